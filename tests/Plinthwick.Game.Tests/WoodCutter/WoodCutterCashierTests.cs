/*
 * Exercises the yard's cashier through its hire panel, its stored setting, a full pay line and the
 * end of the day. Each test opens a yard whose tour is already stored as done, so customers arrive
 * without anyone confirming the buy panel. The running state lives in the hub's
 * isWoodCutterCashierOn, while the player's choice lives in the preferences. The two can differ,
 * both shortly after start and after the day has ended.
 */
using System.Numerics;

namespace Plinthwick.Game.Tests.WoodCutter;

/// <summary>The timber yard's own cashier: its hire panel, the machines it takes from the player, the day's end.</summary>
public sealed class WoodCutterCashierTests
{
    /// <summary>
    /// Both values are written before the game starts; cashierStored is 1 for a cashier hired
    /// earlier and 0 for none.
    /// </summary>
    private static WoodCutterStory OpenYard(int cashierStored = 0) => new(p =>
    {
        p.SetInt(StoredKeys.WoodCutterShopTutorial, 1);
        p.SetInt(StoredKeys.ActivateWoodCutterCasheir, cashierStored);
    });

    [Fact]
    public void Its_hire_panel_switches_it_on_and_then_the_player_can_use_neither_machine_until_it_is_off_again()
    {
        using var story = OpenYard();
        story.stand(new Vector3(38f, 0f, -2.8f), "WoodCutterCashier");
        story.Game.TapAtCrosshair();
        Assert.Equal("Hire WoodCutter Cashier", story.Hub.gameTimerRef!.titleText!.Text);
        Assert.Equal("Activate Your Cashier.", story.Hub.gameTimerRef.midText!.Text);
        Assert.True(story.press(HirePanel.SwitchButtonName));
        Assert.True(story.Hub.isWoodCutterCashierOn);
        Assert.Equal(1, story.Game.Prefs.GetInt(StoredKeys.ActivateWoodCutterCasheir));

        story.enterMachine();
        Assert.False(story.Hub.isPlayerAtWoodCutter);
        // Set by hand so that a missing customer cannot be the reason why the cash button stays
        // hidden.
        story.Shop.standCustomerAtBillMachine = true;
        story.stand(new Vector3(39.2f, 0f, 4.8f), "BillMachinePlank");
        Assert.False(story.Shop.billMachineRef!.receiveCashBtn!.Active);
        story.Shop.standCustomerAtBillMachine = false;

        story.Hub.activateDeactivateWoodCutterCashier(false);
        story.Game.Frame();
        story.enterMachine();
        Assert.True(story.Hub.isPlayerAtWoodCutter);
    }

    [Fact]
    public void A_stored_choice_switches_it_on_after_start_and_it_serves_customers_by_itself()
    {
        using var story = OpenYard(cashierStored: 1);
        // The stored choice is not applied at once: the cashier is still off here and on after 1.6
        // s.
        Assert.False(story.Hub.isWoodCutterCashierOn);
        story.Game.Run(1.6f);
        Assert.True(story.Hub.isWoodCutterCashierOn);
        var before = story.Cents;
        story.RunUntil(() => story.Shop.customersServed >= 2, 120f, "the cashier takes two payments");
        // The cash counts up to its new figure.
        story.Game.Run(3f);
        // Amounts are in cents, so two customers add 4000. The count is read after the extra 3 s,
        // so a payment made in that time is expected too.
        Assert.Equal(before + 20_00L * story.Shop.customersServed, story.Cents);
    }

    [Fact]
    public void Switching_on_while_the_pay_line_is_full_sends_it_to_the_bill_machine()
    {
        using var story = OpenYard();
        story.Game.Run(4.5f);
        // Loops over a copy, because a change to the queue during the loop would break its
        // enumeration.
        foreach (var c in story.Shop.queue.ToArray()) story.Shop.AddCustomerToQueue(c);
        Assert.True(story.Shop.isQueueFull);
        story.Hub.activateDeactivateWoodCutterCashier(true);
        Assert.True(story.Hub.woodCutterCashierHandler!.standAtBillMachine);
        Assert.False(story.Hub.woodCutterCashierHandler.standAtWoodCuttingMachine);
    }

    [Fact]
    public void The_day_end_switches_it_off_and_shuts_the_front_but_keeps_the_stored_choice()
    {
        using var story = OpenYard(cashierStored: 1);
        story.Game.Run(2f);
        Assert.True(story.Hub.isWoodCutterCashierOn);
        // Leaves 0.01 s on the day's timer, so the day ends within the short run that follows.
        story.Hub.gameTimerRef!.timestart = 0.01f;
        story.Game.Run(0.2f);
        Assert.False(story.Hub.isWoodCutterCashierOn);
        Assert.Equal(1, story.Game.Prefs.GetInt(StoredKeys.ActivateWoodCutterCasheir));
        Assert.True(story.Machine.frontGlassDoor!.ActiveSelf);
        Assert.True(story.Machine.doorTagCloseOpen2!.GameObject.ActiveSelf);
    }
}
