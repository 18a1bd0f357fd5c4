/*
 * Begin captures the start through the getter and derives the end from it, so it must run before
 * Apply, which writes eased values between the two through the setter.
 */
namespace Plinthwick.Engine.Tweening;

/// <summary>A tween of any value reached through a getter and a setter.</summary>
internal sealed class ValueTween<T, TMath> : Tween where TMath : struct, ITweenMath<T>
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T target;
    private T start = default!;
    private T end = default!;

    internal ValueTween(TweenRunner runner, GameObject? owner, Func<T> getter, Action<T> setter, T target, float duration)
        : base(runner, owner, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.target = target;
    }

    private protected override void Begin()
    {
        start = getter();
        // With EulerMath, a start of 350 and an absolute target of 10 give an end of 370, a 20
        // degree turn.
        end = IsRelative ? TMath.Offset(start, target) : TMath.Toward(start, target);
    }

    private protected override void Apply(int loop, float progress)
    {
        var eased = Easing.Evaluate(Ease, progress);
        if (LoopType != LoopType.Incremental || loop == 0)
        {
            setter(TMath.Lerp(start, end, eased));
            return;
        }
        // Loops count from 0: for a tween from 0 to 10, loop 2 shifts both ends by 20 and runs
        // from 20 to 30.
        var shift = TMath.Repeat(TMath.Difference(start, end), loop);
        setter(TMath.Lerp(TMath.Offset(start, shift), TMath.Offset(end, shift), eased));
    }
}
