/*
 * Checks what rewarded videos give and when their buttons can be pressed, then how a stored rack
 * order and a scripted order arrive. Video tests first let the services come up, because the
 * buttons stay disabled until the remote switch has been read. They then press the offer, let the
 * clip run to its end and compare stored cash, energy or bought items. The script test builds its
 * own GameSession and ticks it by hand instead of using OrderingStory.
 */
using Plinthwick.Game.Scripting;
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Ordering;

/// <summary>The laptop's rewarded offers, videos switched off, racks that arrive as racks, and the buttons a script presses.</summary>
public sealed class OfferTests
{
    /// <summary>
    /// Label and payout part ways at high levels. Level 5 shows and pays 5 x 20 = 100, while level
    /// 20 shows 20 x 20 = 400 but pays 360, so cash ends at 10 + 360 = 370.
    /// </summary>
    [Theory]
    [InlineData(5, "Video: +$100", 100f)]
    [InlineData(20, "Video: +$400", 360f)]
    public void The_cash_offer_shows_twenty_dollars_a_level_and_pays_at_most_360(int level, string label, float paid)
    {
        using var s = new OrderingStory(cash: 10f, stored: p => p.SetInt(StoredKeys.StoreLevel, level));
        s.WaitForServices();
        s.OpenLaptop();
        Assert.Equal(label, s.Hub.laptopPanel!.shopPanel.cashOfferBtn.Text);
        s.Press("cashOfferBtn");
        s.WatchVideoToTheEnd();
        // Cash is read only after these extra seconds, so whatever follows the clip has run its
        // course.
        s.Game.Run(4f);
        Assert.Equal(10f + paid, s.Cash, 3);
    }

    [Fact]
    public void The_energy_offer_gives_ten_points()
    {
        using var s = new OrderingStory();
        s.WaitForServices();
        s.OpenLaptop();
        s.Press("energyOfferBtn");
        s.WatchVideoToTheEnd();
        s.Game.Run(4f);
        Assert.Equal(StoredKeys.DefaultSpeed + 10f, s.Game.Prefs.GetFloat(StoredKeys.Speed), 3);
    }

    [Fact]
    public void With_videos_still_off_the_discount_shows_disabled_and_the_cart_stays()
    {
        using var s = new OrderingStory();
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 1);
        // The driver is called directly because the story's Press asserts success, and here the
        // press has to be refused. Cart, bought items and cash are then checked to be untouched.
        Assert.False(s.Game.Driver.Press("discountOfferBtn"));
        Assert.Equal(VideoButtons.OffReason, s.Hub.discountOfferBtn.Text);
        Assert.Single(s.Cart.itemsAddedInCarts);
        Assert.Empty(s.Hub.boughtItemsAddedInLists);
        Assert.Equal(100f, s.Cash, 3);

