/*
 * Checks the animation graph all people share: which state it picks from the bools and triggers
 * set, and when it may leave that state. Each test gets an animator from Person, sets parameters
 * as the game's characters would, steps time and reads the state. The steps are timed against the
 * clips and cross-fades, so changing a clip's length or a fade can move a check to the wrong side
 * of a transition.
 */
using Plinthwick.Engine.Animation;
using Plinthwick.Game.Customers;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game.Tests.Customers;

/// <summary>The shared graph turns the bools the game's characters set into the pose that reads right.</summary>
public sealed class PersonAnimatorTests : IDisposable
{
    private readonly PeopleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Steps a few frames before handing over the animator, so that tests start with the graph
    /// already running in its idle state.
    /// </summary>
    private Animator Person()
    {
        var person = f.Spawn(PeopleContent.Customers[0].Template);
        f.Step(0.1f);
        return person.GetComponent<Animator>()!;
    }

    [Fact]
    public void Walk_switches_idle_to_walking_and_back_with_a_cross_fade()
    {
        var animator = Person();
        var leftLeg = animator.Bone(Array.IndexOf(PersonBones.All, PersonBones.LeftUpperLeg))!;
        Assert.True(animator.IsInState(PersonAnimator.IdleState));

        animator.SetBool(P.Walk, true);
        // Two frames: enough for the graph to enter the walk, too few for the cross-fade to end,
        // so both checks below hold at once.
        f.Step(1f / 60f * 2f);
        Assert.True(animator.IsInState(PersonAnimator.WalkState));
        Assert.True(animator.IsInTransition);
        var swing = 0f;
        for (var i = 0; i < 60; i++)
        {
            f.Step(1f / 60f);
            // Keeps the largest angle over a second, because a swinging leg passes through its
            // rest pose and a single sample could read near zero.
            swing = MathF.Max(swing, Engine.MathUtil.Angle(System.Numerics.Quaternion.Identity, leftLeg.LocalRotation));
        }
        Assert.True(swing > 15f, $"the legs swung only {swing}°");

        animator.SetBool(P.Walk, false);
        f.Step(1f);
        Assert.True(animator.IsInState(PersonAnimator.IdleState));
        Assert.False(animator.IsInTransition);
    }

    /// <summary>
    /// Each row lists the bools set together and the state that must win. Rows with two bools fix
    /// the precedence: walking beats idle and talk, paying beats idle, and walking with PickUp set
    /// becomes the carrying walk.
    /// </summary>
    public static TheoryData<string[], string> Wanted() => new()
    {
        { Array.Empty<string>(), PersonAnimator.IdleState },
        { new[] { P.Idle }, PersonAnimator.IdleState },
        { new[] { P.Walk }, PersonAnimator.WalkState },
        // A side-shop customer set "idle" and then "walk": walking wins.
        { new[] { P.Idle, P.Walk }, PersonAnimator.WalkState },
        { new[] { P.WalkWithPlank }, PersonAnimator.WalkCarryState },
        { new[] { P.WalkWithOtherTools }, PersonAnimator.WalkCarryState },
        { new[] { P.WalkWithShovalTool }, PersonAnimator.WalkToolState },
        { new[] { P.IdleWithPlank }, PersonAnimator.IdleCarryState },
        { new[] { P.IdleWithOtherTools }, PersonAnimator.IdleCarryState },
        { new[] { P.IdleWithShovalTool }, PersonAnimator.IdleToolState },
        { new[] { P.Idle, P.GivePayment }, PersonAnimator.GivePaymentState },
        { new[] { P.GiveCash }, PersonAnimator.GivePaymentState },
        { new[] { P.WalkWithPlankOrLog, P.HoldLog }, PersonAnimator.WalkCarryState },
        { new[] { P.HoldLog, P.PlaceLog }, PersonAnimator.PlaceLogState },
        // The helper worker walking with a box it lifted.
        { new[] { P.Walk, P.PickUp }, PersonAnimator.WalkCarryState },
        { new[] { P.Talk }, PersonAnimator.TalkState },
        { new[] { P.Talk, P.Walk }, PersonAnimator.WalkState },
    };

