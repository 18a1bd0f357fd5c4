/*
 * Assembles a person as a tree of empty joints, with the visible shapes hung beside the next joint
 * rather than above it, so a shape's size never stretches the limb below. Build works outwards
 * from the hips: legs first, then the spine, which carries the arms, neck and head. BuildLeg and
 * BuildArm are each called twice with a mirrored side and the joint names for that side. Once the
 * body stands, Build adds the collider, outline, animator, blinker and expressions to the root,
 * and returns it.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Customers;

/// <summary>
/// Builds a low-poly person from a look: a root at the feet facing +Z, a hierarchy of joint pivots named as
/// in <see cref="PersonBones"/>, a face with lids, brows and mouth on a <see cref="FaceRig"/>, the hand and
/// carry points, a body capsule for aiming, an outline, and the shared animator.
/// </summary>
public static partial class PersonBuilder
{
    /// <summary>
    /// The same for every look: a wider person gets wider shapes but not a wider collider.
    /// </summary>
    public const float BodyRadius = 0.28f;

    // A person faces +Z, so their right hand is on -X.
    private const float Left = 1f;
    /// <summary>
    /// These signs multiply sideways offsets, so one limb method serves both sides.
    /// </summary>
    private const float Right = -1f;

    public static GameObject Build(Scene scene, string name, PersonLook look)
    {
        var root = scene.CreateObject(name);
        // Made anew on each call and passed to all the part builders, so the parts of one person
        // share materials with each other but not with the next person.
        var m = new PersonMaterials(look);
        var p = new Proportions(look);

        var hips = Joint(root, PersonBones.Hips, new Vector3(0f, p.HipY, 0f));
        Prims.Sphere(hips, "Pelvis", new Vector3(0f, -0.02f * p.H, 0f), new Vector3(0.33f * p.W, 0.24f * p.H, 0.22f), m.Trousers);
        // The apron hangs from the hips, so it stays put when the spine leans; the vest below is
        // on the spine and leans with the torso.
        if (m.Apron is not null)
            Prims.Box(hips, "Apron", new Vector3(0f, -0.1f * p.H, 0.115f), new Vector3(0.3f * p.W, 0.34f * p.H, 0.02f), m.Apron);
        BuildLeg(hips, p, m, Left, PersonBones.LeftUpperLeg, PersonBones.LeftLowerLeg, PersonBones.LeftFoot);
        BuildLeg(hips, p, m, Right, PersonBones.RightUpperLeg, PersonBones.RightLowerLeg, PersonBones.RightFoot);

        var spine = Joint(hips, PersonBones.Spine, new Vector3(0f, 0.05f * p.H, 0f));
        // Tilts the joint itself, so the torso, arms, neck, head and carry point all lean together
        // while the legs stay upright.
        spine.Transform.LocalRotation = MathUtil.FromEuler(look.Stoop, 0f, 0f);
        Prims.Shape(spine, "Torso", PrimitiveMesh.Capsule, new Vector3(0f, 0.26f * p.H, 0f), new Vector3(0.35f * p.W, 0.29f * p.H, 0.22f), m.Shirt);
        // Slightly wider and deeper than the torso (0.24 against 0.22 deep), so it shows over the
        // shirt instead of being buried in it.
        if (m.Vest is not null)
            Prims.Shape(spine, "Vest", PrimitiveMesh.Capsule, new Vector3(0f, 0.24f * p.H, 0f), new Vector3(0.375f * p.W, 0.265f * p.H, 0.24f), m.Vest);
        Prims.Point(spine, PersonBones.CarryPoint, new Vector3(0f, 0.2f * p.H, 0.34f));
        BuildArm(spine, p, m, Left, PersonBones.LeftUpperArm, PersonBones.LeftLowerArm, PersonBones.LeftHand, PersonBones.LeftHandPoint);
        BuildArm(spine, p, m, Right, PersonBones.RightUpperArm, PersonBones.RightLowerArm, PersonBones.RightHand, PersonBones.RightHandPoint);

        var neck = Joint(spine, PersonBones.Neck, new Vector3(0f, p.NeckY, 0f));
        var head = Joint(neck, PersonBones.Head, new Vector3(0f, 0.06f, 0f));
        // Set on the joint, so BuildHead can use fixed numbers for the skull, face and hair and
        // have them all scale together.
        head.Transform.LocalScale = new Vector3(Proportions.HeadScale);
        // Lives on the root but is created before BuildHead, which fills it with drivers; the
        // Blinker below is given this same instance.
        var face = root.AddComponent<FaceRig>();
        BuildHead(head, look, m, face);

        root.Tag = look.Tag;
        // Centred at half its height, so the capsule runs from the feet at 0 to the top: with a
        // top of 1.7 the centre is at 0.85.
        root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, p.Top * 0.5f, 0f), Radius = BodyRadius, Height = p.Top });
        root.AddComponent<Outline>();
        // The controller is shared by everyone built here, so changing it affects every person,
        // while each Animator is its own.
        root.AddComponent(new Animator { Controller = PersonAnimator.Controller });
        root.AddComponent(new Blinker { Face = face, MinInterval = 2.5f, MaxInterval = 3.5f, Duration = 0.2f });
        root.AddComponent<Expressions>();
        return root;
    }

    /// <summary>
    /// Builds hip to knee to ankle, each joint placed straight below its parent by the length of
    /// the segment above, so the legs are straight until a clip bends them.
    /// </summary>
    private static void BuildLeg(GameObject hips, Proportions p, PersonMaterials m, float side, string upper, string lower, string foot)
    {
        var thigh = Joint(hips, upper, new Vector3(side * 0.09f * p.W, -0.03f * p.H, 0f));
        Prims.Shape(thigh, "Thigh", PrimitiveMesh.Capsule, new Vector3(0f, -0.18f * p.H, 0f), new Vector3(0.15f * p.W, 0.21f * p.H, 0.155f * p.W), m.Trousers);
        var knee = Joint(thigh, lower, new Vector3(0f, -p.Thigh, 0f));
        Prims.Shape(knee, "Shin", PrimitiveMesh.Capsule, new Vector3(0f, -0.18f * p.H, 0f), new Vector3(0.125f * p.W, 0.2f * p.H, 0.13f * p.W), m.Trousers);
        var ankle = Joint(knee, foot, new Vector3(0f, -p.Shin, 0f));
        // The sole rests on the ground whatever the height.
        Prims.Box(ankle, "Shoe", new Vector3(0f, 0.035f - p.AnkleY, 0.04f), new Vector3(0.11f * p.W, 0.07f, 0.22f), m.Shoes);
    }

    private static void BuildArm(GameObject spine, Proportions p, PersonMaterials m, float side, string upper, string lower, string hand, string point)
    {
        // 0.175 is half the torso's width factor of 0.35, and the fixed 0.05 sets the shoulder
        // just outside it on any build.
        var shoulder = Joint(spine, upper, new Vector3(side * (0.175f * p.W + 0.05f), p.ShoulderY, 0f));
        Prims.Shape(shoulder, "Sleeve", PrimitiveMesh.Capsule, new Vector3(0f, -0.13f * p.H, 0f), new Vector3(0.1f * p.W, 0.145f * p.H, 0.1f * p.W), m.Shirt);
        var elbow = Joint(shoulder, lower, new Vector3(0f, -p.UpperArm, 0f));
        Prims.Shape(elbow, "Forearm", PrimitiveMesh.Capsule, new Vector3(0f, -0.12f * p.H, 0f), new Vector3(0.085f * p.W, 0.13f * p.H, 0.085f * p.W), m.Forearm);
        var wrist = Joint(elbow, hand, new Vector3(0f, -p.LowerArm, 0f));
        // The palm and the hand point use fixed sizes, so held items sit the same way in every
        // person's hand.
        Prims.Sphere(wrist, "Palm", new Vector3(0f, -0.045f, 0.005f), new Vector3(0.085f, 0.105f, 0.065f), m.Skin);
        Prims.Point(wrist, point, new Vector3(0f, -0.06f, 0.01f));
    }

    private static GameObject Joint(GameObject parent, string name, Vector3 position) => parent.CreateChild(name, position);
}
