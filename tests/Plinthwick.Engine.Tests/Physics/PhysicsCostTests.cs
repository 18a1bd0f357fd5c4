/*
 * Runs a small mixed scene until its buffers have grown and its boxes have had time to settle,
 * then measures managed allocation over 60 more frames of moves, steps and queries, which must be
 * zero.
 */
using System.Numerics;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Engine.Tests.Physics;

public sealed class PhysicsCostTests : PhysicsScene
{
    [Fact]
    public void Steps_and_queries_allocate_nothing_once_warm()
    {
        // A store in small: resting and sleeping boxes, a zone with a box inside, a carried box, a walking player.
        for (var i = 0; i < 5; i++) DynamicBox("Crate" + i, new Vector3(i * 0.8f, 0.3f + i * 0.6f, 0f));
        var zone = Box("Zone", new Vector3(0f, 1.1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        // Recording stays would build a string and grow a list on each one, and the test would
        // count its own allocations.
        zone.GameObject.AddComponent<Recorder>().RecordStay = false;
        var carried = DynamicBox("Carried", new Vector3(0f, 1.5f, 3f));
        carried.IsKinematic = true;
        var player = Scene.CreateObject("Player");
        player.Transform.Position = new Vector3(-3f, 0.9f, 3f);
        var motor = player.AddComponent<CharacterMotor>();
        var results = new List<Collider>(16);
        var mask = LayerMask.Except("avoidWall");

        void Frame(int i)
        {
            carried.Transform.Position = new Vector3(MathF.Sin(i * 0.05f), 1.5f, 3f);
            motor.Move(new Vector3(MathF.Cos(i * 0.02f), 0f, MathF.Sin(i * 0.02f)) * 0.05f);
            Physics.Step(1f / 60f);
            Physics.Raycast(player.Transform.Position, Vector3.UnitX, 10f, mask, out _);
            // The list is cleared and reused, so its storage survives from frame to frame.
            results.Clear();
            Physics.OverlapSphere(Vector3.Zero, 1f, mask, results);
        }

        for (var i = 0; i < 240; i++) Frame(i);
        // The counter covers the current thread only and never falls when garbage is collected, so
        // the difference is exactly what these frames allocated here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 240; i < 300; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
