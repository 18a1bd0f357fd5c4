/*
 * Adds the skull, face and hair as children of the head joint that Build has already placed and
 * scaled. BuildHead creates the features and, as it goes, registers scale drivers on the FaceRig
 * it is handed, so blinking, smiling and surprise are changes of scale on parts built here. It
 * then calls BuildHair for the chosen style, and last of all walks every renderer under the head
 * to switch the outline off for the small features. That last pass goes by object name, so part
 * names matter as much as their shapes.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Customers;

/// <summary>The head: skull, face features on the face rig, and the hair style.</summary>
public static partial class PersonBuilder
{
    public const string LeftLidName = "LeftLid";
    public const string RightLidName = "RightLid";
    public const string LeftBrowName = "LeftBrow";
    public const string RightBrowName = "RightBrow";
    public const string MouthName = "Mouth";
    public const string MouthOpenName = "MouthOpen";
    public const string UpperLipName = "UpperLip";

    // Lids hang from a pivot at the top of the eye and close by growing downwards.
    private static readonly Vector3 LidOpen = new(1f, 0.02f, 1f);
    /// <summary>
    /// Each of these is a full scale for a part. MouthRest is both the size the mouth is built at
    /// and the start of its smile driver, so the two agree when no expression is playing.
    /// </summary>
    private static readonly Vector3 MouthRest = new(0.05f, 0.013f, 0.025f);
    private static readonly Vector3 MouthSmile = new(0.08f, 0.036f, 0.025f);
    private static readonly Vector3 LipSmile = new(0.09f, 0.032f, 0.02f);
    /// <summary>
    /// Close to zero, so the lip and the round open mouth are practically invisible until their
    /// driver grows them.
    /// </summary>
    private static readonly Vector3 MouthClosed = new(0.001f, 0.001f, 0.001f);
    private static readonly Vector3 MouthRound = new(0.034f, 0.042f, 0.02f);

    /// <summary>
    /// Offsets and sizes are in the head joint's own space, so the joint's scale applies to all of
    /// them alike. The FaceRig must exist before this call, since the drivers are registered while
    /// the parts are made.
    /// </summary>
    private static void BuildHead(GameObject head, PersonLook look, PersonMaterials m, FaceRig face)
    {
        Prims.Sphere(head, "Skull", new Vector3(0f, 0.12f, 0f), new Vector3(0.215f, 0.25f, 0.23f), m.Skin);
        Prims.Sphere(head, "Nose", new Vector3(0f, 0.1f, 0.116f), new Vector3(0.03f, 0.04f, 0.03f), m.SkinShade);
        foreach (var side in new[] { Left, Right })
        {
            // The left side is +1, so the left eye sits at x = 0.043 and the right at -0.043; the
            // brows multiply this by 1.05 to sit slightly further out, at 0.04515.
            var x = side * 0.043f;
            Prims.Sphere(head, side == Left ? "LeftEye" : "RightEye", new Vector3(x, 0.13f, 0.104f), new Vector3(0.032f, 0.042f, 0.03f), m.Eye);
            var lid = Joint(head, side == Left ? LeftLidName : RightLidName, new Vector3(x, 0.153f, 0.103f));
            // Scaling the pivot scales this offset too: at the open scale of 0.02 the lid's centre
            // is only 0.00044 below the pivot, and at full scale it drops to 0.022, in front of
            // the eye.
            Prims.Sphere(lid, "Lid", new Vector3(0f, -0.022f, 0.002f), new Vector3(0.042f, 0.046f, 0.034f), m.Skin);
            // The starting scale matches the driver's first end, so the eyes are built open.
            lid.Transform.LocalScale = LidOpen;
            face.AddScaleDriver(FaceRig.Blink, lid.Transform, LidOpen, Vector3.One);
            Prims.Box(head, side == Left ? LeftBrowName : RightBrowName, new Vector3(x * 1.05f, 0.172f, 0.104f), new Vector3(0.05f, 0.013f, 0.02f), m.Brow);
        }
        var mouth = Prims.Sphere(head, MouthName, new Vector3(0f, 0.058f, 0.1f), MouthRest, m.Mouth);
        face.AddScaleDriver(FaceRig.Smile, mouth.Transform, MouthRest, MouthSmile);
        // A skin-coloured lip over the top of the widened mouth leaves a crescent with its corners up.
        var lip = Prims.Sphere(head, UpperLipName, new Vector3(0f, 0.071f, 0.106f), MouthClosed, m.Skin);
        // On the same Smile channel as the mouth, so the lip grows exactly as the mouth widens; on
        // another channel the crescent would fall apart.
        face.AddScaleDriver(FaceRig.Smile, lip.Transform, MouthClosed, LipSmile);
        var open = Prims.Sphere(head, MouthOpenName, new Vector3(0f, 0.056f, 0.104f), MouthClosed, m.Eye);
        face.AddScaleDriver(FaceRig.Surprised, open.Transform, MouthClosed, MouthRound);
        BuildHair(head, look.HairStyle, m);
        var renderers = new List<MeshRenderer>();
        // Must come after BuildHair, or the hair and hat parts would not be in the list yet.
        head.GetComponentsInChildren(renderers, includeInactive: true);
        // Exact name match: "Nose" gives -1 and loses its outline, while "Hair" is found and keeps
        // its setting. A new hair or hat part needs its name in the list to stay in the rim.
        foreach (var r in renderers)
            if (Array.IndexOf(OutlinedHeadParts, r.GameObject.Name) < 0) r.Outlined = false;
    }

    // The face's small features stay out of the highlight rim; the head's outline is the skull, hair and hat.
    private static readonly string[] OutlinedHeadParts = { "Skull", "Hair", "Bun", "HairBack", "CapCrown", "CapBrim", "HelmetCrown", "HelmetBrim" };

    /// <summary>
    /// Each case calls either HairCap or HairBack, never both, so a head gets one "Hair" part plus
    /// the style's extras. A value outside the enum matches no case and adds nothing.
    /// </summary>
    private static void BuildHair(GameObject head, HairStyle style, PersonMaterials m)
    {
        switch (style)
        {
            case HairStyle.Short:
                HairCap(head, m);
                break;
            case HairStyle.Bun:
                HairCap(head, m);
                Prims.Sphere(head, "Bun", new Vector3(0f, 0.25f, -0.1f), new Vector3(0.1f, 0.1f, 0.1f), m.Hair);
                break;
            case HairStyle.Long:
                HairCap(head, m);
                // This box is the part named "HairBack"; the HairBack method makes a part named
                // "Hair" instead.
                Prims.Box(head, "HairBack", new Vector3(0f, 0.07f, -0.085f), new Vector3(0.22f, 0.24f, 0.08f), m.Hair);
                break;
            case HairStyle.Cap:
                HairBack(head, m);
                Prims.Sphere(head, "CapCrown", new Vector3(0f, 0.2f, -0.005f), new Vector3(0.235f, 0.17f, 0.245f), m.Hat);
                Prims.Box(head, "CapBrim", new Vector3(0f, 0.195f, 0.14f), new Vector3(0.2f, 0.014f, 0.12f), m.Hat);
                break;
            case HairStyle.Bald:
                HairBack(head, m);
                break;
            case HairStyle.HardHat:
                HairBack(head, m);
                Prims.Sphere(head, "HelmetCrown", new Vector3(0f, 0.21f, 0f), new Vector3(0.25f, 0.2f, 0.26f), m.Hat);
                Prims.Cylinder(head, "HelmetBrim", new Vector3(0f, 0.19f, 0.015f), new Vector3(0.3f, 0.02f, 0.32f), m.Hat);
                break;
        }
    }

    private static void HairCap(GameObject head, PersonMaterials m) =>
        Prims.Sphere(head, "Hair", new Vector3(0f, 0.2f, -0.02f), new Vector3(0.235f, 0.2f, 0.25f), m.Hair);

    // What shows below a hat, or around a bald crown: the back and sides.
    private static void HairBack(GameObject head, PersonMaterials m) =>
        Prims.Sphere(head, "Hair", new Vector3(0f, 0.125f, -0.03f), new Vector3(0.225f, 0.13f, 0.22f), m.Hair);
}
