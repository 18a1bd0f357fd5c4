namespace Plinthwick.Engine.Animation;

/// <summary>One state of the graph: a clip played at a speed, and the ways out of it.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip)
    {
        this.controller = controller;
        Name = name;
        Clip = clip;
        Loop = clip?.Loop ?? false;
    }

    public string Name { get; }

    /// <summary>The motion; a state without one holds the rest pose for <see cref="Length"/> seconds.</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; set; } = 1f;

    /// <summary>Taken from the clip; a state may play a looping clip once or the other way round.</summary>
    public bool Loop { get; set; }

    public float Length => Clip?.Length ?? 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Transitions are checked in the order they were added; the first that passes is taken.</summary>
    public AnimatorTransition AddTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(controller, to);
        transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
