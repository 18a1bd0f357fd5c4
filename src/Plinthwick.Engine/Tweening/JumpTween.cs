/*
 * Adds an arc on world Y to a straight line whose ends Begin fixes when the tween starts, so Apply
 * can show any progress in any order.
 */
using System.Numerics;

namespace Plinthwick.Engine.Tweening;

/// <summary>Moves in a straight line while hopping: each jump is a parabola <c>power</c> metres above the line.</summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 target;
    private readonly float power;
    private readonly int jumps;
    private Vector3 start;
    private Vector3 end;

    internal JumpTween(TweenRunner runner, Transform transform, Vector3 target, float power, int jumps, float duration)
        : base(runner, transform.GameObject, duration)
    {
        this.transform = transform;
        this.target = target;
        this.power = power;
        this.jumps = Math.Max(1, jumps);
    }

    private protected override void Begin()
    {
        start = transform.Position;
        end = IsRelative ? start + target : target;
    }

    private protected override void Apply(int loop, float progress)
    {
        var t = Easing.Evaluate(Ease, progress);
        var a = start;
        var b = end;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            // With start X 0 and end X 3, loop index 2 shifts by 6 and runs from 6 to 9.
            var shift = (end - start) * loop;
            a += shift;
            b += shift;
        }
        var hop = t * jumps;
        // Floor, unlike a cast, keeps the phase from going negative when an ease dips below 0.
        // With two jumps, t 0.25 gives phase 0.5 and the full power; t 1 gives phase 0, back on
        // the line.
        var phase = hop - MathF.Floor(hop);
        var pos = Vector3Math.Lerp(a, b, t);
        pos.Y += power * 4f * phase * (1f - phase);
        transform.Position = pos;
    }
}
