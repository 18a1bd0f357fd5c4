namespace Plinthwick.Engine.Animation;

/// <summary>
/// The state graph of a kind of character: its states, the transitions between them and the parameters
/// they read. Shared by every character of that kind; each <see cref="Animator"/> keeps its own values.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();
    private readonly List<string> parameters = new();

    public AnimatorController(Rig? rig = null) => Rig = rig;

    /// <summary>The bones the clips address; null for a controller that only counts states and events.</summary>
    public Rig? Rig { get; }

    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>Every parameter a condition reads or that was declared; each animator creates these.</summary>
    public IReadOnlyList<string> Parameters => parameters;

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        var state = new AnimatorState(this, name, clip) { Speed = speed };
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>A transition checked from every state, before the state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(this, to);
        anyState.Add(t);
        return t;
    }

    /// <summary>Declares a parameter no transition reads (one the game only stores and reads back).</summary>
    public void AddParameter(string name)
    {
        if (!parameters.Contains(name)) parameters.Add(name);
    }
}
