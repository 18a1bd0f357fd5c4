using System.Numerics;

namespace Plinthwick.Engine.Tweening;

/// <summary>Tweens of a transform, owned by its object. Rotations take Euler angles in degrees.</summary>
public static partial class TransformTweens
{
    private static TweenRunner Runner(Transform t) => t.GameObject.Scene.Tweens;

    public static Tween DoMove(this Transform t, Vector3 end, float duration) =>
        Runner(t).To(t.GameObject, () => t.Position, v => t.Position = v, end, duration);

    public static Tween DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Runner(t).To(t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    /// <summary>Moves only the world height; the other axes stay free for other tweens or code.</summary>
    public static Tween DoMoveY(this Transform t, float end, float duration) =>
        Runner(t).To(t.GameObject, () => t.Position.Y, y =>
        {
            var p = t.Position;
            t.Position = p with { Y = y };
        }, end, duration);

    public static Tween DoLocalMoveY(this Transform t, float end, float duration) =>
        Runner(t).To(t.GameObject, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration);

    public static Tween DoScale(this Transform t, Vector3 end, float duration) =>
        Runner(t).To(t.GameObject, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    public static Tween DoScale(this Transform t, float end, float duration) => t.DoScale(new Vector3(end), duration);

    /// <summary>
    /// Turns to world Euler angles, each axis the shorter way round; relative angles turn as far as asked,
    /// so a relative (0, 360, 0) spins once.
    /// </summary>
    public static Tween DoRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        Runner(t).ToEuler(t.GameObject, () => t.EulerAngles, v => t.EulerAngles = v, eulerDegrees, duration);

    public static Tween DoLocalRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        Runner(t).ToEuler(t.GameObject, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, eulerDegrees, duration);

    /// <summary>Turns to a world rotation along the shorter arc.</summary>
    public static Tween DoRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Runner(t).To(t.GameObject, () => t.Rotation, q => t.Rotation = q, end, duration);

    public static Tween DoLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Runner(t).To(t.GameObject, () => t.LocalRotation, q => t.LocalRotation = q, end, duration);
}
