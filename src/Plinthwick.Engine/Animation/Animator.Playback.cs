namespace Plinthwick.Engine.Animation;

/// <summary>Advancing the states, taking transitions, raising clip events and sampling the pose.</summary>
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

    private void RaiseEvents(AnimatorState state, double before, double now)
    {
        var clip = state.Clip;
        if (clip is null || clip.Events.Count == 0 || now <= before) return;
        var events = clip.Events;
        double length = clip.Length;
        var firstCycle = state.Loop ? Math.Floor(before / length) : 0.0;
        var lastCycle = state.Loop ? Math.Floor(now / length) : 0.0;
        var entered = entries;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = cycle * length + events[i].Time;
                if (at <= before || at > now) continue;
                OnEvent?.Invoke(events[i].Name);
                // A listener that switched states ends this pass: the old clip's later events no longer apply.
                if (entered != entries) return;
            }
        }
    }

    private void SamplePose()
    {
        pose.ResetToRest();
        current!.Clip?.Sample(pose, SampleTime(current, currentTime));
        if (from is null) return;
        fadePose.ResetToRest();
        from.Clip?.Sample(fadePose, SampleTime(from, fromTime));
        Pose.Blend(fadePose, pose, fadeElapsed / fadeDuration, pose);
    }

    private static float SampleTime(AnimatorState state, double time)
    {
        double length = state.Length;
        if (!state.Loop) return (float)Math.Clamp(time, 0.0, length);
        var t = time % length;
        return (float)(t < 0 ? t + length : t);
    }
}
