using System.Numerics;

namespace Plinthwick.Engine.Tweening;

public static partial class TransformTweens
{
    /// <summary>Moves to the world point <paramref name="end"/> in <paramref name="jumps"/> hops of the given height.</summary>
    public static Tween DoJump(this Transform t, Vector3 end, float jumpPower, int jumps, float duration)
    {
        var runner = Runner(t);
        return runner.Add(new JumpTween(runner, t, end, jumpPower, jumps, duration));
    }

    /// <summary>Moves through world points, starting from where the object is when the tween starts.</summary>
    public static Tween DoPath(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear)
    {
        var runner = Runner(t);
        return runner.Add(new PathTween(runner, t, points, type, duration));
    }
}
