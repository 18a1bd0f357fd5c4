using System.Numerics;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Engine.Tests.Physics;

public sealed class BodyTests : PhysicsScene
{
    [Fact]
    public void A_dynamic_box_falls_onto_the_floor_rests_and_reports_the_contact_once()
    {
        var box = DynamicBox("Crate", new Vector3(0f, 3f, 0f));
        var crate = Watch<Recorder>(box);
        var floor = Watch<Recorder>(Floor);

        f.Step(3f);

        Assert.InRange(box.Transform.Position.Y, 0.23f, 0.26f);
        Assert.True(box.Velocity.Length() < 0.05f);
        Assert.Equal(new[] { "Hit:Floor" }, crate.Events);
        Assert.Equal(new[] { "Hit:Crate" }, floor.Events);
        var hit = crate.Collisions[0];
        Assert.True(hit.Normal.Y > 0.9f, $"normal {hit.Normal}"); // from the floor toward the crate
        Assert.True(hit.RelativeVelocity.Y > 5f, $"relative velocity {hit.RelativeVelocity}"); // the floor rose toward it at impact speed
        Assert.True(hit.Impulse.Y > 0f);
        Assert.InRange(hit.Point.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void A_box_picked_up_is_carried_without_drifting_then_thrown_it_flies_and_lands()
    {
        var box = DynamicBox("Crate", new Vector3(0f, 0.25f, 0f));
        var crate = Watch<Recorder>(box);
        f.Step(0.5f);
        crate.Events.Clear();

        box.IsKinematic = true;
        var hand = Scene.CreateObject("Hand");
        hand.Transform.Position = new Vector3(0f, 1.5f, 0f);
        box.Transform.SetParent(hand.Transform);
        box.Transform.LocalPosition = Vector3.Zero;
        for (var i = 0; i < 30; i++)
        {
            hand.Transform.Position += new Vector3(0f, 0f, 0.05f);
            f.Frame();
        }
        Assert.True(Vector3.Distance(new Vector3(0f, 1.5f, 1.5f), box.Transform.Position) < 1e-3f);
        Assert.Equal(new[] { "Left:Floor" }, crate.Events); // lifted off, and nothing bumped on the way

        box.Transform.SetParent(null);
        box.IsKinematic = false;
        box.Velocity = new Vector3(0f, 2f, 4f);
        f.Step(0.3f);
        Assert.True(box.Transform.Position.Z > 2.5f && box.Transform.Position.Y > 0.5f, $"in flight at {box.Transform.Position}");

        f.Step(3f);
        Assert.InRange(box.Transform.Position.Y, 0.2f, 0.3f);
        Assert.True(box.Transform.Position.Z > 3f);
        Assert.Equal(1, crate.Count("Hit:Floor"));
    }

    [Fact]
    public void Child_colliders_form_one_body_that_rests_level_on_its_offset_shapes()
    {
        // A bench: two legs under one end each, with the body's object at one leg.
        var bench = Scene.CreateObject("Bench");
        bench.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = bench.AddComponent<Rigidbody>();
        body.Mass = 10f;
        var left = Box("LeftLeg", Vector3.Zero, new Vector3(0.2f, 0.5f, 0.2f), parent: bench.Transform);
        var right = Box("RightLeg", new Vector3(1.6f, 0f, 0f), new Vector3(0.2f, 0.5f, 0.2f), parent: bench.Transform);
        var seat = Watch<Recorder>(body);

        f.Step(3f);

        Assert.Same(body, left.AttachedRigidbody);
        Assert.Same(body, right.AttachedRigidbody);
        Assert.InRange(bench.Transform.Position.Y, 0.23f, 0.27f);
        Assert.True(MathUtil.Angle(Quaternion.Identity, bench.Transform.Rotation) < 2f, $"tipped to {bench.Transform.EulerAngles}");
        Assert.Equal(2, seat.Count("Hit:Floor")); // one contact per leg, told to the body's object
        Assert.True(Physics.Raycast(new Vector3(1.6f, 3f, 0f), -Vector3.UnitY, 5f, LayerMask.All, out var hit));
        Assert.Same(right, hit.Collider);
        Assert.Same(body, hit.Rigidbody);
    }
}
