/*
 * Plays the paint shop through PaintStory, from opening the doors to a customer's payment. Opening
 * forms a line whose front customer sets the wanted colour; a run hands that customer a basket and
 * moves the next one up; the pay line then fills until the player takes cash. The tests call
 * single steps directly where the full path would take too long or be blocked, and the last one
 * checks that the shop stays shut on other days.
 */
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Tests.Paint;

/// <summary>The paint shop's lines, the machine run and the payment, played on day 3 with the tour done.</summary>
public sealed class PaintShopTests
{
    [Fact]
    public void Opening_on_day_three_spawns_one_customer_per_stand_a_second_apart_and_the_front_bubble_is_the_required_colour()
    {
        using var story = new PaintStory();
        var shop = story.Shop;
        Assert.False(shop.openPaintShop);
        story.openShop();
        Assert.True(shop.openPaintShop);
        // Each count is taken before its second of play, so the first customer must already be
        // there when the shop opens, giving 1, 2, 3, 4.
        var counts = new List<int>();
        for (var s = 0; s < 4; s++)
        {
            counts.Add(shop.queue.Count);
            story.Game.Run(1f);
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, counts);
        var bubble = shop.queue[0].GameObject.GetComponentInChildren<colorChooser>()!;
        Assert.Same(bubble, shop.colorChooserRef);
        Assert.Equal(bubble.color, shop.colorMixerRef!.requireColorCode);
        Assert.Contains(bubble.color, shop.colorMixerRef.setColors);
    }

    [Fact]
    public void A_run_fills_the_front_customers_basket_in_its_colour_and_the_belt_again_holds_two_empty_baskets()
    {
        using var story = new PaintStory(p => p.SetInt(StoredKeys.PaintShopTutorial, 1));
        var shop = story.Shop;
        story.openAndWaitForFront();
        story.enterMachine();
        var wanted = shop.colorChooserRef!.color;
        // Noted before the run, because serving the front customer shifts the line.
        var next = shop.queue[1];
        var served = story.runOnce();
        var basket = served.holdingPaintBasket!.GetChild(0);
        var paint = basket.GameObject.GetComponent<PaintBasketPoints>()!.insidepaintFill!;
        Assert.Equal(wanted, paint.GameObject.GetComponentInChildren<MeshRenderer>()!.Material.Color);
        // Paint height is the Y scale of the fill: 16 when full, against 1 in the empty baskets
        // checked below.
        Assert.Equal(16f, paint.LocalScale.Y, 0.01f);
        // Two empty baskets wait again, at the front and back places.
        Assert.Equal(2, story.Belt.basketQueue.Count);
        Assert.Equal(story.Belt.frontPosition!.Position, story.Belt.basketQueue[0].Transform.Position);
        Assert.Equal(story.Belt.backPosition!.Position, story.Belt.basketQueue[1].Transform.Position);
        foreach (var b in story.Belt.basketQueue) Assert.Equal(1f, b.GetComponent<PaintBasketPoints>()!.insidepaintFill!.LocalScale.Y);
        // The served customer's bubble went when it was served; the next one's colour is asked for now.
        Assert.False(served.GameObject.GetComponentInChildren<colorChooser>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.Equal(next.GameObject.GetComponentInChildren<colorChooser>()!.color, shop.colorMixerRef!.requireColorCode);
    }

    [Fact]
    public void The_fourth_customer_in_the_pay_line_hides_start_and_pulses_leave_until_a_payment_of_twenty()
    {
        using var story = new PaintStory(p => p.SetInt(StoredKeys.PaintShopTutorial, 1));
        // Customers come a second apart, so 4.5 seconds are enough for all four to have spawned.
        story.Game.Run(4.5f);
        var shop = story.Shop;
        story.enterMachine();
        story.Hub.startPaintMachineBtn!.SetActive(true);
        // A copy, so the loops below do not depend on the live line while customers are moved to
        // the pay line.
        var line = shop.queue.ToArray();
        // These customers join the pay line without a run, so the test itself hooks up the handler
        // that makes them hold out their cash on arrival.
        foreach (var c in line) c.OnArrived += shop.giveCashAndOnScreen;
        for (var i = 0; i < 3; i++) shop.AddCustomerToQueue(line[i]);
        Assert.True(story.Hub.startPaintMachineBtn.Active);
        // Three in the pay line still leave Start on offer; the fourth fills it, so no further run
        // can begin until somebody has paid.
        shop.AddCustomerToQueue(line[3]);
        Assert.True(shop.isQueueFull);
        Assert.False(story.Hub.startPaintMachineBtn.Active);
        Assert.True(shop.scaleTween is { IsActive: true });
        story.Game.Run(0.6f);
        Assert.NotEqual(1f, story.Hub.leavePaintMachineBtn!.Scale);

        // The player has to leave the machine before walking over to the bill desk.
        Assert.True(story.press(UICanvas.LeavePaintButtonName));
        story.Game.Run(1f);
        story.RunUntil(() => shop.standCustomerAtBillMachine, 30f, "the front of the pay line holds out its cash");
        Assert.Equal("20", shop.givenCashValue!.Text);
        story.stand(PaintStory.BillSpot, "BillMachinePaint");
        var before = story.Cents;
        Assert.True(story.press(PaintScene.ReceiveCashButtonName));
        story.Game.Run(3f);
        // One payment of 20 is 2000 cents. It also brings the pay line below its limit of four,
        // which ends the pulse and must return the button to its normal scale.
        Assert.Equal(before + 20_00L, story.Cents);
        Assert.False(shop.isQueueFull);
        Assert.Null(shop.scaleTween);
        Assert.Equal(1f, story.Hub.leavePaintMachineBtn.Scale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void On_any_day_but_the_third_the_door_tags_ask_to_wait_and_nothing_opens(int day)
    {
        // This callback runs after the story has stored day 3, so the day given here takes effect.
        using var story = new PaintStory(p => p.SetInt(StoredKeys.DayN, day));
        story.stand(PaintStory.TagSpot, "paintShopTagCloseOpen2");
        Assert.Equal(PaintMachine.NotYetText, story.Hub.instructionText.Text);
        story.Game.TapAtCrosshair();
        Assert.False(story.Hub.paintShopOpenBuyPanel!.Active);
        // Calls the purchase directly, past the panel that never opened, to show that the method
        // itself refuses on the wrong day.
        story.Machine.buy();
        story.Game.Run(2f);
        Assert.False(story.Shop.openPaintShop);
        Assert.Empty(story.Shop.queue);
        Assert.True(story.Machine.glassWall2!.ActiveSelf);
    }
}
