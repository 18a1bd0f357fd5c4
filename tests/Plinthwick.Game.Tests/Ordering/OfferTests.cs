using Plinthwick.Game.Scripting;

namespace Plinthwick.Game.Tests.Ordering;

/// <summary>The laptop's rewarded offers, videos switched off, racks that arrive as racks, and the buttons a script presses.</summary>
public sealed class OfferTests
{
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
    public void With_videos_still_off_the_discount_says_so_in_the_log_and_the_cart_stays()
    {
        using var s = new OrderingStory();
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 1);
        s.Press("discountOfferBtn");
        s.WatchVideoToTheEnd();
        Assert.Contains(s.Game.Logged, l => l.EndsWith("Ads are disabled.", StringComparison.Ordinal));
        Assert.Single(s.Cart.itemsAddedInCarts);
        Assert.Empty(s.Hub.boughtItemsAddedInLists);
        Assert.Equal(100f, s.Cash, 3);
    }

    [Fact]
    public void A_pending_record_of_a_rack_template_arrives_as_a_rack_to_place()
    {
        using var s = new OrderingStory();
        s.Game.Session.App.Files.WriteText(CartFile.FileName,
            "{\"items\": [{\"productName\": \"Plank Rack\", \"deliveryTime\": 30, \"itemPrefab\": \"plankRackW\"}]}");
        s.Restart();
        s.Game.Run(30.2f);
        var rack = s.Hub.shopHandlerRes!.objRack;
        Assert.NotNull(rack);
        Assert.StartsWith("plankRackW", rack.Name, StringComparison.Ordinal);
        Assert.Empty(s.Hub.boughtItemsAddedInLists);
    }

    [Fact]
    public void A_script_orders_by_button_names_and_the_box_arrives()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pw-order-script-" + Guid.NewGuid().ToString("N"));
        try
        {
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
            runner.ApplyBeforeStart(session);
            session.Start();
            for (var i = 0; i < 3000 && runner.Update(session, 1f / 60f); i++) session.Tick(1f / 60f);
            Assert.True(runner.IsFinished, "script did not finish");
            Assert.True(runner.ExitCode == 0, output.ToString());
            Assert.Contains(UICanvas.Instance!.deliveredProducts, b => BoxNames.TemplateOf(b.Name) == OrderingStory.HammerBox);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
