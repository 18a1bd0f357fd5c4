/*
 * Gives physics tests a fresh engine scene with a floor, plus helpers that build boxes and log
 * messages. xUnit creates a new instance of the test class for each test case, so the constructor
 * and Dispose bracket one case and no bodies leak into the next.
 */
using System.Numerics;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Engine.Tests.Physics;

/// <summary>A scene with a floor at y = 0 and helpers to put physics objects in it.</summary>
public abstract class PhysicsScene : IDisposable
{
    protected readonly EngineFixture f = new();

    protected PhysicsScene()
    {
        f.CreateScene();
        // 1 m thick and centred at -0.5, which puts the top face at y = 0.
        Floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
    }

    protected BoxCollider Floor { get; }
    /// <summary>
    /// Read from the fixture on each use rather than stored, so helpers follow along when another
    /// scene is loaded.
    /// </summary>
    protected Scene Scene => f.Scene;
    protected PhysicsWorld Physics => f.Scene.Physics;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The position is in world space without a parent and in the parent's local space with one. No
    /// Rigidbody is added, so a parentless box is static until a test adds one.
    /// </summary>
    protected BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var obj = Scene.CreateObject(name, parent);
        if (parent is null) obj.Transform.Position = position;
        else obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    protected Rigidbody DynamicBox(string name, Vector3 position, float size = 0.5f)
    {
        var box = Box(name, position, new Vector3(size));
        return box.GameObject.AddComponent<Rigidbody>();
    }

    protected T Watch<T>(Component c) where T : Behaviour, new() => c.GameObject.AddComponent<T>();

    /// <summary>Writes every trigger and contact message it gets as "Kind:other".</summary>
    protected sealed class Recorder : Behaviour
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Filled together with each "Hit:" entry, so the first collision belongs to the first hit.
        /// </summary>
        public readonly List<Collision> Collisions = new();
        public bool RecordStay;

        public int Count(string e) => Events.Count(x => x == e);

        protected internal override void OnTriggerEnter(Collider other) => Events.Add("Enter:" + other.Name);
        protected internal override void OnTriggerStay(Collider other) { if (RecordStay) Events.Add("Stay:" + other.Name); }
        protected internal override void OnTriggerExit(Collider other) => Events.Add("Exit:" + other.Name);

        protected internal override void OnCollisionEnter(Collision collision)
        {
            Events.Add("Hit:" + collision.GameObject.Name);
            Collisions.Add(collision);
        }

        protected internal override void OnCollisionExit(Collision collision) => Events.Add("Left:" + collision.GameObject.Name);
    }
}
