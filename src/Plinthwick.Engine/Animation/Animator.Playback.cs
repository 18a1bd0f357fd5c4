namespace Plinthwick.Engine.Animation;

/// <summary>Which state plays, how far it is, and switching between states.</summary>
public sealed partial class Animator
{
    // Times are doubles: a looping idle can play for hours without its events drifting.
    private AnimatorState? current;
    private double currentTime;
    private AnimatorState? from;
    private double fromTime;
    private float fadeElapsed;
    private float fadeDuration;
    private int entries;
    private bool entering;

    /// <summary>The state playing, or being faded into.</summary>
    public AnimatorState? CurrentState
    {
        get
        {
            EnsureBound();
            return current;
        }
    }

    /// <summary>The state being faded out of during a transition.</summary>
    public AnimatorState? PreviousState => from;

    public bool IsInTransition => from is not null;

    /// <summary>Progress through the current state in clip lengths: 1.5 is half-way through the second cycle.</summary>
    public float NormalizedTime => current is null ? 0f : (float)(currentTime / current.Length);

    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>Switches to a state at once, without a cross-fade.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => CrossFade(stateName, 0f, normalizedTime);

    public void CrossFade(string stateName, float seconds, float normalizedTime = 0f)
    {
        EnsureBound();
        var state = controller?.FindState(stateName);
        if (state is null)
        {
            Scene.Log.Warning($"Animator on '{Name}' has no state '{stateName}'.");
            return;
        }
        StartFade(state, seconds, normalizedTime);
    }

    internal void Tick(float deltaTime)
    {
        EnsureBound();
        if (current is null) return;
        var dt = deltaTime * Speed;
        var before = currentTime;
        // The first step of a state includes its start, so an event at time 0 (or at the entry time) is passed.
        if (entering) before = Math.BitDecrement(before);
        entering = false;
        currentTime += dt * current.Speed;
        var entered = entries;
        RaiseEvents(current, before, currentTime);
        if (entered == entries)
        {
            if (from is not null) AdvanceFade(dt);
            else TryTransitions(before);
        }
        SamplePose();
        ApplyPose();
    }

    private void AdvanceFade(float dt)
    {
        fromTime += dt * from!.Speed;
        fadeElapsed += dt;
        if (fadeElapsed >= fadeDuration) from = null;
    }

    private void StartFade(AnimatorState to, float seconds, float normalizedTime)
    {
        if (current is not null && seconds > 0f)
        {
            from = current;
            fromTime = currentTime;
            fadeElapsed = 0f;
            fadeDuration = seconds;
        }
        else from = null;
        Enter(to, normalizedTime);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        currentTime = normalizedTime * state.Length;
        entering = true;
        entries++;
    }
}
