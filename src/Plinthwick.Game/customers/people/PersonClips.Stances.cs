using System.Numerics;
using Plinthwick.Engine.Animation;
using static Plinthwick.Game.Customers.PersonBones;

namespace Plinthwick.Game.Customers;

/// <summary>Held stances: paying, placing the log, talking, holding a long tool.</summary>
internal static partial class PersonClips
{
    /// <summary>The bend over the table is complete just before the yard lets go of the log (half a second after Start).</summary>
    public const float PlaceLogBend = 0.45f;

    /// <summary>The right hand held out over the counter with the cash or card, a small offering nudge.</summary>
    public static void GivePayment(Pose p, float t)
    {
        var a = Tau * t / IdleCycle;
        Breathe(p, a);
        p.RotateFromRest(ISpine, new Vector3(4f, 0f, 0f));
        p.RotateFromRest(ILUpperArm, new Vector3(0f, 0f, 5f));
        p.RotateFromRest(ILLowerArm, new Vector3(-10f, 0f, 0f));
        p.RotateFromRest(IRUpperArm, new Vector3(-58f + 3f * MathF.Sin(4f * a), 0f, 8f));
        p.RotateFromRest(IRLowerArm, new Vector3(-28f, 0f, 0f));
        p.RotateFromRest(IRHand, new Vector3(-10f, 0f, 0f));
    }

    /// <summary>
    /// Laying the log on the cutting table: the knees give, the back bends over the table and the forearms lower,
    /// so the log (held at the chest) comes down to the table before it is let go.
    /// </summary>
    public static void PlaceLog(Pose p, float t)
    {
        var a = Tau * t / IdleCycle;
        Breathe(p, a);
        var bend = Ease(t, 0f, PlaceLogBend);
        p.OffsetFromRest(IHips, new Vector3(0f, -0.035f * bend, -0.02f * bend));
        p.RotateFromRest(ISpine, new Vector3(24f * bend, 0f, 0f));
        p.RotateFromRest(IHead, new Vector3(-6f * bend, 0f, 0f));
        for (var side = 0; side < 2; side++)
        {
            var s = side == 0 ? 1f : -1f;
            p.RotateFromRest(side == 0 ? ILUpperLeg : IRUpperLeg, new Vector3(-10f * bend, 0f, 2f * s * bend));
            p.RotateFromRest(side == 0 ? ILLowerLeg : IRLowerLeg, new Vector3(18f * bend, 0f, 0f));
            p.RotateFromRest(side == 0 ? ILFoot : IRFoot, new Vector3(-8f * bend, 0f, 0f));
            p.RotateFromRest(side == 0 ? ILUpperArm : IRUpperArm, new Vector3(Lerp(-32f, -48f, bend), 0f, 10f * s));
            p.RotateFromRest(side == 0 ? ILLowerArm : IRLowerArm, new Vector3(Lerp(-58f, -34f, bend), 0f, -8f * s));
        }
    }

    /// <summary>Standing and talking: one hand gestures, the other follows a little, the head nods.</summary>
    public static void Talk(Pose p, float t)
    {
        var a = Tau * t / IdleCycle;
        Breathe(p, a);
        var g = Tau * t / 2f;
        p.RotateFromRest(IHead, new Vector3(4f * MathF.Sin(2f * g), 6f * MathF.Sin(g * 0.5f), 0f));
        p.RotateFromRest(IRUpperArm, new Vector3(-18f + 8f * MathF.Sin(g), 0f, -8f));
        p.RotateFromRest(IRLowerArm, new Vector3(-62f + 14f * MathF.Sin(2f * g), 0f, 0f));
        p.RotateFromRest(ILUpperArm, new Vector3(-8f + 5f * MathF.Sin(g + 2f), 0f, 6f));
        p.RotateFromRest(ILLowerArm, new Vector3(-40f + 8f * MathF.Sin(2f * g + 1f), 0f, 0f));
    }

    /// <summary>Standing with a long tool (a shovel) held upright in the right hand.</summary>
    public static void IdleTool(Pose p, float t)
    {
        var a = Tau * t / IdleCycle;
        Breathe(p, a);
        p.RotateFromRest(ILUpperArm, new Vector3(1.5f * MathF.Sin(2f * a), 0f, 5f));
        p.RotateFromRest(ILLowerArm, new Vector3(-10f, 0f, 0f));
        ToolArm(p, 0f);
    }

    public static void WalkTool(Pose p, float t)
    {
        var a = Tau * t / WalkCycle;
        var s = MathF.Sin(a);
        Stride(p, a, 24f);
        p.RotateFromRest(ILUpperArm, new Vector3(22f * s, 0f, 5f));
        p.RotateFromRest(ILLowerArm, new Vector3(-12f - 22f * MathF.Max(0f, -s), 0f, 0f));
        ToolArm(p, 4f * s);
    }

    private static void ToolArm(Pose p, float swing)
    {
        p.RotateFromRest(IRUpperArm, new Vector3(-12f + swing, 0f, -6f));
        p.RotateFromRest(IRLowerArm, new Vector3(-48f, 0f, 0f));
        p.RotateFromRest(IRHand, new Vector3(30f, 0f, 0f));
    }
}
