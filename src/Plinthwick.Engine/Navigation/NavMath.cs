/*
 * Measures distance on the XZ plane, so height differences never lengthen a path.
 */
using System.Numerics;

namespace Plinthwick.Engine.Navigation;

internal static class NavMath
{
    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
