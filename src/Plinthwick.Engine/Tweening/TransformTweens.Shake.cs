/*
 * Builds shake and punch tweens for a transform's local position, scale and rotation. Position and
 * scale hand the runner a getter and setter pair, while rotation makes its own offset path and
 * adds an OffsetTween. That tween turns the start rotation by each offset instead of adding Euler
 * angles.
 */
using System.Numerics;

namespace Plinthwick.Engine.Tweening;

// Shakes and punches draw their directions from the scene's random source when made, so a run repeats.
// They work in local space and end exactly on the value they started from.
public static partial class TransformTweens
{
    /// <summary>
    /// One strength goes to all three axes; pass a vector with a zero component to keep an axis
    /// still.
    /// </summary>
    public static Tween DoShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.DoShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween DoShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Runner(t).Shake(t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut);

    public static Tween DoShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.DoShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween DoShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Runner(t).Shake(t.GameObject, () => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Strength in degrees about each local axis.</summary>
    public static Tween DoShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.DoShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween DoShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var runner = Runner(t);
        // The path is drawn here, at the call, but the start rotation is read when the tween
        // starts. Half a second at vibrato 10 gives five legs: with fadeOut the first four points
        // scale by 1, 0.75, 0.5 and 0.25, and the fifth is zero.
        var points = OffsetPaths.Shake(t.GameObject.Scene.Random, duration, strength, vibrato, randomness, fadeOut);
        return runner.Add(new OffsetTween(runner, t, points, duration));
    }

    /// <summary>
    /// The lambdas hold the transform, not its position, so each call reads the current value.
    /// </summary>
    public static Tween DoPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).Punch(t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity);

    public static Tween DoPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).Punch(t.GameObject, () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Punch in Euler degrees about the local axes.</summary>
    public static Tween DoPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var runner = Runner(t);
        // No random draw is made: the direction is the punch itself. One second at vibrato 4 and
        // elasticity 0.5 gives the punch times 1, -1/3, 1/3 and 0; elasticity 0 removes the swing
        // past the start.
        return runner.Add(new OffsetTween(runner, t, OffsetPaths.Punch(punch, duration, vibrato, elasticity), duration));
    }
}
