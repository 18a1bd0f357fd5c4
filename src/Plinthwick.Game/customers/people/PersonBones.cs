using Plinthwick.Engine.Animation;

namespace Plinthwick.Game.Customers;

/// <summary>
/// The joints every person has, by name, and their order in the shared rig. Each joint is an empty pivot
/// placed where the limb turns, with the visible parts as its children.
/// </summary>
public static class PersonBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";

    /// <summary>Where a held card, note or tool sits, in the palm of each hand.</summary>
    public const string RightHandPoint = "RightHandPoint";
    public const string LeftHandPoint = "LeftHandPoint";

    /// <summary>In front of the chest, between the hands of the carrying pose: boxes, planks, logs.</summary>
    public const string CarryPoint = "CarryPoint";

    public static readonly string[] All =
    {
        Hips, Spine, Neck, Head,
        LeftUpperArm, LeftLowerArm, LeftHand, RightUpperArm, RightLowerArm, RightHand,
        LeftUpperLeg, LeftLowerLeg, LeftFoot, RightUpperLeg, RightLowerLeg, RightFoot,
    };

    public static readonly Rig Rig = new(All);

    // Indices into the rig, so clips never look a name up.
    internal const int IHips = 0, ISpine = 1, INeck = 2, IHead = 3;
    internal const int ILUpperArm = 4, ILLowerArm = 5, ILHand = 6, IRUpperArm = 7, IRLowerArm = 8, IRHand = 9;
    internal const int ILUpperLeg = 10, ILLowerLeg = 11, ILFoot = 12, IRUpperLeg = 13, IRLowerLeg = 14, IRFoot = 15;
}
