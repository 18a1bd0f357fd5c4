/*
 * Plays the paint shop with its cashier, hired by hand at the panel in one test and switched on
 * from the stored preference in the other. The first checks that the machine and the bill desk
 * refuse the player meanwhile, and that the machine takes the player back afterwards. The second
 * steps frame by frame, watching the shop's run counter to catch each start, then compares baskets
 * and cash with what was noted.
 */
using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Tests.Paint;

/// <summary>The paint shop's own cashier: its hire panel, the runs it makes without mixing, the machines it takes from the player.</summary>
public sealed class PaintCashierTests
{
    /// <summary>
    /// Preferences are set before play, with the tour marked as done so that it does not steer the
    /// shop.
    /// </summary>
    private static PaintStory OpenShop(int cashierStored = 0) => new(p =>
    {
        p.SetInt(StoredKeys.PaintShopTutorial, 1);
        p.SetInt(StoredKeys.ActivatePaintCasheir, cashierStored);
    });

    [Fact]
    public void Its_hire_panel_switches_it_on_and_then_the_player_can_use_neither_machine_until_it_is_off_again()
    {
        using var story = OpenShop();
        story.stand(new Vector3(-9.5f, 0f, -2.8f), PaintScene.CashierName);
        story.Game.TapAtCrosshair();
        Assert.Equal("Hire Paint Cashier", story.Hub.gameTimerRef!.titleText!.Text);
        Assert.Equal("Activate Paint Worker.", story.Hub.gameTimerRef.midText!.Text);
        Assert.True(story.press(HirePanel.SwitchButtonName));
        Assert.True(story.Hub.isPaintCashierOn);
        Assert.Equal("Deactivate Your Cashier.", story.Hub.gameTimerRef.midText.Text);
        Assert.Equal(1, story.Game.Prefs.GetInt(StoredKeys.ActivatePaintCasheir));

        story.enterMachine();
        Assert.False(story.Hub.isPlayerAtPaintMachine);
        // The flag is set by hand so that a missing customer cannot be the reason the receive
        // button stays hidden; it is cleared again before play goes on.
        story.Shop.standCustomerAtBillMachine = true;
        story.stand(PaintStory.BillSpot, "BillMachinePaint");
        Assert.False(story.Shop.billMachineRef!.receiveCashBtn!.Active);
        story.Shop.standCustomerAtBillMachine = false;

        story.Hub.activateDeactivatePaintCashier(false);
        story.Game.Frame();
        story.enterMachine();
        Assert.True(story.Hub.isPlayerAtPaintMachine);
    }

    [Fact]
    public void Switched_on_from_the_stored_choice_it_runs_the_machine_without_mixing_each_basket_in_its_customers_colour()
    {
        using var story = OpenShop(cashierStored: 1);
        story.Game.Run(1.6f);
        Assert.True(story.Hub.isPaintCashierOn);
        var baskets = new List<(WoodCutterCustomers Who, Color Wanted)>();
        var before = story.Cents;
        var runs = 0;
        for (var t = 0f; t < 150f && story.Shop.customersServed < 4; t += GameHost.Step)
        {
            // A changed counter marks the start of a run. The customer and colour must be noted
            // now, because the front of the line moves on once the basket is served.
            if (story.Shop.runs != runs)
            {
                runs = story.Shop.runs;
                // At the moment of a run the paint is the front customer's colour, and no colour was mixed.
                var front = story.Shop.queue[0];
                baskets.Add((front, front.GameObject.GetComponentInChildren<colorChooser>(includeInactive: true)!.color));
                Assert.Equal(baskets[^1].Wanted, story.Shop.targetRenderer.Color);
            }
            story.Game.Frame();
        }
        Assert.True(story.Shop.customersServed >= 4, $"served {story.Shop.customersServed} in 150 s");
        foreach (var (who, wanted) in baskets)
        {
            // Customers already gone from the scene, or still without a basket, have nothing left
            // to compare.
            if (who.GameObject.IsDestroyed || who.holdingPaintBasket!.ChildCount == 0) continue;
            var paint = who.holdingPaintBasket.GetChild(0).GameObject.GetComponent<PaintBasketPoints>()!.insidepaintFill!;
            Assert.Equal(wanted, paint.GameObject.GetComponentInChildren<MeshRenderer>()!.Material.Color);
        }
        // Three more seconds let the last payments reach the cash. The served count is read
        // afterwards, and four customers at 2000 cents each would add 8000.
        story.Game.Run(3f);
        Assert.Equal(before + 20_00L * story.Shop.customersServed, story.Cents);
    }
}
