using System.Collections.Concurrent;
using System.Reflection;

namespace Plinthwick.Engine.Physics;

/// <summary>
/// Delivers trigger and contact messages to the enabled behaviours of a collider's object and, for a collider
/// that is part of a compound body, of the body's object too. Which messages an object handles is worked out once
/// per behaviour type and kept per object until its components change, so the hundreds of stays a step cost
/// nothing where nobody listens.
/// </summary>
internal static class Messages
{
    public enum Kind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

    private static readonly ConcurrentDictionary<Type, int> handledByType = new();

    public static void Send(Collider self, Rigidbody? owner, Kind kind, Collider other, Collision? collision)
    {
        SendTo(self.GameObject, kind, other, collision);
        if (owner is not null && owner.GameObject != self.GameObject) SendTo(owner.GameObject, kind, other, collision);
    }

    /// <summary>True when some behaviour on the object handles the message.</summary>
    public static bool Handles(GameObject target, Kind kind)
    {
        if (target.MessageKindsVersion != target.ComponentsVersion)
        {
            var mask = 0;
            var components = target.RawComponents;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) mask |= handledByType.GetOrAdd(b.GetType(), HandledBy);
            target.MessageKinds = mask;
            target.MessageKindsVersion = target.ComponentsVersion;
        }
        return (target.MessageKinds & (1 << (int)kind)) != 0;
    }

    private static void SendTo(GameObject target, Kind kind, Collider other, Collision? collision)
    {
        if (!Handles(target, kind)) return;
        // Index loop re-checking the count: a handler may add or remove components.
        var components = target.RawComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (target.IsDestroyed || !target.ActiveInHierarchy) return;
            if (components[i] is not Behaviour b || !b.Enabled) continue;
            if (b.stage != Behaviour.Stage.Awoken && b.stage != Behaviour.Stage.Started) continue;
            switch (kind)
            {
                case Kind.TriggerEnter: b.OnTriggerEnter(other); break;
                case Kind.TriggerStay: b.OnTriggerStay(other); break;
                case Kind.TriggerExit: b.OnTriggerExit(other); break;
                case Kind.CollisionEnter: b.OnCollisionEnter(collision!); break;
                case Kind.CollisionExit: b.OnCollisionExit(collision!); break;
            }
        }
    }

    private static int HandledBy(Type type)
    {
        var mask = 0;
        Add(ref mask, type, Kind.TriggerEnter, nameof(Behaviour.OnTriggerEnter), typeof(Collider));
        Add(ref mask, type, Kind.TriggerStay, nameof(Behaviour.OnTriggerStay), typeof(Collider));
        Add(ref mask, type, Kind.TriggerExit, nameof(Behaviour.OnTriggerExit), typeof(Collider));
        Add(ref mask, type, Kind.CollisionEnter, nameof(Behaviour.OnCollisionEnter), typeof(Collision));
        Add(ref mask, type, Kind.CollisionExit, nameof(Behaviour.OnCollisionExit), typeof(Collision));
        return mask;
    }

    private static void Add(ref int mask, Type type, Kind kind, string name, Type argument)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
        if (method is not null && method.DeclaringType != typeof(Behaviour)) mask |= 1 << (int)kind;
    }
}
