/*
 * Checks ray and overlap queries against boxes laid out along +Z in front of a fixed eye point,
 * from the bare ray-against-bounds arithmetic up to queries on a live world. Unit boxes are used
 * in most layouts, so an expected distance is the box's centre minus half its depth. Several tests
 * query without stepping after a change, so the queries themselves must pick up new poses and
 * switched-off colliders.
 */
using System.Numerics;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Engine.Tests.Physics;

public sealed class RaycastTests : PhysicsScene
{
    private static readonly Vector3 Eye = new(0f, 1f, 0f);

    [Theory]
    // a box from (-1,0,2) to (1,2,4): ray origin, direction, reach, hit, distance
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f, 10f, true, 2f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 1f, 1.5f, false, 0f)] // short of it
    [InlineData(0f, 1f, 0f, 0f, 0f, -1f, 10f, false, 0f)] // looking away
    [InlineData(0f, 1f, 3f, 0f, 0f, 1f, 10f, true, 0f)] // from inside
    [InlineData(2f, 1f, 0f, 0f, 0f, 1f, 10f, false, 0f)] // parallel beside it
    [InlineData(-3f, 1f, 3f, 1f, 0f, 0f, 10f, true, 2f)]
    public void A_ray_meets_a_box_where_it_first_enters_it(float ox, float oy, float oz, float dx, float dy, float dz, float reach, bool hits, float at)
    {
        var box = Bounds.FromMinMax(new Vector3(-1f, 0f, 2f), new Vector3(1f, 2f, 4f));
        Assert.Equal(hits, box.IntersectRay(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), reach, out var d));
        // On a miss the distance is not compared, so the 0 in those rows is only a filler.
        if (hits) Assert.Equal(at, d, 4);
    }

    [Fact]
    public void Nearest_hit_skips_masked_layers_triggers_and_disabled_colliders()
    {
        // Four boxes stand in line, and the first three are each ruled out for a different reason:
        // layer, trigger, disabled. Far's near face is at 6 - 0.5 = 5.5.
        var near = Box("Near", new Vector3(0f, 1f, 2f), Vector3.One);
        near.GameObject.Layer = Layers.NameToLayer("avoidWall");
        var zone = Box("Zone", new Vector3(0f, 1f, 3f), Vector3.One, trigger: true);
        var off = Box("Off", new Vector3(0f, 1f, 4f), Vector3.One);
        off.Enabled = false;
        Box("Far", new Vector3(0f, 1f, 6f), Vector3.One);
        var mask = LayerMask.Except("avoidWall");

        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, 20f, mask, out var hit));
        Assert.Equal("Far", hit.GameObject.Name);
        Assert.Equal(5.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 1f, 5.5f), hit.Point);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f);

        // Allowing all layers brings back Near but not triggers; those need includeTriggers as
        // well.
        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, 20f, LayerMask.All, out hit));
        Assert.Equal("Near", hit.GameObject.Name);
        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, 20f, mask, out hit, includeTriggers: true));
        Assert.Equal("Zone", hit.GameObject.Name);
        Assert.False(Physics.Raycast(Eye, Vector3.UnitZ, 5f, mask, out _)); // Far is beyond reach

        off.Enabled = true;
        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, 20f, mask, out hit));
        Assert.Equal("Off", hit.GameObject.Name);
        // The collider itself is still enabled here, so its object being inactive must be enough
        // to hide it.
        off.GameObject.SetActive(false);
        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, 20f, mask, out hit));
        Assert.Equal("Far", hit.GameObject.Name);
    }

    [Fact]
    public void Rays_see_colliders_created_moved_or_scaled_in_the_same_frame()
    {
        // Runs one frame first, so the crate is added to a world that is already going, and no
        // later frame runs before the rays.
        f.Frame();
        var box = Box("Crate", new Vector3(0f, 1f, 3f), Vector3.One);
        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, 20f, LayerMask.All, out var hit));
        Assert.Equal(2.5f, hit.Distance, 3);

        box.Transform.Position = new Vector3(0f, 1f, 8f);
        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, 20f, LayerMask.All, out hit));
        Assert.Equal(7.5f, hit.Distance, 3);

        // Four times the depth moves the near face from 7.5 to 8 - 2 = 6.
        box.Transform.LocalScale = new Vector3(1f, 1f, 4f);
        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, 20f, LayerMask.All, out hit));
        Assert.Equal(6f, hit.Distance, 3);
        Assert.Equal(new Vector3(1f, 1f, 4f), box.Bounds.Size);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_reports_what_lies_beyond()
    {
        Box("Shell", Eye, Vector3.One);
        Box("Wall", new Vector3(0f, 1f, 5f), Vector3.One);
        // World rays pass over a collider they start in, unlike Bounds.IntersectRay above, which
        // reports a hit at distance 0 from inside.
        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, 20f, LayerMask.All, out var hit));
        Assert.Equal("Wall", hit.GameObject.Name);
    }

    [Fact]
    public void Overlaps_find_touching_colliders_by_mask()
    {
        Box("A", new Vector3(0f, 1f, 0f), Vector3.One);
        Box("B", new Vector3(3f, 1f, 0f), Vector3.One);
        Box("Zone", new Vector3(0.5f, 1f, 0f), Vector3.One, trigger: true);
        var results = new List<Collider>();

        // Radius 1.1 around y = 1 reaches down to -0.1, just into the floor, while B starts at x =
        // 2.5. Zone overlaps too but is left out as a trigger.
        Physics.OverlapSphere(new Vector3(0f, 1f, 0f), 1.1f, LayerMask.All, results);
        Assert.Equal(new[] { "A", "Floor" }, results.Select(c => c.Name).Order());

        results.Clear();
        // The size argument is half-extents: 1.2 either side of x = 1.5 spans 0.3 to 2.7 and
        // reaches both A, ending at 0.5, and B. As a full width it would span 0.9 to 2.1 and miss
        // them.
        Physics.OverlapBox(new Vector3(1.5f, 1f, 0f), new Vector3(1.2f, 0.2f, 0.2f), Quaternion.Identity, LayerMask.All, results, includeTriggers: true);
        Assert.Equal(new[] { "A", "B", "Zone" }, results.Select(c => c.Name).Order());
    }

    [Fact]
    public void A_persistent_object_keeps_its_collider_and_body_across_a_scene_load()
    {
        var keeper = DynamicBox("Keeper", new Vector3(0f, 0.25f, 3f));
        keeper.GameObject.Persistent = true;
        f.Step(0.5f);

        // Box builds into whatever f.Scene is when this callback runs, so the fixture must already
        // point at the new scene by then.
        f.App.RegisterScene("next", s => Box("NewFloor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f)));
        f.App.LoadScene("next");
        f.Step(1f);

        Assert.InRange(keeper.Transform.Position.Y, 0.23f, 0.27f); // stands on the new floor
        Assert.True(Physics.Raycast(new Vector3(0f, 0.25f, 0f), Vector3.UnitZ, 20f, LayerMask.All, out var hit));
        Assert.Same(keeper.GetComponent<BoxCollider>(), hit.Collider);
    }

    [Fact]
    public void A_collider_given_a_broken_pose_stays_put_and_is_logged()
    {
        var box = Box("Crate", new Vector3(0f, 1f, 3f), Vector3.One);
        // This frame gives the collider a valid pose, the one it must keep once the position
        // becomes NaN.
        f.Frame();
        box.Transform.Position = new Vector3(float.NaN, 1f, 3f);
        f.Frame();

        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, 20f, LayerMask.All, out var hit));
        Assert.Same(box, hit.Collider);
        Assert.Contains(f.Logged, l => l.Contains("non-finite") && l.Contains("Crate"));
    }
}
