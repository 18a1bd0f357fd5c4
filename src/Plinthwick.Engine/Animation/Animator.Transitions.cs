/*
 * Tests the any-state transitions, then the current state's own, and takes the first that passes,
 * so one call starts at most one fade. Passes checks the exit time against the step from before to
 * currentTime, then requires all conditions. Take consumes triggers only for the transition taken.
 */
namespace Plinthwick.Engine.Animation;

/// <summary>Choosing and taking the transition out of the current state.</summary>
public sealed partial class Animator
{
    private void TryTransitions(double before)
    {
        var any = controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == current && !t.CanTransitionToSelf) continue;
            if (Passes(t, before)) { Take(t); return; }
        }
        var own = current!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Passes(own[i], before)) { Take(own[i]); return; }
    }

    private bool Passes(AnimatorTransition t, double before)
    {
        if (t.ExitTime is float exit)
        {
            var length = current!.Length;
            double was = before / length, now = currentTime / length;
            if (current.Loop && exit < 1f)
            {
                // The floor rises only when the step crosses the exit point: with exit 0.8, 0.7 to
                // 0.9 passes, 0.9 to 1.1 does not.
                if (Math.Floor(now - exit) <= Math.Floor(was - exit)) return false;
            }
            else if (now < exit) return false;
        }
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!Passes(conditions[i])) return false;
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        ConsumeTriggers(t);
        StartFade(t.Destination, t.Duration, 0f);
    }
}
