using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// When a small round part may be drawn with its coarse facets: from far enough that no point of its outline moves
/// by more than half a pixel. Software GL pays for every vertex, and a store holds hundreds of hammer handles.
/// </summary>
public static class FarDetail
{
    /// <summary>
    /// Round parts wider than this keep their facets: their coarse form would only do from far off, and in a merged
    /// group the widest coarse part sets the distance for all of them.
    /// </summary>
    public const float MaxRadius = 0.06f;

    private const float MaxShiftPixels = 0.5f;

    // At each level a coarse face lies at most this fraction of the radius inside the round surface: round the axis
    // for lathed sides (cylinder, cone), and between two rings as well on the round ends (sphere, capsule).
    private static readonly float[] SideShift = [0f, SideShiftAt(1), SideShiftAt(2)];
    private static readonly float[] BallShift = [0f, BallShiftAt(1), BallShiftAt(2)];

    private static float SideShiftAt(int level) => 1f - MathF.Cos(MathF.PI / PrimitiveMeshes.SegmentsAt(level));

    private static float BallShiftAt(int level) =>
        1f - MathF.Cos(MathF.PI / PrimitiveMeshes.SegmentsAt(level)) * MathF.Cos(MathF.PI / (2f * PrimitiveMeshes.RingsAt(level)));

    /// <summary>The radius of a primitive's round cross-section under <paramref name="m"/>; 0 for shapes without one.</summary>
    public static float RoundRadius(PrimitiveMesh kind, in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).Length();
        var z = new Vector3(m.M31, m.M32, m.M33).Length();
        return kind switch
        {
            PrimitiveMesh.Cylinder or PrimitiveMesh.Cone or PrimitiveMesh.Capsule => 0.5f * MathF.Max(x, z),
            PrimitiveMesh.Sphere => 0.5f * MathF.Max(MathF.Max(x, z), new Vector3(m.M21, m.M22, m.M23).Length()),
            _ => 0f,
        };
    }

    /// <summary>Round at both ends as well as round the axis: coarser rings flatten it further.</summary>
    public static bool IsBall(PrimitiveMesh kind) => kind is PrimitiveMesh.Sphere or PrimitiveMesh.Capsule;

    /// <summary>The coarsest level a round part of this kind and radius may take with its nearest point this far from the eye.</summary>
    public static int Level(PrimitiveMesh kind, float radius, float distance, float metresPerPixelAtOneMetre) =>
        radius > MaxRadius ? 0
            : IsBall(kind) ? Level(0f, radius, distance, metresPerPixelAtOneMetre) : Level(radius, 0f, distance, metresPerPixelAtOneMetre);

    /// <summary>
    /// The coarsest level at which parts with round sides up to <paramref name="sideRadius"/> and round ends up to
    /// <paramref name="ballRadius"/> all stay within half a pixel, their nearest point this far from the eye.
    /// </summary>
    public static int Level(float sideRadius, float ballRadius, float distance, float metresPerPixelAtOneMetre)
    {
        if (sideRadius <= 0f && ballRadius <= 0f) return 0;
        var allowed = MaxShiftPixels * metresPerPixelAtOneMetre * distance;
        for (var level = PrimitiveMeshes.CoarseLevels; level > 0; level--)
            if (SideShift[level] * sideRadius <= allowed && BallShift[level] * ballRadius <= allowed) return level;
        return 0;
    }
}
