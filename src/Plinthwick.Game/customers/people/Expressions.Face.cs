using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;

namespace Plinthwick.Game.Customers;

/// <summary>What the weights do beyond the rig's scale drivers: the brows, and parts not drawn at rest.</summary>
public sealed partial class Expressions
{
    protected override void LateUpdate()
    {
        Bind();
        if (face is null || appliedVersion == face.Version) return;
        appliedVersion = face.Version;
        var tilt = (face.GetWeight(Angry) - face.GetWeight(FaceRig.Frown)) * BrowTilt;
        var lift = face.GetWeight(FaceRig.Surprised) * BrowLift + face.GetWeight(FaceRig.Frown) * BrowLift * 0.4f;
        // Angry pulls the inner ends down (outer ends up); sad lifts the inner ends.
        Pose(leftBrow, leftBrowRest, tilt, lift);
        Pose(rightBrow, rightBrowRest, -tilt, lift);
        for (var i = 0; i < hidden.Count; i++) hidden[i].Part.Enabled = face.GetWeight(hidden[i].Weight) > 0.01f;
    }

    private static void Pose(Transform? brow, Vector3 rest, float tilt, float lift)
    {
        if (brow is null || brow.GameObject.IsDestroyed) return;
        brow.LocalRotation = MathUtil.FromEuler(0f, 0f, tilt);
        brow.LocalPosition = rest + new Vector3(0f, lift, 0f);
    }
}