    [Theory]
    [MemberData(nameof(Wanted))]
    public void The_bools_set_choose_one_pose(string[] bools, string expected)
    {
        var animator = Person();
        // From walking, so every case also leaves a state rather than only entering from Idle.
        animator.SetBool(P.Walk, true);
        f.Step(0.5f);
        animator.SetBool(P.Walk, false);
        foreach (var b in bools) animator.SetBool(b, true);
        // A full second lets the change out of the walk finish before the state is read.
        f.Step(1f);
        Assert.Equal(expected, animator.CurrentState?.Name);
        // Without this, a parameter missing from the controller could go unnoticed whenever the
        // expected pose is the one shown anyway, as with idle.
        Assert.DoesNotContain(f.Logged, l => l.Contains("has no parameter", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(P.PickPlank)]
    [InlineData(P.PickShovalTool)]
    [InlineData(P.PickOtherTools)]
    public void Each_pick_grabs_once_at_its_grab_moment_then_settles(string trigger)
    {
        var animator = Person();
        var grabs = new List<float>();
        var time = 0f;
        animator.OnEvent += name =>
        {
            // Time moves on after each tick, so a grab is stamped with the time at which its frame
            // began, one frame early at most; the range below is far wider than that.
            if (name == P.PickItemsEvent) grabs.Add(time);
        };
        // The second round shows that the trigger was used up by the first pick and can be set
        // again.
        for (var pick = 0; pick < 2; pick++)
        {
            animator.SetTrigger(trigger);
            var start = time;
            // 240 frames are 4 seconds, long enough for a trigger that stayed set to grab a second
            // time and break the count.
            for (var i = 0; i < 240; i++)
            {
                f.App.Tick(PeopleFixture.Dt);
                time += PeopleFixture.Dt;
            }
            Assert.Equal(pick + 1, grabs.Count);
            Assert.InRange(grabs[pick] - start, 0.5f, 1.2f);
            Assert.True(animator.IsInState(PersonAnimator.IdleState));
        }
    }

    [Fact]
    public void A_pick_while_carrying_ends_in_the_carrying_pose()
    {
        var animator = Person();
        animator.SetTrigger(P.PickPlank);
        f.Step(0.2f);
        Assert.True(animator.IsInState(PersonAnimator.PickState));
        // Set in the middle of the pick: the bool has to wait for the clip to end, then decide the
        // state that follows.
        animator.SetBool(P.WalkWithPlank, true);
        f.Step(0.5f);
        Assert.True(animator.IsInState(PersonAnimator.PickState), "the pick is not cut short");
        f.Step(2f);
        Assert.True(animator.IsInState(PersonAnimator.WalkCarryState));
    }

    [Fact]
    public void The_worker_bends_to_lift_a_box_and_stands_up_holding_it_or_at_once_when_it_is_gone()
    {
        var animator = Person();
        animator.SetBool(P.PickUp, true);
        f.Step(0.5f);
        Assert.True(animator.IsInState(PersonAnimator.LiftState));
        // Together with the half second above, this goes past the end of the lift clip and leaves
        // time to enter the carrying pose.
        f.Step(PersonClips.LiftLength);
        Assert.True(animator.IsInState(PersonAnimator.IdleCarryState));

        animator.SetBool(P.PickUp, false);
        f.Step(0.5f);
        animator.SetBool(P.PickUp, true);
        f.Step(0.5f);
        Assert.True(animator.IsInState(PersonAnimator.LiftState));
        // PickUp dropped partway through the lift stands for a box that is gone. The worker must
        // be walking 0.2 s later, without playing the lift to its end.
        animator.SetBool(P.PickUp, false);
        animator.SetBool(P.Walk, true);
        f.Step(0.2f);
        Assert.True(animator.IsInState(PersonAnimator.WalkState));
    }

    [Fact]
    public void The_card_goes_in_and_the_hand_comes_back_to_what_was_before()
    {
        var animator = Person();
        animator.SetBool(P.Idle, true);
        animator.SetTrigger(P.CardInsert);
        f.Step(0.5f);
        Assert.True(animator.IsInState(PersonAnimator.CardInsertState));
        // Half a second of the clip has already played, so a full length more runs past its end
        // and back to idle.
        f.Step(PersonClips.CardInsertLength);
        Assert.True(animator.IsInState(PersonAnimator.IdleState));
    }
}
