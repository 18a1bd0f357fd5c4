using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.Tweening;

// Making tweens. Each starts at the runner's next tick; owner null makes a scene-level tween.
public sealed partial class TweenRunner
{
    public Tween To(GameObject? owner, Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTween<float, FloatMath>(this, owner, getter, setter, end, duration));

    public Tween To(GameObject? owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2, Vector2Math>(this, owner, getter, setter, end, duration));

    public Tween To(GameObject? owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3, Vector3Math>(this, owner, getter, setter, end, duration));

    /// <summary>Rotates along the shorter arc; a relative end is a rotation applied after the start one.</summary>
    public Tween To(GameObject? owner, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new ValueTween<Quaternion, QuaternionMath>(this, owner, getter, setter, end, duration));

    public Tween To(GameObject? owner, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new ValueTween<Color, ColorMath>(this, owner, getter, setter, end, duration));

    /// <summary>Euler angles in degrees; an absolute end turns each axis the shorter way round.</summary>
    internal Tween ToEuler(GameObject? owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3, EulerMath>(this, owner, getter, setter, end, duration));

    /// <summary>
    /// Shakes a vector around the value it has when the shake starts and ends exactly on it. Randomness is
    /// how many degrees each shake's direction may stray from the opposite of the last one.
    /// </summary>
    public Tween Shake(GameObject? owner, Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(new OffsetTween(this, owner, getter, setter, OffsetPaths.Shake(scene.Random, duration, strength, vibrato, randomness, fadeOut), duration));

    /// <summary>Pushes a vector by <paramref name="punch"/> and springs it back to where it started.</summary>
    public Tween Punch(GameObject? owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Add(new OffsetTween(this, owner, getter, setter, OffsetPaths.Punch(punch, duration, vibrato, elasticity), duration));

    /// <summary>A tween that changes nothing and lasts <paramref name="duration"/>: a timer with the tween settings.</summary>
    public Tween Delay(GameObject? owner, float duration) =>
        Add(new ValueTween<float, FloatMath>(this, owner, static () => 0f, static _ => { }, 0f, duration));

    /// <summary>An empty sequence to fill with Append, Join and Insert before the next tick.</summary>
    public Sequence Sequence(GameObject? owner = null) => Add(new Sequence(this, owner));
}
