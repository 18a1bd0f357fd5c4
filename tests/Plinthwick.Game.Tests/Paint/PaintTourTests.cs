/*
 * Drives the paint shop tutorial through a PaintStory and checks, after each move, the instruction
 * text, the colliders that take a tap and the buttons that react. The long test follows one
 * service in order: open the shop, enter the machine, match two colours, paint, leave, bill the
 * customer. Each step needs the state the one before it left, so the moves cannot be reordered.
 * The shorter tests start from other stored values or restart midway, and the last plays a stored
 * script headless.
 */
using Plinthwick.Engine.Physics;
using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Paint;

/// <summary>The day-3 tour of the paint shop, step by step through the game host, and the cashier choice at its end.</summary>
public sealed class PaintTourTests
{
    /// <summary>
    /// A missing object, a missing collider and a disabled collider all give false, so only a true
    /// result proves that both object and collider exist.
    /// </summary>
    private static bool Tappable(Engine.GameObject? obj) => obj?.GetComponent<Collider>() is { Enabled: true };

    private static TutorialHandlerPaintMachine Tour(PaintStory story) => story.Shop.tutorialHandlerPaintShopRef!;

    [Fact]
    public void The_tour_leads_through_one_service_and_only_the_pointed_colour_button_reacts()
    {
        using var story = new PaintStory();
        var hub = story.Hub;
        var mixer = story.Shop.colorMixerRef!;
        Assert.True(Tour(story).Running);
        Assert.False(Tappable(hub.doorTagString));
        Assert.False(Tappable(hub.cashier));

        story.openAndWaitForFront();
        Assert.Equal(TutorialHandlerPaintMachine.MachineText, hub.instructionText.Text);
        story.enterMachine();
        Assert.Equal(TutorialHandlerPaintMachine.ChooseText, hub.instructionText.Text);
        Assert.False(Tour(story).arrowIndicator!.ActiveSelf);
        Assert.True(mixer.handAnim!.Active);
        Assert.False(mixer.hintBtn!.Interactable);
        // While the hand sweeps no colour takes a tap; then only the one it points at.
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(mixer.ButtonEnabled(i)));
        // 3.3 seconds outlast the sweep of the hand, and the two tour colours are read only after
        // it.
        story.Game.Run(3.3f);
        var first = mixer.tutColor1!;
        var second = mixer.tutColor2!;
        // The results of these presses are ignored; what counts is that the selection is still
        // empty afterwards, so this has to run before the pointed colour is pressed.
        foreach (var b in mixer.colorButtons)
            if (b != first) story.press(b.Name);
        Assert.Empty(mixer.selectedButtons);
        Assert.True(story.press(first.Name));
        // A second press on the same colour must neither add it again nor take it out: Single
        // fails on zero entries as well as on two.
        story.press(first.Name);
        Assert.Single(mixer.selectedButtons);
        Assert.True(story.press(second.Name));
        Assert.Equal(ColorMixer.Matched, mixer.matchOrNotTxt!.Text);
        Assert.False(mixer.handAnim.Active);
        Assert.False(hub.leavePaintMachineBtn!.Active);
        Assert.True(hub.startPaintMachineBtn!.Active);

        Assert.True(story.press(UICanvas.StartPaintButtonName));
        // Waits for the instruction text instead of a fixed time, so the length of the painting
        // can change within the bound without breaking the test.
        story.RunUntil(() => hub.instructionText.Text == TutorialHandlerPaintMachine.LeaveText, 30f, "the tour asks to leave");
        Assert.True(hub.leavePaintMachineBtn.Active);
        Assert.Equal("", mixer.matchOrNotTxt.Text);
        Assert.True(story.press(UICanvas.LeavePaintButtonName));
        Assert.Equal(TutorialHandlerPaintMachine.BillText, hub.instructionText.Text);
        Assert.True(Tour(story).arrowIndicator!.ActiveSelf);
        // The machine is closed until the tour ends: the way leads to the bill machine.
        Assert.False(Tappable(story.Machine.GameObject));

        story.RunUntil(() => story.Shop.standCustomerAtBillMachine, 40f, "the served customer holds out its cash");
        story.stand(PaintStory.BillSpot, "BillMachinePaint");
        story.Game.Frame();
        Assert.Equal(TutorialHandlerPaintMachine.ReceiveText, hub.instructionText.Text);
        // Read just before the press, so the difference of 2000 measures this payment alone; the
        // three seconds run afterwards let it arrive.
        var cents = story.Cents;
        Assert.True(story.press(PaintScene.ReceiveCashButtonName));
        story.Game.Run(3f);
        Assert.Equal(cents + 2000, story.Cents);
        // The same stored value is what the no-tour test below sets up front to keep the tour from
        // running.
        Assert.Equal(1, story.Game.Prefs.GetInt(StoredKeys.PaintShopTutorial));
        Assert.False(hub.instructionPanel.Active);
        Assert.False(Tour(story).Running);
        Assert.True(Tappable(hub.doorTagString));
        Assert.True(Tappable(hub.cashier));
        Assert.True(Tappable(story.Machine.GameObject));
        Assert.All(Enumerable.Range(0, 8), i => Assert.True(mixer.ButtonEnabled(i)));
        Assert.True(mixer.seeResultBtn!.Interactable);
        Assert.Equal(ColorMixer.PickTwo, mixer.mixNamesTxt!.Text);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_stored_cashier_choice_is_applied_as_the_tour_ends(int stored, bool on)
    {
        // The choice is stored before the game starts, and ending the tour by a direct call skips
        // its steps. With 1 stored the cashier must still read off until that call and on after
        // it; with 0 it stays off.
        using var story = new PaintStory(p => p.SetInt(StoredKeys.ActivatePaintCasheir, stored));
        Assert.False(story.Hub.isPaintCashierOn);
        Tour(story).paintShopTutorialEnded();
        Assert.Equal(on, story.Hub.isPaintCashierOn);
    }

    [Fact]
    public void A_restart_during_the_tour_starts_it_again_with_the_shop_closed_and_the_colours_held()
    {
        using var story = new PaintStory();
        story.openAndWaitForFront();
        story.enterMachine();
        story.Game.Restart();
        Assert.True(Tour(story).Running);
        Assert.False(story.Shop.openPaintShop);
        Assert.False(Tappable(story.Hub.doorTagString));
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(story.Shop.colorMixerRef!.ButtonEnabled(i)));
        // Opening the shop again has to reach the first machine instruction, which shows that the
        // restarted tour can be played and is not merely marked as running.
        story.openAndWaitForFront();
        Assert.Equal(TutorialHandlerPaintMachine.MachineText, story.Hub.instructionText.Text);
    }

    [Fact]
    public void On_another_day_or_once_done_there_is_no_tour()
    {
        using var done = new PaintStory(p => p.SetInt(StoredKeys.PaintShopTutorial, 1));
        Assert.False(Tour(done).Running);
        Assert.True(Tappable(done.Hub.doorTagString));
        Assert.True(done.Shop.colorMixerRef!.ButtonEnabled(0));
    }

    /// <summary>
    /// The compiler fills in the path of this source when the caller passes no argument, so the
    /// script is found beside it whatever the working directory is. The source tree must therefore
    /// still be at its build path when the tests run.
    /// </summary>
    private static string ScriptPath([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "paint-tour.txt");

    [Fact]
    public void The_window_script_of_the_tour_plays_through_headless()
    {
        using var play = new HeadlessPlay(File.ReadAllText(ScriptPath()));
        play.PlayToEnd(60 * 200);
    }
}
