/*
 * Follows bought boxes from the pending queue to the drop point, and the files that carry them
 * over a restart. The queue counts down one box at a time, so each wait begins when the box ahead
 * has arrived; energy or a video can bring the front box at once. Several tests write the cart
 * file by hand or restart the story, since pending boxes are read back only when the game starts.
 */
namespace Plinthwick.Game.Tests.Ordering;

/// <summary>Bought boxes on their way: the countdown, quick deliveries, and the "cart" file across restarts.</summary>
public sealed class DeliveryTests
{
    /// <summary>
    /// The waits of 30, 45 and 60 seconds add up along the queue: 30, then 30 + 45 = 75, then 75 +
    /// 60 = 135.
    /// </summary>
    [Fact]
    public void Three_boxes_arrive_30_75_and_135_seconds_after_the_purchase_at_the_drop_point()
    {
        using var s = new OrderingStory(cash: 500f);
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 3);
        var boughtAt = s.Buy();
        var arrivals = new List<double>();
        // Runs frame by frame to five seconds past the last arrival and notes the time whenever
        // the number of delivered boxes grows.
        while (s.Game.Scene.Time.Time - boughtAt < 140)
        {
            var before = s.Delivered(OrderingStory.HammerBox).Count;
            s.Game.Frame();
            if (s.Delivered(OrderingStory.HammerBox).Count > before) arrivals.Add(s.Game.Scene.Time.Time - boughtAt);
        }
        Assert.Equal(3, arrivals.Count);
        Assert.Equal(30, arrivals[0], 0.1);
        Assert.Equal(75, arrivals[1], 0.1);
        Assert.Equal(135, arrivals[2], 0.1);
        Assert.Equal(3, s.BoxesAtDropPoint().Count);
        var names = s.Delivered(OrderingStory.HammerBox).ConvertAll(b => b.Name);
        Assert.Equal(3, names.Distinct().Count());
        Assert.Equal(3, s.Hub.dataList.boxes.FindAll(r => names.Contains(r.name)).Count);
        Assert.Contains("\"items\": []", s.Game.Session.App.Files.ReadText(CartFile.FileName));
    }

    /// <summary>
    /// The time already waited is not kept: after 25 of 30 seconds the restart begins again at 30,
    /// so nothing has come at 29 seconds and the box is there at 30.2.
    /// </summary>
    [Fact]
    public void After_a_restart_the_pending_boxes_come_back_from_cart_and_wait_their_full_time_again()
    {
        using var s = new OrderingStory(cash: 500f);
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 2);
        s.Buy();
        s.Game.Run(25f);

        s.Restart();
        Assert.Equal(2, s.Hub.boughtItemsAddedInLists.Count);
        // Rounded up, as the front countdown may already have started and stand a little below 30.
        Assert.Equal([30f, 45f], s.Queue.timeStartList.ConvertAll(t => MathF.Ceiling(t)));
        Assert.True(s.Shown("nextDeliveryPanel"));
        s.Game.Run(29f);
        Assert.Empty(s.Delivered(OrderingStory.HammerBox));
        s.Game.Run(1.2f);
        Assert.Single(s.Delivered(OrderingStory.HammerBox));

        // The box that came before the restart's one keeps its name: names stay unique across runs.
        s.Restart();
        s.Game.Run(45.2f);
        var names = s.Delivered(OrderingStory.HammerBox).ConvertAll(b => b.Name);
        Assert.Equal(2, names.Count);
        Assert.NotEqual(names[0], names[1]);
    }

    /// <summary>
    /// The energy must be greater than the price, so 4 against a price of 4 delivers nothing and
    /// costs nothing, while 10 pays 4 and leaves 6.
    /// </summary>
    [Fact]
    public void A_quick_delivery_needs_more_energy_than_its_price()
    {
        using var s = new OrderingStory(cash: 500f);
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 2);
        s.Buy();
        Assert.InRange(s.Queue.speedNum, 1, 4);
        Assert.Equal(s.Queue.speedNum.ToString(GameFormat.Culture), s.Text("speedTxt1"));
        // The price is drawn from 1 to 4, so it is fixed here to make the sums known.
        s.Queue.speedNum = 4;
        s.Game.Prefs.SetFloat(StoredKeys.Speed, 4f);
        s.Press("quickDeliveryBtn");
        Assert.Empty(s.Delivered(OrderingStory.HammerBox));
        Assert.Equal(4f, s.Game.Prefs.GetFloat(StoredKeys.Speed));

        s.Game.Prefs.SetFloat(StoredKeys.Speed, 10f);
        s.Press("quickDeliveryBtn");
        Assert.Single(s.Delivered(OrderingStory.HammerBox));
        Assert.Equal(6f, s.Game.Prefs.GetFloat(StoredKeys.Speed));
        Assert.Equal("6", s.Hub.speedTxt.Text);
        Assert.Single(s.Hub.boughtItemsAddedInLists);
        Assert.True(s.Shown("nextDeliveryPanel"));
        Assert.Equal([45f], s.Queue.timeStartList.ConvertAll(t => MathF.Ceiling(t)));
    }

    [Fact]
    public void A_watched_video_delivers_the_next_box_and_the_one_behind_starts_counting()
    {
        using var s = new OrderingStory(cash: 1000f);
        s.WaitForServices();
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 5);
        s.Buy();
        // With only 30 seconds left on the front box the video button stays off, so the wait is
        // raised to 70 and the panel shown again to make the button take notice.
        s.Queue.timeStartList[0] = 70f;
        s.Queue.ShowPanel();
        Assert.True(s.Queue.watchVidAdBtn.Interactable);
        s.Press("watchVidAdBtn");
        s.WatchVideoToTheEnd();
        Assert.Single(s.Delivered(OrderingStory.HammerBox));
        Assert.Equal(4, s.Queue.timeStartList.Count);
        Assert.True(s.Shown("nextDeliveryPanel"));
    }

    /// <summary>
    /// Sleeping bodies show that the stack has settled. After the restart the boxes must be asleep
    /// from the start, since one that woke could shift and change the stored positions.
    /// </summary>
    [Fact]
    public void Boxes_delivered_one_after_another_stack_and_settle_at_once_and_come_back_asleep_where_they_lay()
    {
        using var s = new OrderingStory(cash: 80f);
        var boxes = new List<boxPickup>();
        for (var i = 0; i < 3; i++) boxes.Add(s.Hub.DeliverAtDropPoint(OrderingStory.HammerBox)!);
        s.Game.Run(3f);

        foreach (var b in boxes) Assert.True(b.rgbdy!.IsSleeping, $"{b.Name} still moving");
        var heights = boxes.Select(b => b.Transform.Position.Y).Order().ToArray();
        // Sorted heights more than 0.35 apart mean the boxes lie on top of each other, not side by
        // side.
        Assert.True(heights[1] - heights[0] > 0.35f && heights[2] - heights[1] > 0.35f, string.Join(", ", heights));
        var file = s.Game.Session.App.Files.ReadText(BoxesFile.FileName);

        s.Restart();
        // The restart builds new objects, so the boxes are looked up by their stored names.
        var restored = boxes.Select(b => s.Game.Scene.Find(b.Name)!.GetComponent<boxPickup>()!).ToList();
        s.Game.Run(0.1f);
        foreach (var b in restored) Assert.True(b.rgbdy!.IsSleeping, $"{b.Name} woke after the restart");
        s.Game.Run(1f);
        Assert.Equal(file, s.Game.Session.App.Files.ReadText(BoxesFile.FileName));
    }

    [Fact]
    public void A_damaged_cart_file_is_logged_and_moved_aside_and_the_boxes_and_cash_are_kept()
    {
        using var s = new OrderingStory(cash: 80f);
        var box = s.Hub.DeliverAtDropPoint(OrderingStory.HammerBox)!;
        var name = box.Name;
        // JSON cut off in the middle cannot be parsed. Only the cart is lost by this: the
        // delivered box and the cash are stored elsewhere and must survive.
        s.Game.Session.App.Files.WriteText(CartFile.FileName, "{ \"items\": [ {\"productName\": ");

        s.Restart();
        Assert.Empty(s.Hub.boughtItemsAddedInLists);
        Assert.Empty(s.Queue.timeStartList);
        Assert.False(s.Shown("nextDeliveryPanel"));
        Assert.Contains(s.Game.Logged, l => l.Contains("'cart' was damaged", StringComparison.Ordinal));
        Assert.Contains(Directory.GetFiles(s.Game.DataDirectory), f => Path.GetFileName(f).StartsWith("cart.corrupt-", StringComparison.Ordinal));
        Assert.NotNull(s.Game.Scene.Find(name));
        Assert.Equal(80f, s.Cash, 3);
    }

    [Fact]
    public void A_record_with_no_box_template_is_skipped_and_the_others_still_arrive()
    {
        using var s = new OrderingStory();
        // The first record has no itemPrefab, so no box can be made from it. It is dropped on
        // loading and logged by its index, 0, and the hammer behind it becomes the front box,
        // arriving after its own 30 seconds.
        s.Game.Session.App.Files.WriteText(CartFile.FileName,
            "{\"items\": [{\"productName\": \"Ghost\", \"deliveryTime\": 30}, {\"productName\": \"Claw Hammer\", \"deliveryTime\": 30, \"itemPrefab\": \"ClawHammerBox\"}]}");
        s.Restart();
        Assert.Single(s.Hub.boughtItemsAddedInLists);
        Assert.Contains(s.Game.Logged, l => l.Contains("pending delivery 0 skipped", StringComparison.Ordinal));
        s.Game.Run(30.2f);
        Assert.Single(s.Delivered(OrderingStory.HammerBox));
    }
}
