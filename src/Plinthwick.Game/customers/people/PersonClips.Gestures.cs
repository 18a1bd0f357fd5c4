using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using static Plinthwick.Game.Customers.PersonBones;

namespace Plinthwick.Game.Customers;

/// <summary>Gestures: picking off a shelf, lifting a box, paying, the card into the machine, talking, tools.</summary>
internal static partial class PersonClips
{
    public const float PickLength = 1.8f;

    /// <summary>When the hands close on the product.</summary>
    public const float PickGrab = 0.75f;

    public const float LiftLength = 3.5f;
    public const float CardInsertLength = 2f;

    /// <summary>Reach both hands to the shelf, grab, and draw the product in to the carrying pose.</summary>
    public static void Pick(Pose p, float t)
    {
        var reach = Ease(t, 0f, 0.6f);
        var back = Ease(t, 0.85f, 1.45f);
        var a = Tau * t / IdleCycle;
        Breathe(p, a);
        p.RotateFromRest(ISpine, new Vector3(7f * reach * (1f - back), 0f, 0f));
        p.RotateFromRest(IHead, new Vector3(10f * reach * (1f - back), 0f, 0f));
        var grip = t > PickGrab ? 1f : 0f;
        for (var side = 0; side < 2; side++)
        {
            var s = side == 0 ? 1f : -1f;
            var upper = side == 0 ? ILUpperArm : IRUpperArm;
            var lower = side == 0 ? ILLowerArm : IRLowerArm;
            var hand = side == 0 ? ILHand : IRHand;
            var upperX = Lerp(Lerp(0f, -96f, reach), -32f, back);
            var upperZ = Lerp(Lerp(5f, -4f, reach), 10f, back) * s;
            var lowerX = Lerp(Lerp(-10f, -12f, reach), -58f, back);
            p.RotateFromRest(upper, new Vector3(upperX, 0f, upperZ));
            p.RotateFromRest(lower, new Vector3(lowerX, 0f, -8f * back * s));
            p.RotateFromRest(hand, new Vector3(-15f * grip * (1f - back), 0f, 0f));
        }
    }

    /// <summary>Crouch to a box on the floor, hold while it is taken, stand up into the carrying pose.</summary>
    public static void Lift(Pose p, float t)
    {
        var down = Ease(t, 0f, 1f) * (1f - Ease(t, 2.2f, 3.3f));
        var carry = Ease(t, 2.2f, 3.3f);
        p.OffsetFromRest(IHips, new Vector3(0f, -0.25f * down, -0.05f * down));
        p.RotateFromRest(ISpine, new Vector3(38f * down, 0f, 0f));
        p.RotateFromRest(IHead, new Vector3(-12f * down, 0f, 0f));
        for (var side = 0; side < 2; side++)
        {
            var s = side == 0 ? 1f : -1f;
            p.RotateFromRest(side == 0 ? ILUpperLeg : IRUpperLeg, new Vector3(-58f * down, 0f, 4f * s * down));
            p.RotateFromRest(side == 0 ? ILLowerLeg : IRLowerLeg, new Vector3(96f * down, 0f, 0f));
            p.RotateFromRest(side == 0 ? ILFoot : IRFoot, new Vector3(-38f * down, 0f, 0f));
            p.RotateFromRest(side == 0 ? ILUpperArm : IRUpperArm, new Vector3(Lerp(-48f * down, -32f, carry), 0f, Lerp(12f, 10f, carry) * s));
            p.RotateFromRest(side == 0 ? ILLowerArm : IRLowerArm, new Vector3(Lerp(-12f * down, -58f, carry), 0f, -8f * carry * s));
        }
    }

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

    /// <summary>The right hand reaches down to the card machine, pushes the card in, and comes back.</summary>
    public static void CardInsert(Pose p, float t)
    {
        var a = Tau * t / IdleCycle;
        Breathe(p, a);
        var reach = Ease(t, 0f, 0.5f) * (1f - Ease(t, 1.5f, 2f));
        var push = 4f * MathF.Sin(Tau * Math.Clamp((t - 0.5f) / 1f, 0f, 1f));
        p.RotateFromRest(ISpine, new Vector3(9f * reach, 0f, 0f));
        p.RotateFromRest(IHead, new Vector3(14f * reach, 0f, 0f));
        p.RotateFromRest(ILUpperArm, new Vector3(0f, 0f, 5f));
        p.RotateFromRest(ILLowerArm, new Vector3(-10f, 0f, 0f));
        p.RotateFromRest(IRUpperArm, new Vector3((-42f + push) * reach, 0f, (8f * reach) - 5f * (1f - reach)));
        p.RotateFromRest(IRLowerArm, new Vector3(-10f - 30f * reach, 0f, 0f));
    }

    /// <summary>Leaning over the cutting table with the log held low in front.</summary>
    public static void PlaceLog(Pose p, float t)
    {
        var a = Tau * t / IdleCycle;
        Breathe(p, a);
        p.RotateFromRest(ISpine, new Vector3(16f, 0f, 0f));
        p.RotateFromRest(IHead, new Vector3(8f, 0f, 0f));
        p.RotateFromRest(ILUpperArm, new Vector3(-45f, 0f, 10f));
        p.RotateFromRest(IRUpperArm, new Vector3(-45f, 0f, -10f));
        p.RotateFromRest(ILLowerArm, new Vector3(-22f, 0f, 0f));
        p.RotateFromRest(IRLowerArm, new Vector3(-22f, 0f, 0f));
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

    private static float Lerp(float a, float b, float t) => MathUtil.Lerp(a, b, t);
}
