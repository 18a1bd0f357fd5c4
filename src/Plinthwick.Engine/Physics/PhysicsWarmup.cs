using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Plinthwick.Engine.Physics;

/// <summary>
/// The first contact between two bodies runs much of the physics library's code for the first time (the narrow
/// phase, contact manifolds, the solver), and compiling it stalled that frame by 30 to 50 ms: a shopper's first
/// touch, a box's first landing. A throwaway world of a few bodies resting on each other, stepped when the first
/// scene's physics is made (while the game loads), compiles it ahead. Once a process; nothing of it is kept.
/// </summary>
internal static class PhysicsWarmup
{
    private static int done;

    public static void EnsureOnce()
    {
        if (Interlocked.Exchange(ref done, 1) != 0) return;
        var world = new World { SubstepCount = 2, SolveMode = SolveMode.Deterministic };
        try
        {
            var floor = world.CreateRigidBody();
            floor.AddShape(Wrapped(new BoxShape(4f, 0.2f, 4f)));
            floor.MotionType = MotionType.Static;
            // Overlapping the floor and each other, as the game's box, ball and capsule colliders do.
            Body(world, new BoxShape(0.4f), new JVector(0f, 0.25f, 0f));
            Body(world, new SphereShape(0.2f), new JVector(0.3f, 0.25f, 0f));
            Body(world, new CapsuleShape(0.2f, 0.6f), new JVector(-0.3f, 0.4f, 0f));
            for (var i = 0; i < 3; i++) world.Step(1f / 60f, false);
        }
        finally
        {
            world.Dispose();
        }
    }

    // The game hands Jitter every shape inside a transformed proxy (ColliderShape): the same code path.
    private static TransformedShape Wrapped(RigidBodyShape inner) => new(inner, JVector.Zero, JMatrix.Identity);

    private static void Body(World world, RigidBodyShape shape, JVector position)
    {
        var body = world.CreateRigidBody();
        body.AddShape(Wrapped(shape));
        body.Position = position;
        body.MotionType = MotionType.Dynamic;
    }
}
