using System.Numerics;
using Plinthwick.Engine.Animation;
using static Plinthwick.Game.Customers.PersonBones;

namespace Plinthwick.Game.Customers;

/// <summary>
/// The procedural motions of a person. Angles are degrees in each joint's own frame: negative X swings a
/// limb forward, positive X bends a knee back or leans the spine forward; Z spreads the arms sideways.
/// </summary>
internal static partial class PersonClips
{
    public const float WalkCycle = 1f;
    public const float IdleCycle = 4f;

    /// <summary>Ground speed at which the walk cycle's feet do not slide (metres per second at clip speed 1).</summary>
    public const float WalkSpeedAtOne = 1.35f;

    private const float Tau = MathF.PI * 2f;

    public static void Idle(Pose p, float t)
    {
        var a = Tau * t / IdleCycle;
        Breathe(p, a);
        RestArms(p, a);
    }

    public static void IdleCarry(Pose p, float t)
    {
        var a = Tau * t / IdleCycle;
        Breathe(p, a);
        CarryArms(p, MathF.Sin(2f * a) * 1.5f);
    }

    public static void Walk(Pose p, float t)
    {
        var a = Tau * t / WalkCycle;
        var s = MathF.Sin(a);
        Stride(p, a, 26f);
        p.RotateFromRest(ILUpperArm, new Vector3(22f * s, 0f, 5f));
        p.RotateFromRest(IRUpperArm, new Vector3(-22f * s, 0f, -5f));
        p.RotateFromRest(ILLowerArm, new Vector3(-12f - 22f * MathF.Max(0f, -s), 0f, 0f));
        p.RotateFromRest(IRLowerArm, new Vector3(-12f - 22f * MathF.Max(0f, s), 0f, 0f));
    }

    public static void WalkCarry(Pose p, float t)
    {
        var a = Tau * t / WalkCycle;
        Stride(p, a, 21f);
        CarryArms(p, MathF.Cos(2f * a) * 2.5f);
    }

    /// <summary>Legs, hips and spine of a walk; the arms are left to the caller.</summary>
    private static void Stride(Pose p, float a, float swing)
    {
        var s = MathF.Sin(a);
        var c = MathF.Cos(a);
        // Highest while the legs pass each other, lowest as a heel strikes.
        p.OffsetFromRest(IHips, new Vector3(0f, 0.018f * MathF.Cos(2f * a) - 0.012f, 0f));
        p.RotateFromRest(IHips, new Vector3(0f, 6f * s, 0f));
        p.RotateFromRest(ISpine, new Vector3(4f + 1.5f * MathF.Cos(2f * a), -9f * s, 0f));
        p.RotateFromRest(IHead, new Vector3(-2f, 3f * s, 0f));
        Leg(p, ILUpperLeg, ILLowerLeg, ILFoot, -swing * s, c);
        Leg(p, IRUpperLeg, IRLowerLeg, IRFoot, swing * s, -c);
    }

    /// <summary>One leg: the knee bends while the leg swings forward (<paramref name="forward"/> above 0).</summary>
    private static void Leg(Pose p, int thigh, int shin, int foot, float hip, float forward)
    {
        var knee = 6f + 50f * MathF.Pow(MathF.Max(0f, forward), 1.5f);
        p.RotateFromRest(thigh, new Vector3(hip, 0f, 0f));
        p.RotateFromRest(shin, new Vector3(knee, 0f, 0f));
        p.RotateFromRest(foot, new Vector3(-(hip + knee) * 0.75f, 0f, 0f));
    }

    private static void Breathe(Pose p, float a)
    {
        p.OffsetFromRest(IHips, new Vector3(0.006f * MathF.Sin(a), 0f, 0f));
        p.RotateFromRest(ISpine, new Vector3(1.2f * MathF.Sin(2f * a), 0f, -0.8f * MathF.Sin(a)));
        p.RotateFromRest(IHead, new Vector3(1.5f * MathF.Sin(2f * a + 1f), 7f * MathF.Sin(a), 0f));
        p.RotateFromRest(ILUpperLeg, new Vector3(0f, 0f, 1.5f));
        p.RotateFromRest(IRUpperLeg, new Vector3(0f, 0f, -1.5f));
    }

    private static void RestArms(Pose p, float a)
    {
        var sway = 1.5f * MathF.Sin(2f * a);
        p.RotateFromRest(ILUpperArm, new Vector3(sway, 0f, 5f));
        p.RotateFromRest(IRUpperArm, new Vector3(-sway, 0f, -5f));
        p.RotateFromRest(ILLowerArm, new Vector3(-10f, 0f, 0f));
        p.RotateFromRest(IRLowerArm, new Vector3(-10f, 0f, 0f));
    }

    /// <summary>Both forearms level in front of the chest, hands either side of what is carried.</summary>
    private static void CarryArms(Pose p, float bounce)
    {
        p.RotateFromRest(ILUpperArm, new Vector3(-32f + bounce, 0f, 10f));
        p.RotateFromRest(IRUpperArm, new Vector3(-32f + bounce, 0f, -10f));
        p.RotateFromRest(ILLowerArm, new Vector3(-58f, 0f, -8f));
        p.RotateFromRest(IRLowerArm, new Vector3(-58f, 0f, 8f));
    }

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, eased in between.</summary>
    private static float Ease(float t, float from, float to)
    {
        var x = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
