/*
 * Checks what a purchase does to the cash, the cart, the list of pending boxes and the laptop's
 * panels. Each test starts an OrderingStory with a chosen amount of cash, fills the cart on the
 * laptop and pays, either with Buy or by a discount video. Bought boxes leave the cart for the
 * hub's pending list, and running the game time on brings them to the drop point.
 */
namespace Plinthwick.Game.Tests.Ordering;

/// <summary>Paying for the cart: with cash, with too little cash, and at a discount after a video.</summary>
public sealed class BuyTests
{
    /// <summary>
    /// The hammer costs $48.00, so 100 leaves 52 and 48 is added to the spent total. The box is
    /// first only a record in the cart file; after 30 seconds it becomes a real box with its own
    /// record in the boxes file.
    /// </summary>
    [Fact]
    public void Buying_pays_from_the_cash_adds_to_spent_and_the_box_arrives_at_the_drop_point_with_its_record()
    {
        using var s = new OrderingStory(cash: 100f);
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 1);
        Assert.Equal("$48.00", s.Text("cartTxtStorePanel"));
        s.Buy();
        Assert.Equal(52f, s.Cash, 3);
        Assert.Equal("$52.00", s.Hub.cashTxt.Text);
        Assert.Equal(48f, s.Game.Prefs.GetFloat(StoredKeys.Spent), 3);
        Assert.Empty(s.Cart.itemsAddedInCarts);
        Assert.Equal("25%\nOFF", s.Text("discountTextVal"));
        Assert.Equal("$0.00", s.Text("afterDiscountProductPrices"));
        Assert.True(s.Shown(LaptopPanel.PanelName));
        Assert.True(s.Shown("nextDeliveryPanel"));
        // The first box waits 30 seconds, and the countdown has already begun when the text is
        // read.
        Assert.Equal("0:29", s.Text("timeText"));
        Assert.Contains("\"productName\": \"Claw Hammer\"", s.Game.Session.App.Files.ReadText(CartFile.FileName));
        Assert.Empty(s.Delivered(OrderingStory.HammerBox));

        s.Game.Run(30.1f);
        var box = Assert.Single(s.BoxesAtDropPoint().FindAll(b => BoxNames.TemplateOf(b.Name) == OrderingStory.HammerBox));
        Assert.Contains(s.Hub.dataList.boxes, r => r.name == box.Name);
        Assert.Contains($"\"name\": \"{box.Name}\"", s.Game.Session.App.Files.ReadText(BoxesFile.FileName));
        Assert.Empty(s.Hub.boughtItemsAddedInLists);
        Assert.False(s.Shown("nextDeliveryPanel"));
        Assert.True(s.Shown("newDeliveryArrived"));
    }

    /// <summary>
    /// Two pieces of item 12 come to exactly the 50 in hand. The purchase needs more cash than the
    /// total, so it is turned down: nothing is paid or queued, yet the cart is still cleared.
    /// </summary>
    [Fact]
    public void Cash_equal_to_the_cart_total_is_not_enough_the_notice_shows_and_the_cart_is_emptied()
    {
        using var s = new OrderingStory(cash: 50f);
        s.OpenLaptop();
        s.AddToCart(12, 2);
        Assert.Equal("$50.00", s.Text("cartTxtStorePanel"));
        s.Buy();
        Assert.True(s.Shown("dontHaveEnough"));
        Assert.Equal("You Don't Have Enough Cash.", s.Text("dontHaveEnoughTxt"));
        Assert.Equal(50f, s.Cash, 3);
        Assert.Equal(0f, s.Game.Prefs.GetFloat(StoredKeys.Spent), 3);
        Assert.Empty(s.Cart.itemsAddedInCarts);
        Assert.Empty(s.Hub.boughtItemsAddedInLists);
        Assert.False(s.Shown("nextDeliveryPanel"));
    }

    /// <summary>
    /// Buy is never pressed: watching the video to the end completes the order itself, moving the
    /// box to the pending list with the cash untouched.
    /// </summary>
    [Fact]
    public void One_box_and_a_watched_discount_video_buy_it_for_nothing()
    {
        using var s = new OrderingStory(cash: 100f);
        s.WaitForServices();
        s.OpenLaptop();
        Assert.True(s.Shown("discountOfferBtn"));
        s.AddToCart(OrderingStory.Hammer, 1);
        s.Press("discountOfferBtn");
        s.WatchVideoToTheEnd();
        Assert.Equal(100f, s.Cash, 3);
        Assert.Single(s.Hub.boughtItemsAddedInLists);
        Assert.Empty(s.Cart.itemsAddedInCarts);
    }

    /// <summary>
    /// The wait depends on the place in the queue, not on the item: the two hammers take 30 and 45,
    /// the saws 60 and then 90 each.
    /// </summary>
    [Fact]
    public void Six_boxes_wait_30_45_60_then_90_seconds_each_in_cart_order()
    {
        using var s = new OrderingStory(cash: 1000f);
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 2);
        s.AddToCart(OrderingStory.Saw, 4);
        s.Buy();
        // Rounded because the first countdown may already have lost a fraction of a second.
        Assert.Equal([30f, 45f, 60f, 90f, 90f, 90f], s.Queue.timeStartList.ConvertAll(t => MathF.Round(t)));
        Assert.Equal([30, 45, 60, 90, 90, 90], s.Hub.boughtItemsAddedInLists.ConvertAll(r => r.deliveryTime));
        Assert.Equal(["ClawHammerBox", "ClawHammerBox", "HandSawBox", "HandSawBox", "HandSawBox", "HandSawBox"],
            s.Hub.boughtItemsAddedInLists.ConvertAll(r => r.itemPrefab));
        Assert.False(s.Queue.watchVidAdBtn.Interactable);
    }

    [Fact]
    public void During_the_main_tutorial_Buy_closes_the_laptop_the_first_arrival_ends_the_delivery_step_and_the_second_box_follows()
    {
        // The flag is static and outlives a game, so it is cleared before the test and again at
        // the end to keep it from reaching other tests.
        UICanvas.endstutorial = false;
        using var s = new OrderingStory(tutorialDone: false, cash: 500f);
        // The laptop is one of the tutorial's later steps; until then it is not tappable.
        TutorialHandler.Instance!.taskEleven();
        s.OpenLaptop();
        Assert.False(s.Shown("discountOfferBtn"));
        s.AddToCart(OrderingStory.Hammer, 2);
        s.Buy();
        Assert.False(s.Shown(LaptopPanel.PanelName));
        Assert.True(s.Hub.headBobRef!.Enabled);

        s.Game.Run(30.1f);
        Assert.True(UICanvas.endstutorial);
        Assert.Equal(15, TutorialHandler.Instance!.taskCount);
        Assert.Single(s.Delivered(OrderingStory.HammerBox));
        Assert.True(s.Shown("nextDeliveryPanel"));
        // The second box starts its 45 seconds only when the first has arrived.
        s.Game.Run(45.1f);
        Assert.Equal(2, s.Delivered(OrderingStory.HammerBox).Count);
        UICanvas.endstutorial = false;
    }
}
