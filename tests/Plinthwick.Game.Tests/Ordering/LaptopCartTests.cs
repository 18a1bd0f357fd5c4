namespace Plinthwick.Game.Tests.Ordering;

public sealed class LaptopCartTests
{
    [Fact]
    public void Tapping_the_laptop_opens_the_products_tab_frees_the_cursor_and_Esc_closes_it()
    {
        using var s = new OrderingStory();
        s.OpenLaptop();
        Assert.True(s.Shown("productsTab"));
        Assert.False(s.Shown("furniturePanel"));
        Assert.False(s.Hub.headBobRef!.Enabled);
        Assert.False(PlayerInputPolicy.Instance!.WantsCursorCaptured);
        Assert.Equal("Claw Hammer", s.Text("productName_9"));
        Assert.Equal("$48.00", s.Text("rowTotal_9"));

        s.Game.Session.App.Input.SetKey(Engine.Input.Key.Escape, true);
        s.Game.Frame();
        s.Game.Session.App.Input.SetKey(Engine.Input.Key.Escape, false);
        s.Game.Frame();
        Assert.False(s.Shown(LaptopPanel.PanelName));
        Assert.True(s.Hub.headBobRef!.Enabled);
    }

    [Fact]
    public void Buying_pays_from_the_cash_adds_to_spent_and_the_box_arrives_at_the_drop_point_with_its_record()
    {
        using var s = new OrderingStory(cash: 100f);
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 1);
        Assert.Equal("$48.00", s.Text("cartTxtStorePanel"));
        s.Press("buyBtn");
        Assert.Equal(52f, s.Cash, 3);
        Assert.Equal(48f, s.Game.Prefs.GetFloat(StoredKeys.Spent), 3);
        Assert.True(s.Shown("nextDeliveryPanel"));
        Assert.Equal("0:29", s.Text("timeText"));
        Assert.Empty(s.BoxesAtDropPoint().FindAll(b => b.Name.StartsWith("ClawHammerBox", StringComparison.Ordinal)));

        s.Game.Run(30.1f);
        var box = Assert.Single(s.BoxesAtDropPoint().FindAll(b => b.Name.StartsWith("ClawHammerBox", StringComparison.Ordinal)));
        Assert.Contains(s.Hub.dataList.boxes, r => r.name == box.Name);
        Assert.Empty(s.Hub.boughtItemsAddedInLists);
    }
}
