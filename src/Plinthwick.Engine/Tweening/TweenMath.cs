using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.Tweening;

/// <summary>The arithmetic a value tween needs from its value type.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped (easings overshoot), and exact at both ends.</summary>
    static abstract T Lerp(T a, T b, float t);

    /// <summary>Applies an offset: the end of a relative tween, the start of an incremental loop.</summary>
    static abstract T Offset(T value, T offset);

    /// <summary>The offset that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    static abstract T Difference(T from, T to);

    static abstract T Repeat(T offset, int times);

    /// <summary>The end an absolute tween heads for; angles pick the shorter way round.</summary>
    static virtual T Toward(T start, T target) => target;
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    public static float Offset(float value, float offset) => value + offset;
    public static float Difference(float from, float to) => to - from;
    public static float Repeat(float offset, int times) => offset * times;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;
    public static Vector2 Offset(Vector2 value, Vector2 offset) => value + offset;
    public static Vector2 Difference(Vector2 from, Vector2 to) => to - from;
    public static Vector2 Repeat(Vector2 offset, int times) => offset * times;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
    public static Vector3 Offset(Vector3 value, Vector3 offset) => value + offset;
    public static Vector3 Difference(Vector3 from, Vector3 to) => to - from;
    public static Vector3 Repeat(Vector3 offset, int times) => offset * times;
}

/// <summary>Euler angles in degrees: an absolute end turns each axis the shorter way, a relative one turns as far as asked.</summary>
internal readonly struct EulerMath : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3Math.Lerp(a, b, t);
    public static Vector3 Offset(Vector3 value, Vector3 offset) => value + offset;
    public static Vector3 Difference(Vector3 from, Vector3 to) => to - from;
    public static Vector3 Repeat(Vector3 offset, int times) => offset * times;

    public static Vector3 Toward(Vector3 start, Vector3 target) => start + new Vector3(
        MathUtil.DeltaAngle(start.X, target.X), MathUtil.DeltaAngle(start.Y, target.Y), MathUtil.DeltaAngle(start.Z, target.Z));
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color a, Color b, float t) => new(
        FloatMath.Lerp(a.R, b.R, t), FloatMath.Lerp(a.G, b.G, t), FloatMath.Lerp(a.B, b.B, t), FloatMath.Lerp(a.A, b.A, t));

    public static Color Offset(Color value, Color offset) =>
        new(value.R + offset.R, value.G + offset.G, value.B + offset.B, value.A + offset.A);

    public static Color Difference(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);
    public static Color Repeat(Color offset, int times) => new(offset.R * times, offset.G * times, offset.B * times, offset.A * times);
}

/// <summary>Rotations compose instead of adding: a relative offset is applied in the value's own frame.</summary>
internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) =>
        t == 0f ? a : t == 1f ? b : Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    public static Quaternion Offset(Quaternion value, Quaternion offset) => Quaternion.Normalize(value * offset);
    public static Quaternion Difference(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Inverse(from) * to);

    public static Quaternion Repeat(Quaternion offset, int times)
    {
        var q = Quaternion.Normalize(offset);
        var half = MathF.Acos(Math.Clamp(q.W, -1f, 1f));
        var s = MathF.Sin(half);
        if (MathF.Abs(s) < 1e-7f) return Quaternion.Identity;
        var axis = new Vector3(q.X, q.Y, q.Z) / s;
        return Quaternion.CreateFromAxisAngle(axis, 2f * half * times);
    }
}
