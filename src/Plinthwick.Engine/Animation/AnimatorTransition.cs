namespace Plinthwick.Engine.Animation;

public enum ConditionKind { BoolEquals, TriggerSet, FloatGreater, FloatLess, IntEquals }

/// <summary>One test of a parameter; a transition passes when all of its conditions do.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionKind Kind, float Value);

/// <summary>A way from a state (or from any state) to another, with its conditions and cross-fade.</summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState to)
    {
        this.controller = controller;
        Destination = to;
    }

    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>
    /// Normalized time of the source state before which the transition waits; null waits for nothing.
    /// Below 1 on a looping state it is a moment of every cycle, otherwise a point the state must reach.
    /// </summary>
    public float? ExitTime { get; set; }

    /// <summary>Cross-fade seconds (in the animator's time).</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>Only for transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, bool value) => Add(parameter, ConditionKind.BoolEquals, value ? 1f : 0f);
    public AnimatorTransition WhenTrigger(string parameter) => Add(parameter, ConditionKind.TriggerSet, 1f);
    public AnimatorTransition WhenGreater(string parameter, float value) => Add(parameter, ConditionKind.FloatGreater, value);
    public AnimatorTransition WhenLess(string parameter, float value) => Add(parameter, ConditionKind.FloatLess, value);
    public AnimatorTransition WhenEquals(string parameter, int value) => Add(parameter, ConditionKind.IntEquals, value);

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    private AnimatorTransition Add(string parameter, ConditionKind kind, float value)
    {
        conditions.Add(new AnimatorCondition(parameter, kind, value));
        controller.AddParameter(parameter);
        return this;
    }
}
