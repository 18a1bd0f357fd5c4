using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using static Plinthwick.Game.Customers.PersonBones;

namespace Plinthwick.Game.Customers;

/// <summary>One-shot gestures: picking off a shelf, lifting a box, the card into the machine.</summary>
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

    private static float Lerp(float a, float b, float t) => MathUtil.Lerp(a, b, t);
}
