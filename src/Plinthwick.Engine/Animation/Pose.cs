using System.Numerics;

namespace Plinthwick.Engine.Animation;

/// <summary>
/// Local positions and rotations for every bone of a rig, starting from the character's rest pose.
/// Writes to bones the rig does not have are ignored, so one clip can serve slightly different bodies.
/// </summary>
public sealed class Pose
{
    private readonly Vector3[] restPositions;
    private readonly Quaternion[] restRotations;
    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;

    public Pose(Rig rig)
    {
        Rig = rig;
        restPositions = new Vector3[rig.Count];
        restRotations = new Quaternion[rig.Count];
        positions = new Vector3[rig.Count];
        rotations = new Quaternion[rig.Count];
        Array.Fill(restRotations, Quaternion.Identity);
        Array.Fill(rotations, Quaternion.Identity);
    }

    public Rig Rig { get; }
    public int Count => positions.Length;

    private bool Has(int bone) => (uint)bone < (uint)positions.Length;

    public Vector3 GetLocalPosition(int bone) => Has(bone) ? positions[bone] : Vector3.Zero;
    public Quaternion GetLocalRotation(int bone) => Has(bone) ? rotations[bone] : Quaternion.Identity;
    public Vector3 RestPosition(int bone) => Has(bone) ? restPositions[bone] : Vector3.Zero;
    public Quaternion RestRotation(int bone) => Has(bone) ? restRotations[bone] : Quaternion.Identity;

    public void SetLocalPosition(int bone, Vector3 position)
    {
        if (Has(bone)) positions[bone] = position;
    }

    public void SetLocalRotation(int bone, Quaternion rotation)
    {
        if (Has(bone)) rotations[bone] = rotation;
    }

    /// <summary>The rest rotation turned further by Euler degrees in the bone's own frame (a swing of an arm).</summary>
    public void RotateFromRest(int bone, Vector3 eulerDegrees)
    {
        if (Has(bone)) rotations[bone] = restRotations[bone] * MathUtil.FromEuler(eulerDegrees);
    }

    /// <summary>The rest position moved by an offset in the parent's frame (a bob of the hips).</summary>
    public void OffsetFromRest(int bone, Vector3 offset)
    {
        if (Has(bone)) positions[bone] = restPositions[bone] + offset;
    }

    public void ResetToRest()
    {
        Array.Copy(restPositions, positions, positions.Length);
        Array.Copy(restRotations, rotations, rotations.Length);
    }

    internal void SetRest(int bone, Vector3 position, Quaternion rotation)
    {
        restPositions[bone] = position;
        restRotations[bone] = rotation;
    }

    /// <summary>Writes the mix of two poses of the same rig into <paramref name="result"/> (which may be either).</summary>
    public static void Blend(Pose from, Pose to, float t, Pose result)
    {
        t = MathUtil.Clamp01(t);
        var n = Math.Min(result.Count, Math.Min(from.Count, to.Count));
        for (var i = 0; i < n; i++)
        {
            result.positions[i] = Vector3.Lerp(from.positions[i], to.positions[i], t);
            result.rotations[i] = Quaternion.Normalize(Quaternion.Slerp(from.rotations[i], to.rotations[i], t));
        }
    }
}
