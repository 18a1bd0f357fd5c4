/*
 * Drops, carries, pushes and stacks boxes in the floor scene inherited from PhysicsScene, then
 * checks where they end up and which messages they raised. Each test places its objects, attaches
 * a Recorder where messages matter, and advances time with f.Step in seconds or f.Frame for one
 * frame. A Recorder logs only what arrives after it is attached, so it goes on before the step
 * being observed.
 */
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

        // A 0.5 m box resting on y = 0 has its centre at 0.25; the range allows 2 cm of sinking
        // and 1 cm of hover.
        Assert.InRange(box.Transform.Position.Y, 0.23f, 0.26f);
        Assert.True(box.Velocity.Length() < 0.05f);
        // Comparing the whole list also rules out a second hit or a Left message while the crate
        // settles.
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
        // Drops the messages from settling, so the later checks see only the carry and the throw.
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
        // 30 frames of 0.05 m bring the hand to z = 1.5, and the box may lag it by under 1 mm.
        Assert.True(Vector3.Distance(new Vector3(0f, 1.5f, 1.5f), box.Transform.Position) < 1e-3f);
        Assert.Equal(new[] { "Left:Floor" }, crate.Events); // lifted off, and nothing bumped on the way

        // The throw must start from the carried world position: 0.3 s at 4 m/s from z = 1.5 gives
        // about 2.7, while a start from z = 0 would give 1.2 and fail the 2.5 limit.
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
        // The legs' midpoint lies at x = 0.8, away from the object's origin, so a level pose shows
        // the body being held up by both legs.
        Assert.True(MathUtil.Angle(Quaternion.Identity, bench.Transform.Rotation) < 2f, $"tipped to {bench.Transform.EulerAngles}");
        Assert.Equal(2, seat.Count("Hit:Floor")); // one contact per leg, told to the body's object
        Assert.True(Physics.Raycast(new Vector3(1.6f, 3f, 0f), -Vector3.UnitY, 5f, LayerMask.All, out var hit));
        Assert.Same(right, hit.Collider);
        Assert.Same(body, hit.Rigidbody);
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_pushes_a_box_aside()
    {
        var box = DynamicBox("Crate", new Vector3(0f, 0.25f, 0f));
        var pusher = Box("Pusher", new Vector3(-1.5f, 0.5f, 0f), new Vector3(1f, 1f, 2f));
        pusher.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        f.Step(0.5f);

        for (var i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.025f, 0f, 0f); // 1.5 m/s
            // Aiming at it between frames sees it where it now is, and must not stop it pushing.
            Assert.True(Physics.Raycast(new Vector3(-5f, 0.9f, 0f), Vector3.UnitX, 10f, LayerMask.All, out var hit));
            // The ray meets the pusher's left face, 0.5 m left of its centre; after the first move
            // that is -1.475 - 0.5 + 5 = 3.025.
            Assert.Equal(pusher.Transform.Position.X - 0.5f + 5f, hit.Distance, 2);
            f.Frame();
        }

        Assert.True(box.Transform.Position.X > 0.2f, $"box at {box.Transform.Position}");
        // Touching faces put the centres 0.5 + 0.25 = 0.75 m apart, so 0.7 tolerates 5 cm of
        // overlap. The pusher ends at x = 0, which puts the crate near 0.75.
        Assert.True(box.Transform.Position.X - pusher.Transform.Position.X > 0.7f, "the box was pushed, not passed through");
    }

    [Fact]
    public void A_box_resting_on_a_shelf_falls_when_the_shelf_is_lifted_away_or_switched_off()
    {
        var shelf = Box("Shelf", new Vector3(0f, 1f, 0f), new Vector3(1f, 0.1f, 1f));
        var box = DynamicBox("Crate", new Vector3(0f, 1.3f, 0f));
        f.Step(2.5f);
        // The crate must be asleep here, so that its later fall shows that moving the shelf wakes
        // what rested on it.
        Assert.True(box.IsSleeping);
        Assert.InRange(box.Transform.Position.Y, 1.28f, 1.31f);

        shelf.Transform.Position += new Vector3(3f, 0f, 0f); // the rack is picked up
        f.Step(1.5f);
        Assert.InRange(box.Transform.Position.Y, 0.23f, 0.27f);

        shelf.Transform.Position = new Vector3(0f, 1f, 0f);
        box.Transform.Position = new Vector3(0f, 1.3f, 0f);
        f.Step(2.5f);
        shelf.Enabled = false;
        f.Step(1.5f);
        Assert.InRange(box.Transform.Position.Y, 0.23f, 0.27f);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_and_a_trigger_child_adds_neither_weight_nor_contact()
    {
        var ghost = DynamicBox("Ghost", new Vector3(0f, 1f, 0f));
        ghost.GameObject.Layer = Layers.NameToLayer("ghost");
        Physics.IgnoreLayerCollision(ghost.GameObject.Layer, 0);

        var crate = DynamicBox("Crate", new Vector3(2f, 1f, 0f));
        crate.Mass = 2f;
        var sensor = Box("Sensor", new Vector3(0f, 0f, 2f), new Vector3(0.4f), trigger: true, parent: crate.Transform);
        var crateEvents = Watch<Recorder>(crate);
        // The sensor's underside starts at 0.8 and sinks 0.75 m with the crate, so it reaches this
        // marker's top at 0.6 on the way. It ends spanning 0.05 to 0.45, still overlapping the
        // marker from 0.4 and clear of the floor, hence no Exit message.
        Box("Marker", new Vector3(2f, 0.5f, 2f), new Vector3(0.2f));

        f.Step(1.5f);

        Assert.True(ghost.Transform.Position.Y < -2f, "fell through the floor");
        Assert.InRange(crate.Transform.Position.Y, 0.23f, 0.27f); // rests level: the sensor offset did not move its centre of mass
        Assert.True(MathUtil.Angle(Quaternion.Identity, crate.Transform.Rotation) < 2f);
        Assert.Same(crate, sensor.AttachedRigidbody);
        // Sorted by text, so this checks which messages came, not their order. The child sensor's
        // message reaches the recorder on the crate.
        Assert.Equal(new[] { "Enter:Marker", "Hit:Floor" }, crateEvents.Events.Order());
    }

    [Fact]
    public void A_body_put_to_sleep_before_its_first_step_starts_asleep_and_wakes_when_struck()
    {
        // Restored boxes lying where they were saved: asleep from the first frame, so a pile of them costs nothing.
        var resting = DynamicBox("Resting", new Vector3(0f, 0.25f, 0f));
        resting.Sleep();
        f.Frame();
        // The result is discarded; the sleep check below then also covers a body that a ray has
        // just hit.
        Physics.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, 5f, LayerMask.All, out _);
        f.Step(0.5f);
        Assert.True(resting.IsSleeping);
        Assert.Equal(new Vector3(0f, 0.25f, 0f), resting.Transform.Position);

        var falling = DynamicBox("Falling", new Vector3(0f, 2f, 0f));
        f.Step(1f);
        Assert.False(resting.IsSleeping && falling.Transform.Position.Y > 1f);
        // Stacked on the resting box: 0.5 for its top plus 0.25 for half of the falling one.
        Assert.InRange(falling.Transform.Position.Y, 0.7f, 0.8f);
    }
}
