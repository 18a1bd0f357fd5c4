/*
 * Checks the finished scenery for what other game code relies on: tags with fitting colliders,
 * poses, clear lines for the aim ray and walkable ways for customers. StoreFixture builds the
 * store once for the whole class, so the tests must leave it unchanged; the one that opens a
 * section builds a fixture of its own. Most points are given in the store's frame, with the floor
 * at Y -5.44, and pass through ToWorld before physics or navigation sees them.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Physics;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Tests.Store;

/// <summary>The store as the interaction, stocking and customer code will find it.</summary>
public sealed class StoreLayoutTests : IClassFixture<StoreFixture>
{
    private readonly StoreFixture store;

    public StoreLayoutTests(StoreFixture store) => this.store = store;

    private StoreLayout Layout => store.Layout;

    /// <summary>
    /// The flag says whether the collider must be a trigger. Tags the aim ray has to hit need solid
    /// colliders, while walls and areas are volumes that only report an overlap. The counts are
    /// minimums, so adding scenery does not break the test.
    /// </summary>
    [Theory]
    [InlineData("Rack", false, 4)]
    [InlineData("PriceTag", false, 4)]
    [InlineData("Trash", false, 1)]
    [InlineData("DoorTag", false, 2)]
    [InlineData("Laptop", false, 1)]
    [InlineData("CashCounter", false, 1)]
    [InlineData("Combined_counterDummy", false, 1)]
    [InlineData("Ground", false, 3)]
    [InlineData("DestroyCollider", false, 1)]
    [InlineData("Wall", true, 4)]
    [InlineData("BoxDestroy", true, 1)]
    [InlineData("OutSideShop", true, 1)]
    [InlineData("InsideShop", true, 1)]
    public void Every_tag_the_game_reacts_to_is_on_objects_with_the_right_kind_of_collider(string tag, bool trigger, int atLeast)
    {
        var tagged = new List<GameObject>();
        foreach (var o in store.Scene.Objects)
            if (o.Tag == tag) tagged.Add(o);

        Assert.True(tagged.Count >= atLeast, $"{tagged.Count} objects tagged {tag}, expected at least {atLeast}");
        foreach (var o in tagged)
        {
            // The collider must belong to the tagged object itself, because a ray hit is judged by
            // the tag of the collider it met.
            var collider = o.GetComponent<Collider>();
            Assert.True(collider is not null, $"'{o.Name}' is tagged {tag} but has no collider");
            Assert.Equal(trigger, collider.IsTrigger);
        }
    }

    [Fact]
    public void The_starter_rack_stands_at_its_pose_on_the_floor()
    {
        var rack = Layout.StarterRack;
        // Code that holds only the scene must get this same layout instance from Of.
        Assert.Same(Layout, StoreLayout.Of(store.Scene));
        Assert.Equal("ToolsShovalRack", rack.Name);
        Assert.Same(Layout.Racks.Transform, rack.Transform.Parent);
        Assert.Equal(new Vector3(9.64f, -5.44f, -4.685f), rack.Transform.LocalPosition);
        Assert.Equal(0f, rack.Transform.LocalEulerAngles.Y, 3);

        // The racks' parent is the store frame itself, and the floor's top is at that frame's -5.44.
        Assert.Equal(Layout.Root.Transform.LocalToWorld, Layout.Racks.Transform.LocalToWorld);
        var floorTop = Layout.Sections[0].Floor.GetComponent<Collider>()!.Bounds.Max.Y;
        // Compared to three decimals, as the store's transform can bring in small rounding
        // differences.
        Assert.Equal(Layout.ToWorld(new Vector3(0f, -5.44f, 0f)).Y, floorTop, 3);
        Assert.Equal(floorTop, rack.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_drop_point_is_outside_the_store_and_inside_the_play_area()
    {
        var drop = Layout.DropPoint.Transform.Position;
        Assert.True(Bounds(Layout.PlayArea).Contains(drop));
        Assert.False(Bounds(Layout.InsideShop).Contains(drop));
        // The outside is made up of several volumes, and it is enough for one of them to hold the
        // point.
        Assert.Contains(Layout.OutsideShop, v => Bounds(v).Contains(drop));
        // The top of the destroying collider lies more than 5 below the drop point, so whatever
        // arrives there starts well clear of it.
        Assert.True(Bounds(Layout.DestroyCollider).Max.Y < drop.Y - 5f);
    }

    [Fact]
    public void The_aim_ray_finds_the_tappable_things_from_where_the_player_stands()
    {
        var shelf = Layout.StarterRack.Transform.Find("Shelf1")!;
        // The ray starts above and in front of the shelf and slopes down to a point just over it;
        // anything standing in between would be hit first and fail the test.
        AssertAimHits("Rack", shelf.Position + new Vector3(0.3f, 1.4f, 2.5f), shelf.Position + new Vector3(0.3f, 0.2f, 0f));
        var tag = shelf.Find("PriceTag")!;
        AssertAimHits("PriceTag", tag.Position + new Vector3(0f, 0.5f, 2f), tag.Position);
        // A height of -3.84 is 1.6 above the floor at -5.44, the same height as the rays that
        // start at the player's spawn point.
        AssertAimHits("CashCounter", Layout.ToWorld(new Vector3(18.8f, -3.84f, -0.3f)), Layout.Checkout.CashCounter.Transform.Position);
        AssertAimHits("Trash", Layout.PlayerSpawn.Transform.Position + Vector3.UnitY * 1.6f, Layout.TrashBin.Transform.Position);
        AssertAimHits("Laptop", Layout.ToWorld(new Vector3(24.3f, -3.84f, -3.2f)), Layout.Laptop.Transform.Position + new Vector3(0f, 0.1f, 0f));
        foreach (var sign in Layout.DoorSigns)
            AssertAimHits("DoorTag", Layout.PlayerSpawn.Transform.Position + Vector3.UnitY * 1.6f, sign.Sign.Transform.Position);
    }

    [Fact]
    public void Customers_can_walk_from_the_street_to_the_rack_the_counter_and_away()
    {
        var nav = store.Scene.Navigation;
        var path = new NavPath();
        var spawn = Layout.CustomerSpawn.Transform.Position;
        var rackPoint = Layout.StarterRack.Transform.Find(RackVisualBuilder.CustomerStandPointName)!.Position;
        // The trip is checked leg by leg, each starting where the last one ended: street, rack,
        // pay point, exit. The one NavPath is reused, as only the returned success matters here.
        Assert.True(nav.CalculatePath(spawn, rackPoint, path), "no way from the street to the starter rack");
        Assert.True(nav.CalculatePath(rackPoint, Layout.CounterLine[0].Transform.Position, path), "no way from the rack to the pay point");
        Assert.True(nav.CalculatePath(Layout.CounterLine[0].Transform.Position, Layout.CustomerExit.Transform.Position, path), "no way out");
        // The counterpart to the checks above: with its section still closed, this point must have
        // no route at all.
        Assert.False(nav.CalculatePath(spawn, Layout.ToWorld(new Vector3(5f, -5.44f, 0f)), path), "the closed wing should be out of reach");
    }

    [Fact]
    public void Opening_a_section_swaps_its_barrier_for_its_floor_and_lets_customers_in()
    {
        // Opening a section changes the scene for good. On the shared fixture, the test that
        // expects the closed wing to be out of reach would then depend on the order of the tests.
        using var fresh = new StoreFixture();
        var layout = fresh.Layout;
        var path = new NavPath();
        var pay = layout.CounterLine[0].Transform.Position;
        var wingOne = layout.ToWorld(new Vector3(5f, -5.44f, 0f));
        var wingTwo = layout.ToWorld(new Vector3(-1f, -5.44f, 0f));
        Assert.Equal(3, layout.Sections.Count);
        Assert.False(layout.Sections[1].Floor.ActiveSelf);

        foreach (var o in layout.Sections[1].OnObjects) o.SetActive(true);
        foreach (var o in layout.Sections[1].OffObjects) o.SetActive(false);
        // One tick comes between the swap and the path queries, as it does after the fixture
        // builds the store, so that the engine has taken in the changed objects.
        fresh.App.Tick(1f / 60f);

        Assert.True(fresh.Scene.Navigation.CalculatePath(pay, wingOne, path), "section 1 stays shut after opening");
        // Sections open one at a time: the swap for section 1 must not open a way into the wing
        // beyond it.
        Assert.False(fresh.Scene.Navigation.CalculatePath(pay, wingTwo, path), "section 2 opened with section 1");
    }

    [Fact]
    public void The_counter_line_leads_up_to_the_pay_point_in_front_of_the_counter()
    {
        // Place 0 is the pay point, so three places leave room for two shoppers waiting.
        Assert.True(Layout.CounterLine.Count >= 3);
        var counter = Layout.Checkout.CashCounter.GetComponent<Collider>()!.Bounds;
        var pay = Layout.CounterLine[0].Transform;
        // The customer stands on the lower-X side of the counter. With the counter's edge at X 20,
        // a pay point at 19.5 gives 0.5 and passes, while 18.9 gives 1.1 and is too far off.
        Assert.True(counter.Min.X - pay.Position.X is > 0.2f and < 1f, "the pay point should be just in front of the counter");
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.99
        // allows about 8 degrees off the X axis.
        Assert.True(Vector3.Dot(pay.Forward, Vector3.UnitX) > 0.99f, "the paying customer faces the counter");
        // Starts at 1 because each place is measured against the one ahead of it. Neighbours must
        // be more than 0.7 apart.
        for (var i = 1; i < Layout.CounterLine.Count; i++)
        {
            var place = Layout.CounterLine[i].Transform;
            Assert.True(Vector3.Distance(place.Position, Layout.CounterLine[i - 1].Transform.Position) > 0.7f);
            // A waiting shopper stands back from the counter, clear of the one paying, and faces up the line.
            Assert.True(counter.Min.X - place.Position.X > counter.Min.X - pay.Position.X + 0.3f, $"line place {i} crowds the counter");
            // The target direction is normalised so that the result is a plain cosine; 0.9 allows
            // about 26 degrees, looser than at the pay point.
            Assert.True(Vector3.Dot(place.Forward, Vector3.Normalize(Layout.CounterLine[i - 1].Transform.Position - place.Position)) > 0.9f, $"line place {i} looks away");
        }
    }

    private void AssertAimHits(string tag, Vector3 from, Vector3 to)
    {
        // The direction is normalised, so 10 is the ray's true length and a target beyond it
        // counts as a miss. The target only sets the direction: the tag checked is that of
        // whatever the ray meets on the way.
        var hitSomething = store.Scene.Physics.Raycast(from, Vector3.Normalize(to - from), 10f, LayerMask.All, out var hit);
        Assert.True(hitSomething, $"the ray towards {tag} hit nothing");
        Assert.Equal(tag, hit.Collider.Tag);
    }

    /// <summary>
    /// The volume must have a collider of its own; without one this throws instead of returning
    /// empty bounds.
    /// </summary>
    private static Bounds Bounds(GameObject volume) => volume.GetComponent<Collider>()!.Bounds;
}
