/*
 * Raises the clip events that a step passes and builds the pose for the same animator. RaiseEvents
 * compares entries before and after each listener call to notice a state change. SamplePose needs
 * current to be set, and blends in a second clip only while from is set.
 */
namespace Plinthwick.Engine.Animation;

/// <summary>Clip events passed during a step, and the pose of the playing (and fading) clips.</summary>
public sealed partial class Animator
{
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
                // Looping time runs on across cycles: with length 2 and an event at 0.5, a step
                // from 1.9 to 2.6 tests 0.5 and 2.5 and raises the second.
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
        // The remainder keeps the sign of time, so -0.25 in a one-second loop becomes 0.75.
        var t = time % length;
        return (float)(t < 0 ? t + length : t);
    }
}
