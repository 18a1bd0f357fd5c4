using System.Numerics;

namespace Plinthwick.Engine.Physics;

/// <summary>
/// An upright capsule moved by game code with collide-and-slide: walls stop it and it slides along them, it
/// stands on floors and climbs ledges up to <see cref="StepOffset"/>. It is a collider itself (static, following
/// its transform), so rays, triggers and other bodies see the player. Solid box colliders on its children without
/// a body of their own (a blocker held in front of the player) also stop sideways moves.
/// </summary>
public sealed class CharacterMotor : CapsuleCollider
{
    private const int MaxSlides = 4;

    private readonly List<BoxCollider> children = new();

    public CharacterMotor()
    {
        Radius = 0.3f;
        Height = 1.8f;
    }

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Gap kept from surfaces so the next sweep never starts touching them.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Steepest surface, in degrees from level, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 50f;

    /// <summary>Layers whose solid colliders block the motor.</summary>
    public int CollisionMask { get; set; } = LayerMask.All;

    /// <summary>When set, <see cref="Move"/> adds the world's gravity itself through <see cref="VerticalSpeed"/>.</summary>
    public bool UseGravity { get; set; }

    /// <summary>Falling (negative) or jumping speed used when <see cref="UseGravity"/> is set.</summary>
    public float VerticalSpeed { get; set; }

    public bool IsGrounded { get; private set; }

    /// <summary>The displacement actually made by the last move, per second of that frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="displacement"/> (metres this frame) as far as the world allows; returns the movement made.</summary>
    public Vector3 Move(Vector3 displacement)
    {
        var world = Scene.Physics;
        var dt = Scene.Time.DeltaTime;
        if (UseGravity)
        {
            VerticalSpeed += world.Gravity.Y * dt;
            displacement.Y += VerticalSpeed * dt;
        }
        if (!IsActiveAndEnabled || !float.IsFinite(displacement.X + displacement.Y + displacement.Z))
        {
            Velocity = Vector3.Zero;
            return Vector3.Zero;
        }
        world.SyncForQuery();
        var start = Transform.TransformPoint(Center);
        var pos = start;
        var wasGrounded = IsGrounded;
        IsGrounded = false;
        var hitCeiling = false;
        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);

        var climbed = 0f;
        var rising = displacement.Y > 0f;
        if (wasGrounded && !rising && StepOffset > 0f && horizontal.LengthSquared() > 1e-10f)
            climbed = SweepFree(world, ref pos, Vector3.UnitY, StepOffset);
        children.Clear();
        GameObject.GetComponentsInChildren(children);
        Slide(world, ref pos, horizontal, ref hitCeiling, withChildren: true);
        Slide(world, ref pos, new Vector3(0f, displacement.Y - climbed, 0f), ref hitCeiling, withChildren: false);
        // Walking off a small ledge or down a slope keeps the feet on the ground instead of hopping.
        if (!IsGrounded && wasGrounded && !rising) SnapDown(world, ref pos, StepOffset + SkinWidth);
        if (!IsGrounded && !rising) SnapDown(world, ref pos, SkinWidth * 2f, moveOnHit: false);

        var moved = pos - start;
        Transform.Position += moved;
        Velocity = dt > 0f ? moved / dt : Vector3.Zero;
        if (UseGravity && (IsGrounded && VerticalSpeed < 0f || hitCeiling && VerticalSpeed > 0f)) VerticalSpeed = 0f;
        return moved;
    }

    private float MinGroundY => MathF.Cos(Math.Clamp(SlopeLimit, 0f, 89f) * MathUtil.Deg2Rad);

    private float SweepRadius => MathF.Max(Radius - SkinWidth, PhysicsWorld.MinExtent);

    private float HalfLength => MathF.Max(0f, Height * 0.5f - Radius);

    private bool Sweep(PhysicsWorld world, Vector3 pos, Vector3 dir, float distance, out Vector3 normal, out float travel, bool withChildren = false)
    {
        var hit = world.SweepCapsule(SweepRadius, HalfLength, pos, dir, distance + SkinWidth, CollisionMask, Transform, out var n, out var lambda);
        if (withChildren) hit |= SweepChildren(world, pos, dir, distance, ref n, ref lambda, hit);
        travel = hit ? MathF.Max(0f, lambda - SkinWidth) : distance;
        // Jitter's sweep normal points at the obstacle; ours points back at the motor.
        normal = hit && n.LengthSquared() > 1e-12f ? -Vector3.Normalize(n) : Vector3.Zero;
        return hit;
    }

    /// <summary>Keeps the nearest hit of the child blockers, swept from where they sit relative to <paramref name="pos"/>.</summary>
    private bool SweepChildren(PhysicsWorld world, Vector3 pos, Vector3 dir, float distance, ref Vector3 n, ref float lambda, bool hit)
    {
        var any = false;
        var offset = pos - Transform.TransformPoint(Center);
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.IsTrigger || !c.IsInWorld || c.Owner is not null) continue;
            var half = Vector3.Max(c.Size * c.ScaleAbs() * 0.5f - new Vector3(SkinWidth), new Vector3(PhysicsWorld.MinExtent));
            var center = c.Transform.TransformPoint(c.Center) + offset;
            if (!world.SweepBox(half, c.Transform.Rotation, center, dir, distance + SkinWidth, CollisionMask, Transform, out var cn, out var cl)) continue;
            if ((hit || any) && cl >= lambda) continue;
            n = cn;
            lambda = cl;
            any = true;
        }
        return any;
    }

    private float SweepFree(PhysicsWorld world, ref Vector3 pos, Vector3 dir, float distance)
    {
        Sweep(world, pos, dir, distance, out _, out var travel);
        pos += dir * travel;
        return travel;
    }

    private void SnapDown(PhysicsWorld world, ref Vector3 pos, float distance, bool moveOnHit = true)
    {
        if (!Sweep(world, pos, -Vector3.UnitY, distance, out var normal, out var travel) || normal.Y < MinGroundY) return;
        if (moveOnHit) pos.Y -= travel;
        IsGrounded = true;
    }

    private void Slide(PhysicsWorld world, ref Vector3 pos, Vector3 move, ref bool hitCeiling, bool withChildren)
    {
        for (var i = 0; i < MaxSlides; i++)
        {
            var length = move.Length();
            if (length < 1e-6f) return;
            var dir = move / length;
            if (!Sweep(world, pos, dir, length, out var normal, out var travel, withChildren))
            {
                pos += move;
                return;
            }
            pos += dir * travel;
            if (normal == Vector3.Zero) return;
            if (normal.Y >= MinGroundY) IsGrounded = true;
            else if (normal.Y < -0.7f) hitCeiling = true;
            var rest = move - dir * travel;
            move = rest - Vector3.Dot(rest, normal) * normal;
        }
    }
}
