/*
 * Runs the game through GameHost and checks small behaviours by their visible results: what is
 * shown, which components are enabled, where things stand on screen. Every test starts from
 * AfterTutorial and owns its host through using. Calls such as onStorePanel, Press or Drag change
 * something, then Frame or Run lets the game react before the assertions read it. The rate-us test
 * also swaps the static NativeURLLauncher.Opener for a list, so it has to put it back.
 */
using System.Numerics;
using Plinthwick.Engine.Input;

namespace Plinthwick.Game.Tests.Presentation;

/// <summary>The small shared behaviours where the game uses them: the rate-us prompt, the door signs, the laptop's
/// running band, the movable chat panel, the still helper and the product-value tool.</summary>
public sealed class PlacedBehaviourTests
{
    private static GameHost AfterTutorial() => new(p => p.SetInt(StoredKeys.Tutorial, 1));

    /// <summary>
    /// Opens the store panel and closes it again by Esc or by its close button, with a frame after
    /// each step so the game can react. Esc is held for one frame and released before the last, so
    /// the next call counts as a new press.
    /// </summary>
    private static void PutTheLaptopAway(GameHost game, bool withKey)
    {
        game.Hub.onStorePanel();
        game.Frame();
        if (withKey)
        {
            var input = game.Session.App.Input;
            input.SetKey(Key.Escape, true);
            game.Frame();
            input.SetKey(Key.Escape, false);
        }
        else Assert.True(game.Driver.Press("closeStorePanelBtn"));
        game.Frame();
    }

    private static bool Shown(GameHost game, string name) => game.Driver.Shown(name) == true;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_fifth_time_the_laptop_is_put_away_the_rate_us_prompt_asks_and_Rate_opens_the_store_page(bool withKey)
    {
        using var game = AfterTutorial();
        var opened = new List<string>();
        // Opener is static and outlives this test, so the finally block clears it even when an
        // assertion fails. The list records addresses in place of opening them.
        NativeURLLauncher.Opener = opened.Add;
        try
        {
            // Four closings must stay silent and the fifth must bring the prompt, which pins the
            // count exactly.
            for (var i = 0; i < 4; i++) PutTheLaptopAway(game, withKey);
            Assert.False(Shown(game, RateUsPanel.PanelName));
            PutTheLaptopAway(game, withKey);
            // The same Esc that put the laptop away must not answer the prompt it brought.
            Assert.True(Shown(game, RateUsPanel.PanelName));
            Assert.True(Shown(game, RateUsPanel.PrePanelName));
            Assert.False(game.Hub.rigidbodyFirstPersonController!.Enabled);
            // After 3.1 seconds the pre-panel has gone by itself while the prompt stays, with no
            // input in between.
            game.Run(3.1f);
            Assert.False(Shown(game, RateUsPanel.PrePanelName));
            Assert.True(Shown(game, RateUsPanel.PanelName));

            Assert.True(game.Driver.Press(RateUsPanel.RateButtonName));
            game.Frame();
            // Comparing with the whole list also proves that the page was opened just once.
            Assert.Equal([GameInfo.RateUsUrl], opened);
            Assert.False(Shown(game, RateUsPanel.PanelName));
            Assert.True(game.Hub.rigidbodyFirstPersonController.Enabled);
            // The counter must be back at zero, or the next round of five closings would ask too
            // early.
            Assert.Equal(0, game.Hub.countStorePanel);

            // Counting starts again: "Later" five closings on just closes it.
            for (var i = 0; i < 5; i++) PutTheLaptopAway(game, withKey: false);
            Assert.True(Shown(game, RateUsPanel.PanelName));
            Assert.True(game.Driver.Press(RateUsPanel.LaterButtonName));
            game.Frame();
            Assert.False(Shown(game, RateUsPanel.PanelName));
            // Still the single address from Rate, so Later opened nothing.
            Assert.Single(opened);
        }
        finally
        {
            NativeURLLauncher.Opener = null;
        }
    }

