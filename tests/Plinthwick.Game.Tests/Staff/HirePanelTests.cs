/*
 * Works the hire panel as the player does, by tapping a worker and pressing the switch, and checks
 * the panel's text, the stored setting and where the cashier ends up. One panel serves both
 * workers, so opening it has to refill the title, message and switch from the worker that was
 * tapped. Switching changes the flags and the stored value at once, while the cashier's slide
 * takes more game time, so the tests wait for IsSliding to end before they compare positions.
 */
using System.Numerics;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Tests.Staff;

/// <summary>The hire panel and the store cashier: switching, what is stored, the restore at start, the cashier's sale.</summary>
public sealed class HirePanelTests : IDisposable
{
    private readonly StaffStory story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// Local position, because StoreFrame gives the cashier's post and idle place in the store's
    /// own frame, not in world space.
    /// </summary>
    private Vector3 CashierLocal => story.Hub.cashier!.Transform.LocalPosition;

    [Fact]
    public void Tapping_the_cashier_opens_its_panel_and_the_switch_puts_it_behind_the_counter()
    {
        story.openCashierPanel();
        Assert.True(story.PanelOpen);
        Assert.Equal("Hire Cashier", story.PanelTitle);
        Assert.Equal(UICanvas.ActivateCashierText, story.PanelMessage);
        Assert.Equal("ACTIVATE", story.Timer.activateDeactivateTxt!.Text);

        // The next checks run before the slide ends: the panel closes, the setting is stored and
        // the counter is blocked while the cashier is still on its way.
        story.pressSwitch();

        Assert.False(story.PanelOpen);
        Assert.True(story.Hub.isAutoCashierON);
        Assert.Equal(1, story.Game.Prefs.GetInt("ActivateCasheir"));
        Assert.True(story.Hub.blockRaycastOnCashCounter!.ActiveSelf);
        story.RunUntil(() => !story.Cashier.IsSliding, 10f, "the cashier reaches its post");
        Assert.Equal(StoreFrame.CashierPost.X, CashierLocal.X, 3);
        Assert.Equal(StoreFrame.CashierPost.Z, CashierLocal.Z, 3);
        Assert.False(story.Hub.cashCounterObj!.GetComponent<Engine.Physics.Collider>()!.Enabled);

        // The same switch now works the other way, since the panel opens with the cashier on. The
        // stored value and the block are cleared at once and the walk back follows.
        story.switchCashier();
        Assert.Equal(0, story.Game.Prefs.GetInt("ActivateCasheir"));
        Assert.False(story.Hub.blockRaycastOnCashCounter!.ActiveSelf);
        story.RunUntil(() => !story.Cashier.IsSliding, 10f, "the cashier steps aside");
        Assert.Equal(StoreFrame.CashierIdle.X, CashierLocal.X, 3);
    }

    [Fact]
    public void The_cashier_panel_after_the_helper_panel_shows_the_cashier_and_its_own_state()
    {
        // The cashier is left on and the helper off, so the two panels must differ. A switch or
        // message left over from the helper's panel would show up when the cashier's is opened
        // again.
        story.switchCashier();
        story.RunUntil(() => !story.Cashier.IsSliding, 10f, "the cashier reaches its post");
        story.openHelperPanel();
        Assert.Equal("Helper Worker", story.PanelTitle);
        Assert.Equal(UICanvas.ActivateWorkerText, story.PanelMessage);
        Assert.False(story.Timer.activateDeactivate!.IsOn);
        Assert.True(story.Game.Driver.Press(HirePanel.CloseButtonName));
        story.Game.Frame();
        Assert.False(story.PanelOpen);

        story.openCashierPanel();

        Assert.Equal("Hire Cashier", story.PanelTitle);
        Assert.Equal(UICanvas.DeactivateCashierText, story.PanelMessage);
        Assert.Equal("DEACTIVATE", story.Timer.activateDeactivateTxt!.Text);
        Assert.True(story.Timer.activateDeactivate!.IsOn);
    }

    [Fact]
    public void Switching_twice_while_the_cashier_walks_keeps_only_the_last_switch()
    {
        story.Hub.onAutoCashier(true);
        story.Game.Run(0.5f);
        // The cashier is still sliding to its post here, so this switch has to replace a movement
        // under way.
        story.Hub.onAutoCashier(false);
        story.RunUntil(() => !story.Cashier.IsSliding, 10f, "the cashier settles");
        // Gives a leftover arrival from the first switch time to act before the place and flags
        // are checked.
        story.Game.Run(2f);

        Assert.Equal(StoreFrame.CashierIdle.X, CashierLocal.X, 3);
        Assert.Equal(StoreFrame.CashierIdle.Z, CashierLocal.Z, 3);
        Assert.Equal(0, story.Game.Prefs.GetInt("ActivateCasheir"));
        Assert.False(story.Hub.isAutoCashierON);
    }

    [Fact]
    public void Esc_closes_the_panel_and_gives_the_player_back_the_walk()
    {
        story.openHelperPanel();
        Assert.True(story.PanelOpen);
        // The key is held for one frame and released for the next, so the game sees a single
        // press.
        story.Game.Session.App.Input.SetKey(Engine.Input.Key.Escape, true);
        story.Game.Frame();
        story.Game.Session.App.Input.SetKey(Engine.Input.Key.Escape, false);
        story.Game.Frame();
        Assert.False(story.PanelOpen);
        Assert.True(story.Hub.rigidbodyFirstPersonController!.Enabled);
    }

    [Fact]
    public void Far_from_the_cashier_the_helper_cannot_be_tapped()
    {
        // Whether the helper can be tapped depends on how far the player is from the worker
        // stations. A frame runs after each move so that the flag is worked out again: false from
        // the far spot, true from the near one.
        story.Game.Driver.Goto(new Vector3(2f, 0f, -3f));
        story.Game.Frame();
        Assert.False(story.Hub.helpeWrokerrHandler!.tappable);
        story.Game.Driver.Goto(new Vector3(19f, 0f, 0f));
        story.Game.Frame();
        Assert.True(story.Hub.helpeWrokerrHandler!.tappable);
    }
}
