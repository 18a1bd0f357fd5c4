/*
 * Checks how an AnimatorController graph drives an Animator: cross-fades, triggers, exit times,
 * clip events, direct Play and allocation. The tests build a graph, put it on a small body with
 * Character and step the scene with Frames; the allocation test also ticks the animator directly.
 * Event names gather in a list that starts empty for each test, since xUnit makes a new instance
 * every time.
 */
using System.Numerics;
using Plinthwick.Engine.Animation;

namespace Plinthwick.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// A binary fraction, so frame times add up without rounding: 16 frames are exactly one 1 s
    /// clip, and exit times are met on an exact frame.
    /// </summary>
    private const float Dt = 1f / 16f;
    /// <summary>
    /// Bone numbers follow the order of names given to the Rig in Graph, so the two must change
    /// together.
    /// </summary>
    private const int Arm = 0;
    private const int Head = 1;
    private static readonly Vector3 HeadRest = new(0f, 1.7f, 0f);
    private readonly EngineFixture f = new();
    private readonly List<string> events = new();

    public AnimatorTests() => f.CreateScene();

    public void Dispose() => f.Dispose();

    private static Quaternion ArmAngle(float degrees) => MathUtil.FromEuler(degrees, 0f, 0f);

    /// <summary>Idle (arm down), walk (arm at 90°, looping) and a one-shot pick that grabs half-way.</summary>
    private static AnimatorController Graph()
    {
        var g = new AnimatorController(new Rig("arm", "head", "tail"));
        var idle = g.AddState("idle", new AnimationClip("idle", 1f, true, (p, _) => p.SetLocalRotation(Arm, ArmAngle(0f))));
        var walk = g.AddState("walk", new AnimationClip("walk", 1f, true, (p, _) => p.SetLocalRotation(Arm, ArmAngle(90f))));
        var pick = g.AddState("pick", new AnimationClip("pick", 1f, false, (p, t) => p.SetLocalRotation(Arm, ArmAngle(-90f * t))).AddEvent(0.5f, "grab"));
        // The 0.5 s fade takes 8 frames at Dt; the transitions with duration 0 switch within a
        // single frame.
        idle.AddTransition(walk).When("walk", true).WithDuration(0.5f);
        walk.AddTransition(idle).When("walk", false).WithDuration(0f);
        g.AddAnyStateTransition(pick).WhenTrigger("pick").WithDuration(0f);
        // An exit time of 1 is one full clip length, so pick needs no condition to return to idle.
        pick.AddTransition(idle).WithExitTime(1f).WithDuration(0f);
        return g;
    }

    private Animator Character(AnimatorController graph)
    {
        // The child names must match the rig's bone names. There is no "tail" child, which leaves
        // that bone without a transform.
        var body = f.Scene.CreateObject("body");
        body.CreateChild("arm");
        body.CreateChild("head", HeadRest);
        var animator = body.AddComponent(new Animator { Controller = graph });
        animator.OnEvent += events.Add;
        return animator;
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) f.Frame(Dt);
    }

    private static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(MathUtil.Angle(expected, actual) < 0.05f, $"{MathUtil.Angle(expected, actual)}° apart");

    [Fact]
    public void A_bool_cross_fades_to_the_target_pose_and_back()
    {
        var animator = Character(Graph());
        var arm = animator.Transform.Find("arm")!;
        Frames(1);
        Assert.True(animator.IsInState("idle"));

        animator.SetBool("walk", true);
        Frames(4); // transition taken on the first frame, then 3 of the 8 fade frames
        Assert.True(animator.IsInState("walk"));
        Assert.True(animator.IsInTransition);
        // The fade is linear in time: 3 of 8 frames put the arm at 33.75°.
        Near(ArmAngle(90f * 3f / 8f), arm.LocalRotation);

        Frames(5);
        Assert.False(animator.IsInTransition);
        Near(ArmAngle(90f), arm.LocalRotation);
        Assert.Equal(HeadRest, animator.Transform.Find("head")!.LocalPosition); // bones no clip moves keep their rest pose

        animator.SetBool("walk", false);
        Frames(1);
        Assert.True(animator.IsInState("idle"));
        Near(ArmAngle(0f), arm.LocalRotation);
    }

    [Fact]
    public void A_trigger_is_used_once_and_the_one_shot_leaves_at_its_exit_time()
    {
        var animator = Character(Graph());
        Frames(1);
        animator.SetTrigger("pick");
        Frames(1);
        Assert.True(animator.IsInState("pick"));
        Assert.False(animator.GetTrigger("pick"));

        // The frame that took the trigger left pick at time 0, so 15 more reach 15/16: past the
        // event at 0.5 but short of the exit time.
        Frames(15); // not yet a full clip length
        Assert.True(animator.IsInState("pick"));
        Assert.Equal(new[] { "grab" }, events);

        Frames(1);
        Assert.True(animator.IsInState("idle"));
        Frames(20);
        Assert.True(animator.IsInState("idle")); // the used trigger does not fire again
        // A second pick would be over and back in idle within those 20 frames, so it is the single
        // event that rules it out.
        Assert.Single(events);
    }

    [Theory]
    [InlineData(1f, 50)] // many frames per cycle
    [InlineData(12f, 5)] // three quarters of a cycle per frame
    [InlineData(38f, 2)] // more than two cycles in one frame
    public void A_looping_clip_reports_each_event_once_per_cycle_in_order(float speed, int frames)
    {
        var g = new AnimatorController();
        // The later event is added first, so the expected order can only come from the event
        // times.
        var clip = new AnimationClip("wave", 1f, true, (_, _) => { }).AddEvent(0.5f, "mid").AddEvent(0f, "start");
        g.AddState("wave", clip);
        var animator = Character(g);
        animator.Speed = speed;
        Frames(frames);

        // The clip lasts 1 s, so this is also the number of cycles: 3.125, 3.75 and 4.75 for the
        // three cases.
        var played = speed * frames * Dt;
        var expected = new List<string>();
        // Steps through every half cycle, including time 0: 3.125 cycles give seven events, from
        // "start" at 0 to "start" at 3.
        for (var t = 0f; t <= played; t += 0.5f) expected.Add(t % 1f == 0f ? "start" : "mid");
        Assert.Equal(expected, events);
        // The normalized time keeps counting whole cycles and does not wrap, so 3.125 stays 3.125.
        Assert.Equal(played, animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_looping_exit_time_below_one_waits_for_that_moment_of_a_cycle()
    {
        var g = new AnimatorController();
        var loop = g.AddState("loop", new AnimationClip("loop", 1f, true, (_, _) => { }));
        var next = g.AddState("next", null);
        loop.AddTransition(next).When("go", true).WithExitTime(0.5f);
        var animator = Character(g);
        Frames(12); // past the first half-way point
        animator.SetBool("go", true);
        // 12 + 11 frames are 1.4375 cycles, just short of the next half-way point.
        Frames(11);
        Assert.True(animator.IsInState("loop"));
        Frames(1); // 1.5 cycles
        Assert.True(animator.IsInState("next"));
    }

    [Fact]
    public void Play_switches_at_once_and_unknown_names_are_logged()
    {
        var animator = Character(Graph());
        animator.Play("walk", 0.5f);
        // No frame has run since Play, so the state changed within the call itself.
        Assert.True(animator.IsInState("walk"));
        Assert.Equal(0.5f, animator.NormalizedTime, 4);
        animator.Play("dance");
        animator.SetBool("wlak", true);
        Assert.True(animator.IsInState("walk"));
        Assert.Contains(f.Logged, l => l.Contains("no state 'dance'"));
        Assert.Contains(f.Logged, l => l.Contains("no parameter 'wlak'"));
        Assert.Null(animator.Bone(2)); // the body has no tail
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        var animator = Character(Graph());
        Frames(1);
        // Starts a fade before measuring, so first-use work is not counted.
        animator.SetBool("walk", true);
        animator.Tick(0.01f);
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                // The bool flips every 20 ticks, 0.2 s, which is shorter than the 0.5 s fade into
                // walk.
                animator.SetBool("walk", i % 40 < 20);
                animator.Tick(0.01f);
            }
        }));
    }
}
