namespace Plinthwick.Engine.Physics;

/// <summary>
/// Delivers trigger and contact messages to the enabled behaviours of a collider's object and, for a collider
/// that is part of a compound body, of the body's object too.
/// </summary>
internal static class Messages
{
    public enum Kind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

    public static void Send(Collider self, Rigidbody? owner, Kind kind, Collider other, Collision? collision)
    {
        SendTo(self.GameObject, kind, other, collision);
        if (owner is not null && owner.GameObject != self.GameObject) SendTo(owner.GameObject, kind, other, collision);
    }

    private static void SendTo(GameObject target, Kind kind, Collider other, Collision? collision)
    {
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
}
