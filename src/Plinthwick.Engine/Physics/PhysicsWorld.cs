using System.Numerics;
using Jitter2;

namespace Plinthwick.Engine.Physics;

/// <summary>
/// The scene's physics on Jitter2: a fixed step fed by the frame clock, single-threaded and in a repeatable solver
/// order so runs repeat exactly, trigger and contact messages to behaviours after each step, and queries that see the
/// current transforms.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Steps taken at most in one frame; a longer stall is dropped rather than caught up.</summary>
    public const int MaxStepsPerFrame = 5;

    /// <summary>Smallest shape extent handed to Jitter; degenerate sizes would break its inertia maths.</summary>
    internal const float MinExtent = 0.001f;

    /// <summary>Jitter's 0.2 lets boxes skate across the floor; a pair uses the larger of its two values.</summary>
    internal const float DefaultFriction = 0.6f;

    private readonly Scene scene;
    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly Dictionary<ulong, ColliderShape> shapesById = new();
    private readonly uint[] layerCollisions = new uint[Layers.Count];
    private readonly TriggerSystem triggers;
    private readonly ContactSystem contacts;
    private float accumulator;
    private int nextColliderId;
    private bool disposed;

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        PhysicsWarmup.EnsureOnce();
        Array.Fill(layerCollisions, uint.MaxValue);
        // The regular solver orders contacts in a way that differs from one process to the next even single-threaded,
        // so the same seed and files gave other box poses; the repeatable order costs no measurable time here.
        world = new World { SubstepCount = 2, SolveMode = SolveMode.Deterministic };
        world.BroadPhaseFilter = new LayerFilter(this);
        triggers = new TriggerSystem(this);
        contacts = new ContactSystem(this);
        rayPre = RayPre;
        rayPost = RayPost;
        sweepPre = SweepPre;
        sweepPost = SweepPost;
    }

    internal World Jitter => world;
    internal Scene Scene => scene;

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Exact trigger overlap tests in the last step.</summary>
    internal int TriggerTestsLastStep => triggers.ExactTests;

    /// <summary>Steps taken since the scene started; lets tests and tools wait for physics.</summary>
    public long StepCount { get; private set; }

    /// <summary>Stops (or restores) contacts and trigger reports between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA >= Layers.Count || (uint)layerB >= Layers.Count) return;
        if (ignore)
        {
            layerCollisions[layerA] &= ~(1u << layerB);
            layerCollisions[layerB] &= ~(1u << layerA);
        }
        else
        {
            layerCollisions[layerA] |= 1u << layerB;
            layerCollisions[layerB] |= 1u << layerA;
        }
    }

    public bool LayersCollide(int layerA, int layerB) =>
        (uint)layerA >= Layers.Count || (uint)layerB >= Layers.Count || (layerCollisions[layerA] & (1u << layerB)) != 0;

    internal void Step(float deltaTime)
    {
        if (disposed || !(deltaTime > 0f)) return;
        var dt = scene.Time.FixedDeltaTime;
        if (!(dt > 0f)) dt = 1f / 60f;
        accumulator += deltaTime;
        var steps = 0;
        // The tolerance keeps a frame of exactly one fixed step from rounding down to none.
        while (accumulator >= dt * 0.999f && steps < MaxStepsPerFrame)
        {
            accumulator -= dt;
            StepOnce(dt);
            steps++;
        }
        if (accumulator > dt) accumulator = 0f;
        if (accumulator < 0f) accumulator = 0f;
    }

    private void StepOnce(float dt)
    {
        Sync(dt, true);
        world.Step(dt, false);
        WriteBack();
        StepCount++;
        triggers.Update(bodies);
        contacts.ResolvePending();
        contacts.Dispatch();
        triggers.Dispatch();
    }

    internal void Register(Collider collider)
    {
        if (disposed) return;
        collider.Id = ++nextColliderId;
        // A collider arriving from another scene may still be listed as moved there.
        collider.TriggerMoved = false;
        colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (disposed) return;
        DetachCollider(collider);
        if (collider.StaticBody is not null)
        {
            world.Remove(collider.StaticBody);
            collider.StaticBody = null;
        }
        colliders.Remove(collider);
        collider.World = null;
    }

    internal void Register(Rigidbody body)
    {
        if (disposed) return;
        bodies.Add(body);
        MarkCollidersBelow(body.Transform);
    }

    internal void Unregister(Rigidbody body)
    {
        if (disposed) return;
        DestroyBody(body);
        bodies.Remove(body);
        body.World = null;
        MarkCollidersBelow(body.Transform);
    }

    /// <summary>Moves an object's colliders and body over from the scene it survived; the old world is about to go.</summary>
    internal void Adopt(GameObject obj, PhysicsWorld from)
    {
        var components = obj.RawComponents;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Collider c when c.World == from:
                    from.Unregister(c);
                    c.World = this;
                    Register(c);
                    break;
                case Rigidbody rb when rb.World == from:
                    from.Unregister(rb);
                    rb.World = this;
                    rb.ShapesDirty = true;
                    Register(rb);
                    break;
            }
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        colliders.Clear();
        bodies.Clear();
        shapesById.Clear();
        world.Dispose();
    }
}
