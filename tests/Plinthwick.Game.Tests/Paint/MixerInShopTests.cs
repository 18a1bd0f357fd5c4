namespace Plinthwick.Game.Tests.Paint;

/// <summary>The mixing panel inside the running shop: what it offers while the machine fills a basket.</summary>
public sealed class MixerInShopTests
{
    [Fact]
    public void While_the_machine_runs_a_hint_cannot_offer_start_for_the_next_customer()
    {
        using var story = new PaintStory(p => p.SetInt(StoredKeys.PaintShopTutorial, 1));
        var shop = story.Shop;
        var mixer = shop.colorMixerRef!;
        story.openAndWaitForFront();
        story.enterMachine();
        Assert.True(story.press(ColorMixerPanel.HintButtonName));
        // The next customer wants another colour than this one (the draw may repeat a colour).
        var other = mixer.requireColorCode == MixerBench.Orange ? MixerBench.Grey : MixerBench.Orange;
        shop.queue[1].GameObject.GetComponentInChildren<colorChooser>()!.giveColorToUser(other);
        Assert.True(story.press(UICanvas.StartPaintButtonName));
        var served = shop.queue[0];
        // The next customer steps up to the machine while the basket still fills.
        story.RunUntil(() => shop.queue[0] != served && shop.colorChooserRef != null && mixer.requireColorCode == other, 12f, "the next customer steps up");
        Assert.True(shop.isRunning, "still running");
        // Its hint does not look usable while the basket fills.
        Assert.False(mixer.hintBtn!.Interactable);
        // The last match still shows; the swatch beside it is the next customer's.
        Assert.Equal(ColorMixer.NextHeading, mixer.requireHeadingTxt!.Text);
        var stock = story.Game.Prefs.GetInt(StoredKeys.HintClickCounts);
        story.press(ColorMixerPanel.HintButtonName);
        Assert.False(story.Hub.startPaintMachineBtn!.IsUsable);
        Assert.Equal(stock, story.Game.Prefs.GetInt(StoredKeys.HintClickCounts));
        Assert.False(mixer.hintBtn!.Interactable);
        var runs = shop.runs;
        story.press(UICanvas.StartPaintButtonName);
        Assert.Equal(runs, shop.runs);
        // Once the served customer has its basket, the panel is the next customer's: the hint helps again.
        story.RunUntil(() => mixer.hintBtn!.IsUsable, 30f, "the panel is reset when the served customer lifts its basket");
        Assert.Equal(1, served.holdingPaintBasket!.ChildCount);
        Assert.Equal(ColorMixer.WantedHeading, mixer.requireHeadingTxt.Text);
        Assert.True(story.press(ColorMixerPanel.HintButtonName));
        Assert.True(story.Hub.startPaintMachineBtn.IsUsable);
        // Offered again in its ready look, not the red of the machine waiting for a match.
        Assert.Equal(Engine.UI.UITheme.Accent, story.Hub.startPaintMachineBtn.NormalColor);
    }
}
