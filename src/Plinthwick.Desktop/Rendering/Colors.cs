/*
 * Turns engine colours, whose float channels count 1 as full, into raylib's byte colours or a bare
 * vector.
 */
using System.Numerics;
using EngineColor = Plinthwick.Engine.Rendering.Color;

namespace Plinthwick.Desktop.Rendering;

internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(this EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color ToRaylib(this EngineColor c, float alphaScale) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaScale));

    public static Vector3 Rgb(this EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Rounds, then clamps: 0.5 gives 128, and 1.2 gives 306, held to 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
