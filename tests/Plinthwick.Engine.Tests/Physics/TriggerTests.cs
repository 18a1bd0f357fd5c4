/*
 * Checks which trigger messages overlapping colliders raise as they arrive, stay, leave or vanish.
 * The constructor sets up one zone with a recorder that logs stays, and tests move objects through
 * it by Walk or let bodies settle in it. Other recorders leave stays off, so their whole lists can
 * be compared.
 */
using System.Numerics;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsScene
{
    private readonly BoxCollider zone;
    private readonly Recorder zoneEvents;

    public TriggerTests()
    {
        // Spans y from 0.1 to 2.1, so it clears the floor, which would otherwise add its own
        // messages, yet reaches a crate lying there.
        zone = Box("Zone", new Vector3(0f, 1.1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        zoneEvents = Watch<Recorder>(zone);
        zoneEvents.RecordStay = true;
    }

    private void Walk(Transform t, Vector3 to, float seconds)
    {
        var from = t.Position;
        var frames = (int)(seconds * 60f);
        for (var i = 1; i <= frames; i++)
        {
            // Interpolating from the fixed start avoids accumulated rounding, and the last frame
            // has a factor of 1, landing on the target.
            t.Position = Vector3.Lerp(from, to, (float)i / frames);
            f.Frame();
        }
    }

    [Fact]
    public void An_object_moved_by_its_transform_enters_stays_and_exits_once_each()
    {
        // A customer walks through the zone: a capsule with no rigidbody, moved by game code.
        var customer = Scene.CreateObject("Customer");
        customer.Transform.Position = new Vector3(-5f, 1f, 0f);
        customer.AddComponent<CapsuleCollider>();
        var seen = customer.AddComponent<Recorder>();

        Walk(customer.Transform, new Vector3(5f, 1f, 0f), 2f);

        Assert.Equal(1, zoneEvents.Count("Enter:Customer"));
        Assert.Equal(1, zoneEvents.Count("Exit:Customer"));
        // 10 m in 120 frames is about 8 cm a frame, so crossing the 2 m zone takes at least 24
        // frames.
        Assert.True(zoneEvents.Count("Stay:Customer") > 5);
        Assert.Equal(new[] { "Enter:Zone", "Exit:Zone" }, seen.Events);
        var enter = zoneEvents.Events.IndexOf("Enter:Customer");
        Assert.True(enter < zoneEvents.Events.IndexOf("Stay:Customer") && zoneEvents.Events.IndexOf("Exit:Customer") > enter);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void Leaving_the_world_inside_a_trigger_raises_one_exit(string how)
    {
        var box = DynamicBox("Crate", new Vector3(0f, 0.25f, 0f)); // rests on the floor inside the zone
        var collider = box.GetComponent<BoxCollider>()!;
        f.Step(2f); // long enough to fall asleep there
        // A sleeping body is the harder case: nothing moves, yet its removal must still end the
        // overlap.
        Assert.True(box.IsSleeping);
        Assert.Equal(1, zoneEvents.Count("Enter:Crate"));
        Assert.Equal(0, zoneEvents.Count("Exit:Crate"));

        switch (how)
        {
            case "disable collider": collider.Enabled = false; break;
            case "deactivate object": box.GameObject.SetActive(false); break;
            default: Scene.Destroy(box.GameObject); break;
        }
        f.Step(0.5f);

        Assert.Equal(1, zoneEvents.Count("Exit:Crate"));
        // A hit on the floor is fine; only the removed crate's own collider must not be found.
        Assert.False(Physics.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, 5f, LayerMask.All, out var hit) && hit.Collider == collider);
        if (how == "disable collider")
        {
            // With no collider the body fell through the floor, as a body does; put it back.
            collider.Enabled = true;
            box.Transform.Position = new Vector3(0f, 0.25f, 0f);
            // Half a second of falling has left the body with downward speed, which would carry on
            // from the restored position.
            box.Velocity = Vector3.Zero;
            Assert.True(Physics.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, 5f, LayerMask.All, out hit));
            Assert.Same(collider, hit.Collider);
            f.Step(0.5f);
            Assert.Equal(2, zoneEvents.Count("Enter:Crate"));
        }
    }

    [Fact]
    public void A_trigger_carried_on_a_kinematic_body_detects_a_static_slot()
    {
        // The rack being placed carries a probe that must find the slot it is lowered onto.
        var rack = Scene.CreateObject("Rack");
        rack.Transform.Position = new Vector3(6f, 2f, 0f);
        rack.AddComponent<Rigidbody>().IsKinematic = true;
        var probe = Box("Probe", Vector3.Zero, new Vector3(0.5f), trigger: true, parent: rack.Transform);
        var rackEvents = Watch<Recorder>(rack.GetComponent<Rigidbody>()!);
        Box("Slot", new Vector3(6f, 0.5f, 3f), new Vector3(1f, 1f, 1f), trigger: true);

        f.Step(0.2f);
        // The rack stops with the probe inside the slot, so no Exit is due. Both are triggers, and
        // the message reaches the recorder on the rack, the probe's parent.
        Walk(rack.Transform, new Vector3(6f, 0.5f, 3f), 1f);

        Assert.Equal(new[] { "Enter:Slot" }, rackEvents.Events);
        Assert.Same(rack.GetComponent<Rigidbody>(), probe.AttachedRigidbody);
    }

    [Fact]
    public void Still_pairs_keep_their_stays_without_being_tested_again_and_a_moved_static_trigger_still_finds_them()
    {
        // A shelf of still pieces and a sleeping box inside the zone: found once, then only kept.
        for (var i = 0; i < 8; i++) Box("Piece" + i, new Vector3(-0.8f + i * 0.2f, 1.5f, 0f), new Vector3(0.1f));
        var crate = DynamicBox("Crate", new Vector3(0.5f, 0.25f, 0.5f));
        f.Step(2f);
        Assert.True(crate.IsSleeping);
        var stays = zoneEvents.Count("Stay:Crate");
        f.Step(0.5f);

        // No overlap was tested in the last step, so the stays counted below come from pairs
        // already known.
        Assert.Equal(0, Physics.TriggerTestsLastStep);
        // Half a second is 30 frames, with one allowed to be missed.
        Assert.True(zoneEvents.Count("Stay:Crate") >= stays + 29);
        Assert.True(zoneEvents.Count("Stay:Piece3") > 100);
        Assert.Equal(0, zoneEvents.Count("Exit:Crate"));

        // A static probe carried by game code over a still static slot, as a rack being placed is.
        var probe = Box("Probe", new Vector3(8f, 0.5f, 0f), new Vector3(0.5f), trigger: true);
        var probeEvents = Watch<Recorder>(probe);
        Box("Slot", new Vector3(8f, 0.5f, 4f), new Vector3(1f), trigger: true);
        f.Step(0.2f);
        Walk(probe.Transform, new Vector3(8f, 0.5f, 4f), 0.5f);
        // Here the probe is still again inside the slot; the pair must survive the pause without a
        // second Enter.
        f.Step(0.2f);
        Walk(probe.Transform, new Vector3(8f, 0.5f, 8f), 0.5f);
        Assert.Equal(new[] { "Enter:Slot", "Exit:Slot" }, probeEvents.Events);
    }
}
