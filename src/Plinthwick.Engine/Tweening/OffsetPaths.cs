using System.Numerics;

namespace Plinthwick.Engine.Tweening;

/// <summary>The offset paths of shakes and punches; the last point is always zero.</summary>
internal static class OffsetPaths
{
    private static int Legs(float duration, int vibrato) =>
        Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration, MidpointRounding.AwayFromZero));

    /// <summary>
    /// Each shake turns roughly back on the last one: its direction is the opposite of the previous,
    /// varied by up to <paramref name="randomness"/> degrees (180 makes every direction random).
    /// </summary>
    internal static Vector3[] Shake(SeededRandom random, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var legs = Legs(duration, vibrato);
        var points = new Vector3[legs];
        randomness = Math.Clamp(randomness, 0f, 180f);
        var dir = RandomDirection(random);
        for (var i = 0; i < legs - 1; i++)
        {
            if (i > 0) dir = Deviate(-dir, random.Range(-randomness, randomness), random);
            var fade = fadeOut ? (float)(legs - 1 - i) / (legs - 1) : 1f;
            points[i] = dir * strength * fade;
        }
        return points;
    }

    /// <summary>A push along <paramref name="punch"/> that springs back past the start, shrinking each time.</summary>
    internal static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var legs = Legs(duration, vibrato);
        var points = new Vector3[legs];
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        for (var i = 0; i < legs - 1; i++)
        {
            var fade = (float)(legs - 1 - i) / (legs - 1);
            points[i] = punch * fade * ((i & 1) == 0 ? 1f : -elasticity);
        }
        return points;
    }

    private static Vector3 RandomDirection(SeededRandom random)
    {
        var z = random.Range(-1f, 1f);
        var a = random.Range(0f, 2f * MathF.PI);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private static Vector3 Deviate(Vector3 dir, float degrees, SeededRandom random)
    {
        var axis = Vector3.Cross(dir, RandomDirection(random));
        if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        return Vector3.Normalize(Vector3.Transform(dir, turn));
    }
}
