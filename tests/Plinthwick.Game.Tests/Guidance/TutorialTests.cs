/*
 * Checks the tutorial's early steps at their limits: how long a look must last, how far the stick
 * must go, and what happens when actions come too soon. Most tests drive the input directly or
 * through TutorialStory and then read the step number, which moves on only when the action belongs
 * to the current step. The longer test follows steps 3 to 8 and checks the arrows, texts and
 * events on the way.
 */
namespace Plinthwick.Game.Tests.Guidance;

/// <summary>The first session of a new player: the tutorial's steps, their guards, and the end into normal play.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly TutorialStory s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void A_fresh_game_starts_the_tutorial_at_the_look_step_with_the_first_box_hidden_and_walking_off()
    {
        Assert.Equal(1, s.Step);
        Assert.True(s.Game.Driver.Shown("touchPadHint"));
        Assert.False(s.Game.Driver.Shown("joystickHint"));
        Assert.Equal("Tutorial", s.Tutorial.content.headingTxt.Text);
        // Find passes over inactive objects, so null here means hidden and not missing.
        Assert.Null(s.Game.Scene.Find(GameScene.StarterBoxName));
        var before = s.Game.Scene.Find("Player")!.Transform.Position;
        s.Input.SetAxis("Vertical", 1f);
        s.Game.Run(0.5f);
        s.Input.SetAxis("Vertical", 0f);
        // The stick was held for half a second; the 0.05 tolerance leaves room for small settling
        // movements but not for a walk.
        Assert.True(System.Numerics.Vector3.Distance(before, s.Game.Scene.Find("Player")!.Transform.Position) < 0.05f, "walked in step 1");
        Assert.Equal(1, s.Step);
    }

    [Fact]
    public void A_touch_released_after_four_seconds_does_not_count_and_the_next_touch_starts_a_new_count()
    {
        s.TouchBegin();
        s.Game.Run(4f);
        s.TouchEnd();
        s.Game.Frame();
        Assert.Equal(1, s.Step);

        // The two touches last 8.5 s together, so a count carried over from the first would
        // already have passed five seconds.
        s.TouchBegin();
        s.Game.Run(4.5f);
        s.TouchMove();
        s.Game.Frame();
        Assert.Equal(1, s.Step);

        // This brings the second touch to 4.5 + 0.6 = 5.1 s without lifting the finger.
        s.Game.Run(0.6f);
        s.TouchMove();
        s.Game.Frame();
        Assert.Equal(2, s.Step);
        Assert.False(s.Game.Driver.Shown("touchPadHint"));
        Assert.True(s.Game.Driver.Shown("joystickHint"));
    }

    [Fact]
    public void Holding_the_mouse_button_for_five_seconds_counts_as_looking_around()
    {
        s.Input.SetMouseButton(Engine.Input.MouseButton.Left, true);
        // The limit lies between the two checks: 4.9 s is too short, 4.9 + 0.2 = 5.1 s is enough.
        s.Game.Run(4.9f);
        Assert.Equal(1, s.Step);
        s.Game.Run(0.2f);
        s.Input.SetMouseButton(Engine.Input.MouseButton.Left, false);
        s.Game.Frame();
        Assert.Equal(2, s.Step);
    }

    /// <summary>
    /// The threshold is 0.8 in either direction and on either axis, and it must be exceeded: 0.8
    /// stays in step 2, 0.81 leads to step 3.
    /// </summary>
    [Theory]
    [InlineData("Vertical", 0.8f, 2)]
    [InlineData("Vertical", 0.81f, 3)]
    [InlineData("Vertical", -0.8f, 2)]
    [InlineData("Vertical", -0.81f, 3)]
    [InlineData("Horizontal", 0.81f, 3)]
    [InlineData("Horizontal", -0.81f, 3)]
    public void Only_a_stick_pushed_beyond_the_threshold_counts_as_walking(string axis, float amount, int step)
    {
        s.lookAround();
        s.walk(axis, amount);
        Assert.Equal(step, s.Step);
        // The starter box comes into view only with step 3, so its presence must agree with the
        // step.
        Assert.Equal(step == 3, s.Game.Scene.Find(GameScene.StarterBoxName) is not null);
        if (step == 3) Assert.Equal(TutorialHandler.TakeBoxText, s.Instruction);
    }

    [Fact]
    public void The_first_box_onto_the_first_rack_into_the_bin_and_a_price_set_leads_to_the_door_step()
    {
        s.lookAround();
        s.walk();
        s.pickUpTheFirstBox();
        Assert.Equal(4, s.Step);
        Assert.True(s.FirstRack.arrowFour!.ActiveSelf, "no arrow at the shelf to fill");
        Assert.False(s.Hub.throwBtn.Active);
        s.placeOnTheFirstRack();
        Assert.Equal(5, s.Step);
        Assert.Equal(TutorialHandler.TrashText, s.Instruction);
        Assert.False(s.FirstRack.arrowFour.ActiveSelf);
        // The trail must lead to the bin as soon as the rack is filled, while the emptied box is
        // still in the hands.
        Assert.Same(s.Game.Scene.Find("TrashBin")!.Transform, s.Tutorial.arrowIndicationRef!.destination);
        s.throwTheBoxAway();
        Assert.Equal(6, s.Step);
        Assert.True(s.FirstRack.arrowSixth!.ActiveSelf, "no arrow at the price tag");
        s.setThePrice();
        // Setting the price covers two steps, tapping the tag and pressing SET, so the number goes
        // from 6 to 8.
        Assert.Equal(8, s.Step);
        Assert.Equal(TutorialHandler.DoorText, s.Hub.instructionText.Text);
        Assert.Equal(["{\"event\":\"tutorial_step\",\"tutorial_step\":1}"], s.TutorialEvents()[..1]);
        // One event for each of the steps 1 to 8, with none repeated.
        Assert.Equal(8, s.TutorialEvents().Length);
    }

    [Fact]
    public void Actions_reported_out_of_order_do_not_move_the_tutorial()
    {
        // The door belongs to step 8 and the counter to step 9, so neither may count while step 1
        // is open.
        s.openTheStore();
        s.stepBehindCounter();
        Assert.Equal(1, s.Step);
        // At returns the handler only for the step that is current: null for 0, the handler for 1.
        Assert.Null(TutorialHandler.At(0));
        Assert.Same(s.Tutorial, TutorialHandler.At(1));
    }
}