    [Fact]
    public void Looking_at_either_door_sign_lights_both_and_looking_away_puts_both_out()
    {
        using var game = AfterTutorial();
        var layout = Content.StoreLayout.Of(game.Scene)!;
        var outlines = Array.ConvertAll(layout.DoorSigns, s => s.Sign.GetComponent<Engine.Rendering.Outline>()!);
        Assert.All(outlines, o => Assert.False(o.Enabled));
        game.WalkUpTo("DoorSignRight", new Vector3(0f, 0f, -2f));
        // Only the right sign is aimed at, yet the next assertion covers the outlines of all
        // DoorSigns.
        game.AimAt("DoorSignRight");
        Assert.All(outlines, o => Assert.True(o.Enabled));
        game.LookAtTheSky();
        Assert.All(outlines, o => Assert.False(o.Enabled));
    }

    [Fact]
    public void The_laptop_band_runs_with_the_game_clock_and_wraps_within_one_tile()
    {
        using var game = AfterTutorial();
        var band = game.Hub.laptopPanel!.screenBand;
        var scroller = game.Scene.FindComponent<UVScroller_C>()!;
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            game.Run(0.25f);
            seen.Add(band.UvOffset.X);
        }
        Assert.All(seen, x => Assert.InRange(x, 0f, 1f));
        Assert.Contains(seen, x => x < 0.3f);
        // Each quarter second moves it by a quarter of the speed, modulo a tile.
        for (var i = 1; i < seen.Count; i++)
        {
            // Adding one before the modulo undoes a wrap: from 0.9 to 0.1 gives (0.1 - 0.9 + 1) %
            // 1 = 0.2 and not -0.8. Equality is checked to two decimals.
            var step = (seen[i] - seen[i - 1] + 1f) % 1f;
            Assert.Equal(scroller.MainoffsetX * 0.25f, step, 2);
        }
    }

    [Fact]
    public void The_chat_panel_moves_by_its_grip_and_never_leaves_the_screen()
    {
        using var game = AfterTutorial();
        var panel = game.Hub.dealerCustomerConversationPanel!;
        panel.SetActive(true);
        game.Frame();
        var drag = game.Scene.FindComponent<Draggable>()!;
        var start = panel.ScreenRect;
        // The drag is given in panel units while ScreenRect is in screen units, hence the
        // ScreenScale factor below. At a scale of 2, -60 would move the panel 120 to the left.
        drag.Drag(new Vector2(-60f, 30f));
        game.Frame();
        Assert.Equal(start.X - 60f * panel.ScreenScale, panel.ScreenRect.X, 1);
        Assert.Equal(start.Y + 30f * panel.ScreenScale, panel.ScreenRect.Y, 1);
        // A drag far past the corner must stop at 0 on both axes.
        drag.Drag(new Vector2(-5000f, -5000f));
        game.Frame();
        Assert.Equal(0f, panel.ScreenRect.X, 1);
        Assert.Equal(0f, panel.ScreenRect.Y, 1);
    }

    [Fact]
    public void The_helper_waiting_to_be_hired_stands_still_and_moves_again_when_hired()
    {
        using var game = AfterTutorial();
        var helper = game.Hub.helpeWrokerrHandler!;
        var animator = helper.GameObject.GetComponent<Engine.Animation.Animator>()!;
        // Running slightly past StopDelay gives the disabler time to switch the animator off
        // before it is checked.
        game.Run(AnimationDisabler.StopDelay + 0.2f);
        Assert.False(animator.Enabled);
        helper.oNOffWorker(true);
        game.Frame();
        Assert.True(animator.Enabled);
    }

    [Fact]
    public void The_product_value_tool_recomputes_each_listed_product_once()
    {
        using var game = AfterTutorial();
        var items = new List<Item> { new() { itemCost = 10f, max = 20f }, new() { itemCost = 4f, max = 8f } };
        var tool = new ResetAllValues { items = items };
        tool.setAllValues();
        // The second call must change nothing. The expected minimum is 1.05 times the cost (10
        // gives 10.5) and the maximum 1.2 times the given one (20 gives 24); compounding would
        // give 28.8.
        tool.setAllValues();
        Assert.Equal([(10.5f, 24f), (4.2f, 9.6f)], items.ConvertAll(i => (MathF.Round(i.min, 3), MathF.Round(i.max, 3))));
        // The price lands midway between the new limits, here 17.25.
        Assert.Equal((10.5f + 24f) / 2f, items[0].itemPrice, 3);
    }
}