        // Once the switch is read as on, the button is the discount offer again.
        s.WaitForServices();
        Assert.True(s.Hub.discountOfferBtn.IsInteractable);
        Assert.Equal("Discount", s.Hub.discountOfferBtn.Text);
    }

    /// <summary>The texts a button shows: its own and those of its shown labels.</summary>
    private static List<string> ShownTexts(Engine.UI.Button b)
    {
        // Only direct children are looked at, not deeper ones. The reason may stand in the
        // button's own text or in a label on it, so both are gathered.
        var texts = new List<string> { b.Text };
        foreach (var c in b.Children)
            if (c.Active && c is Engine.UI.Label l) texts.Add(l.Text);
        return texts;
    }

    [Theory]
    [InlineData("cashOfferBtn")]
    [InlineData("energyOfferBtn")]
    [InlineData("discountOfferBtn")]
    [InlineData("watchVidAdBtn")]
    [InlineData("freeBoxesVideoBtn")]
    [InlineData("freeCashVideoBtn")]
    [InlineData("priceWatchAdBtn")]
    [InlineData("btnDayEndWatchAd")]
    public void With_videos_switched_off_by_the_remote_value_every_video_button_shows_disabled_with_the_reason(string name)
    {
        using var s = new OrderingStory(cash: 500f);
        // The wait comes before the switch is changed by hand; the scheduled read, three seconds
        // into play, could otherwise replace the value set here.
        s.WaitForServices();
        GetRemoteData.Instance!.adsRunOrNot = false;
        s.Game.Frame();
        var button = s.Game.Scene.Canvas.Find<Engine.UI.Button>(name)!;
        Assert.NotNull(button);
        Assert.False(button.IsInteractable);
        Assert.Contains(VideoButtons.OffReason, ShownTexts(button));

        // Turning the switch back on must remove the reason again, so the buttons have to follow
        // the value while the game runs and not just at start.
        GetRemoteData.Instance.adsRunOrNot = true;
        s.Game.Frame();
        Assert.DoesNotContain(VideoButtons.OffReason, ShownTexts(button));
    }

    /// <summary>
    /// The deciding sum is the discounted $24, not the full $96: $20 falls short and brings the
    /// notice, while $30 starts the clip although it would not pay the full price. Exactly one of
    /// the two panels may show.
    /// </summary>
    [Theory]
    [InlineData(20f, false)]
    [InlineData(30f, true)]
    public void The_discount_video_is_offered_only_when_the_cash_pays_the_discounted_cart(float cash, bool offered)
    {
        using var s = new OrderingStory(cash: cash);
        s.WaitForServices();
        s.OpenLaptop();
        // Two hammer boxes, $96.00: 75 % off is $24.00.
        s.AddToCart(OrderingStory.Hammer, 2);
        Assert.Equal("$24.00", s.Text("afterDiscountProductPrices"));
        s.Press("discountOfferBtn");
        Assert.Equal(offered, s.Shown(SponsorVideoProvider.ClipPanelName));
        Assert.Equal(!offered, s.Shown("dontHaveEnough"));
        if (!offered) return;
        s.WatchVideoToTheEnd();
        // The discounted price is taken once the clip has ended, leaving 30 - 24 = 6, and each of
        // the two boxes becomes its own bought item.
        Assert.Equal(cash - 24f, s.Cash, 3);
        Assert.Equal(2, s.Hub.boughtItemsAddedInLists.Count);
    }

    [Fact]
    public void A_pending_record_of_a_rack_template_arrives_as_a_rack_to_place()
    {
        using var s = new OrderingStory();
        // The record is written before the restart so that the new run finds it as a pending order
        // with 30 seconds to go; 30.2 seconds of play just pass that.
        s.Game.Session.App.Files.WriteText(CartFile.FileName,
            "{\"items\": [{\"productName\": \"Plank Rack\", \"deliveryTime\": 30, \"itemPrefab\": \"plankRackW\"}]}");
        s.Restart();
        s.Game.Run(30.2f);
        var rack = s.Hub.shopHandlerRes!.objRack;
        // A rack goes to the shop handler as an object to place, and its entry leaves the bought
        // list. The name is compared by prefix, which allows for a suffix on the placed instance.
        Assert.NotNull(rack);
        Assert.StartsWith("plankRackW", rack.Name, StringComparison.Ordinal);
        Assert.Empty(s.Hub.boughtItemsAddedInLists);
    }

    [Fact]
    public void A_script_orders_by_button_names_and_the_box_arrives()
    {
        // A fresh directory name keeps this run away from the saves of other runs.
        var dir = Path.Combine(Path.GetTempPath(), "pw-order-script-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The row goes from one box to two, and the cart's minus takes one off, so $48 is paid
            // out of $100 and $52 stays. The last wait outlasts the delivery, after which the
            // panel for the next delivery must be gone.
            var runner = ScriptRunner.FromText("""
                pref tutorial 1 int
                wait 0.5
                goto 24.3 0 -3.8
                aim Laptop
                tap
                wait 0.2
                expect text productName_9 = Claw Hammer
                press plusBtn_9
                press addBtn_9
                expect text cartQuantity_ClawHammer = 2
                press cartMinus_ClawHammer
                expect text cartTxtStorePanel = $48.00
                press buyBtn
                expect cash = $52.00
                press closeStorePanelBtn
                wait 30.2
                expect shown nextDeliveryPanel = false
                """);
            var output = new StringWriter();
            runner.Output = output;
            runner.Errors = output;
            using var session = new GameSession(new GameOptions { DataDirectory = dir });
            // Comes before Start so that what the script prepares is in place when play begins.
            runner.ApplyBeforeStart(session);
            session.Start();
            // The step limit is 3000 / 60 = 50 seconds of game time, well above the roughly 31
            // seconds of waits in the script, so a stuck script fails below instead of hanging.
            for (var i = 0; i < 3000 && runner.Update(session, 1f / 60f); i++) session.Tick(1f / 60f);
            Assert.True(runner.IsFinished, "script did not finish");
            Assert.True(runner.ExitCode == 0, output.ToString());
            Assert.Contains(UICanvas.Instance!.deliveredProducts, b => BoxNames.TemplateOf(b.Name) == OrderingStory.HammerBox);
        }
        finally
        {
            // The session is disposed on leaving the try block, before this runs, so the directory
            // is removed only after the game has let go of it.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
