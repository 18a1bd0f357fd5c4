using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Plinthwick.Engine.Physics;

/// <summary>The proxy Jitter sees for one collider; shapes carry no user data, so the back-reference lives here.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape inner, JVector translation, JMatrix rotation)
        : base(inner, translation, rotation) => Collider = collider;

    public Collider Collider { get; }
}
