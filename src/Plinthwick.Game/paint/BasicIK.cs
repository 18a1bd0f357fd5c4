using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>
/// A customer's look-and-reach: after the animation has posed the body, the head turns toward what it looks at and
/// the left arm reaches for what the hand grips.
/// </summary>
public sealed class BasicIK : Behaviour
{
    public const float MaxHeadTurn = 60f;

    public bool ikActive;
    public bool iKActiveLookAt;
    public Transform? lookObj;
    public Transform? lefttHandObj;

    private Transform? head, leftArm;

    protected override void Awake()
    {
        head = Transform.FindDeep(PersonBones.Head);
        leftArm = Transform.FindDeep(PersonBones.LeftUpperArm);
    }

    protected override void LateUpdate()
    {
        if (!ikActive) return;
        if (iKActiveLookAt && lookObj is not null && head is not null) Aim(head, lookObj.Position, Vector3.UnitZ, MaxHeadTurn);
        if (lefttHandObj is not null && leftArm is not null) Aim(leftArm, lefttHandObj.Position, -Vector3.UnitY, 180f);
    }

    /// <summary>Turns the bone so that its <paramref name="axis"/> (in the body's frame) points at the target.</summary>
    private void Aim(Transform bone, Vector3 target, Vector3 axis, float limit)
    {
        var body = Transform.Rotation;
        var to = Vector3.Transform(target - bone.Position, Quaternion.Inverse(body));
        if (to.LengthSquared() < 1e-6f) return;
        to = Vector3.Normalize(to);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(axis, to), -1f, 1f));
        var cross = Vector3.Cross(axis, to);
        if (cross.LengthSquared() < 1e-8f) return;
        angle = MathF.Min(angle, limit * MathUtil.Deg2Rad);
        bone.Rotation = body * Quaternion.CreateFromAxisAngle(Vector3.Normalize(cross), angle);
    }
}
