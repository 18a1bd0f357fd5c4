/*
 * Drives the laptop shop through its own widgets: a test builds an OrderingStory, has it walk up
 * to the laptop and tap it, presses buttons by name, then reads label texts, hub fields and cart
 * entries back. Text and state are checked side by side because a row count, a cart entry, the
 * cart total and the discount offer must agree after a press. The sums rest on the Claw Hammer,
 * product 9, at $48 a box. Starting cash is $100 unless a test asks for more, so several carts
 * here cost more than the player owns; filling a cart does not depend on cash.
 */
using Plinthwick.Engine.Input;

namespace Plinthwick.Game.Tests.Ordering;

/// <summary>The laptop panel and its cart, played through the panel's buttons.</summary>
public sealed class LaptopCartTests
{
    [Fact]
    public void Tapping_the_laptop_opens_the_products_tab_frees_the_cursor_and_Esc_closes_it_emptying_the_cart()
    {
        using var s = new OrderingStory();
        s.OpenLaptop();
        Assert.True(s.Shown("productsTab"));
        Assert.False(s.Shown("furniturePanel"));
        Assert.True(s.Shown("cartPanel"));
        Assert.False(s.Hub.headBobRef!.Enabled);
        Assert.False(PlayerInputPolicy.Instance!.WantsCursorCaptured);
        Assert.Equal("Claw Hammer", s.Text("productName_9"));
        Assert.Equal("$48.00", s.Text("rowTotal_9"));
        // ConvertAll keeps list order, so this pins the order of the product rows as well as which
        // products a new game offers.
        Assert.Equal(["Claw Hammer", "Hand Saw", "Wrench", "Screwdriver"], s.Hub.managePanelHandlerRef!.totalProducts.ConvertAll(r => r.productRef.productName));
        Assert.False(s.Hub.buyBtn.Interactable);

        // The cart is filled first so that closing has something to empty, and the tab is switched
        // so that Esc is tried away from the products tab.
        s.AddToCart(OrderingStory.Hammer, 2);
        s.Press("furniturePanelBtn");
        Assert.True(s.Shown("furniturePanel"));
        Assert.False(s.Shown("productsTab"));

        // The key is held for one frame and released in the next, one full key press. That single
        // press must close the laptop without also opening the pause menu, which is why PauseMenu
        // is checked below.
        var input = s.Game.Session.App.Input;
        input.SetKey(Key.Escape, true);
        s.Game.Frame();
        input.SetKey(Key.Escape, false);
        s.Game.Frame();
        Assert.False(s.Shown(LaptopPanel.PanelName));
        Assert.False(PauseMenu.Instance!.IsOpen);
        Assert.True(s.Hub.headBobRef!.Enabled);
        Assert.Empty(s.Cart.itemsAddedInCarts);
        Assert.Equal("$0.00", s.Text("cartTxtStorePanel"));
    }

    /// <summary>
    /// Ten is still accepted without a notice; the eleventh press shows it and leaves the row at 10
    /// boxes and 10 x $48 = $480. The plus button in the cart is held to the same limit separately,
    /// since it changes the entry without going through the row.
    /// </summary>
    [Fact]
    public void A_product_holds_at_most_ten_boxes_on_its_row_and_in_the_cart()
    {
        using var s = new OrderingStory();
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 10);
        Assert.False(s.Shown("cannotAddMoreThanTenItems"));
        s.Press(ProductHandler.PlusName(OrderingStory.Hammer));
        Assert.True(s.Shown("cannotAddMoreThanTenItems"));
        Assert.Equal("10", s.Text("boxCount_9"));
        Assert.Equal("$480.00", s.Text("rowTotal_9"));
        Assert.Equal(10, s.Cart.n);

        s.Press("cartPlus_ClawHammer");
        Assert.Equal("10", s.Text("cartQuantity_ClawHammer"));
        Assert.Equal(10, s.Cart.n);
    }

    /// <summary>
    /// The second Add asks for five boxes when only three fit under the limit of ten. The entry
    /// takes that share of the row's price: 5 x 48 = 240, of which 3/5 is 144, and 336 + 144 = 480.
    /// Count and price must be cut together, or the total would charge for boxes that were not
    /// added.
    /// </summary>
    [Fact]
    public void A_cart_entry_of_seven_and_a_row_of_five_adds_three_boxes_at_three_fifths_then_nothing_more()
    {
        using var s = new OrderingStory();
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 7);
        s.AddToCart(OrderingStory.Hammer, 5);
        var entry = Assert.Single(s.Cart.itemsAddedInCarts);
        Assert.Equal(10, entry.productCount);
        Assert.Equal(48f * 7 + 48f * 5 * 3 / 5, entry.productPriceTotal, 3);
        Assert.Equal("10", s.Text("cartQuantity_ClawHammer"));
        Assert.Equal("$480.00", s.Text("cartTxtStorePanel"));

        // The last assertion wants no limit notice after the third Add, so a notice still up from
        // an earlier press would fail it. Add on a full entry changes nothing and says nothing,
        // unlike plus on a full row.
        s.Game.Run(2.5f);
        s.Press(ProductHandler.AddName(OrderingStory.Hammer));
        Assert.Equal(10, s.Cart.n);
        Assert.False(s.Shown("cannotAddMoreThanTenItems"));
    }

    /// <summary>
    /// The rate falls as the cart grows, and the price shown is what remains to pay: two boxes cost
    /// 96 and 75% off leaves 24, three cost 144 and half off leaves 72, five cost 240 and 25% off
    /// leaves 180.
    /// </summary>
    [Theory]
    [InlineData(1, "$0.00", "100%\nOFF")]
    [InlineData(2, "$24.00", "75%\nOFF")]
    [InlineData(3, "$72.00", "50%\nOFF")]
    [InlineData(4, "$96.00", "50%\nOFF")]
    [InlineData(5, "$180.00", "25%\nOFF")]
    public void The_discount_offered_follows_the_number_of_boxes_in_the_cart(int boxes, string discounted, string label)
    {
        using var s = new OrderingStory();
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, boxes);
        Assert.Equal(discounted, s.Text("afterDiscountProductPrices"));
        Assert.Equal(label, s.Text("discountTextVal"));
        Assert.Equal(OrderingStory.Money(48f * boxes), s.Text("currentProductPrices"));
    }

    /// <summary>
    /// Removing one of three boxes leaves $96, and a quarter off makes $72; the half off still on
    /// the label would give $48. A change made in the cart thus reprices the offer without
    /// rewriting its label.
    /// </summary>
    [Fact]
    public void After_a_change_in_the_cart_the_discount_is_a_quarter_off_while_the_label_stays()
    {
        using var s = new OrderingStory();
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 3);
        s.Press("cartMinus_ClawHammer");
        Assert.Equal("$72.00", s.Text("afterDiscountProductPrices"));
        Assert.Equal("50%\nOFF", s.Text("discountTextVal"));
        // discountValue holds the amount to pay, not the amount taken off, which would be 24.
        Assert.Equal(72f, s.Hub.discountValue, 3);

        // Two more presses take the entry from two boxes to none. At zero the entry leaves the
        // list, its row widget goes too, and buying is disabled again.
        s.Press("cartMinus_ClawHammer", 2);
        Assert.Empty(s.Cart.itemsAddedInCarts);
        Assert.Null(s.Game.Scene.Canvas.Find("cartRow_ClawHammer"));
        Assert.False(s.Hub.buyBtn.Interactable);
    }

    /// <summary>
    /// A row starts at one box, so a single minus reaches zero. Add must not turn that into an
    /// empty cart entry, which would count as something to buy.
    /// </summary>
    [Fact]
    public void Minus_on_a_row_at_one_box_sets_it_to_nothing_and_Add_then_adds_nothing()
    {
        using var s = new OrderingStory();
        s.OpenLaptop();
        s.Press(ProductHandler.MinusName(OrderingStory.Hammer));
        Assert.Equal("0", s.Text("boxCount_9"));
        Assert.Equal("$0.00", s.Text("rowTotal_9"));
        s.Press(ProductHandler.AddName(OrderingStory.Hammer));
        Assert.Empty(s.Cart.itemsAddedInCarts);
        Assert.False(s.Hub.buyBtn.Interactable);
    }

    [Fact]
    public void A_product_without_its_rack_in_the_store_is_refused_with_the_rack_message()
    {
        using var s = new OrderingStory();
        // Listing product 1 gives it a row, without which there would be no Add button to press.
        // Its rack is not among those in the store, so Add answers with the message and leaves the
        // cart empty.
        s.Hub.managePanelHandlerRef!.ListOwnedProducts(s.Product(1));
        s.OpenLaptop();
        s.Press(ProductHandler.AddName(1));
        Assert.True(s.Shown("laptopMessageBox"));
        Assert.Equal("Storage Rack for this tool is not available in the shop.\nFirst buy the Rack from the FURNITURE menu.", s.Text("laptopMessageTxt"));
        Assert.Empty(s.Cart.itemsAddedInCarts);
    }

    /// <summary>
    /// Collects label texts depth first, in child order. An inactive child is skipped with
    /// everything below it, since its descendants are not on screen even if active themselves.
    /// Empty texts are dropped so they cannot count as duplicates; the text of the starting widget
    /// itself is not included.
    /// </summary>
    private static List<string> ShownTexts(Engine.UI.Widget w)
    {
        var texts = new List<string>();
        foreach (var c in w.Children)
        {
            if (!c.Active) continue;
            if (c is Engine.UI.Label { Text.Length: > 0 } l) texts.Add(l.Text);
            texts.AddRange(ShownTexts(c));
        }
        return texts;
    }

    [Theory]
    [InlineData(1, "Goes on: Plank Rack", "PLANK RACK")]
    [InlineData(9, "Goes on: Tools Rack", null)]
    public void A_product_row_names_its_rack_once_in_the_players_words(int productId, string rackLine, string? categoryKey)
    {
        using var s = new OrderingStory();
        s.Hub.managePanelHandlerRef!.ListOwnedProducts(s.Product(1));
        s.OpenLaptop();
        var texts = ShownTexts(s.Game.Scene.Canvas.Find("productRow_" + productId)!);
        // The rack line must occur exactly once, and no other text on the row may repeat. The
        // category key is checked only for the product that supplies one.
        Assert.Single(texts, t => t == rackLine);
        Assert.Equal(texts.Count, texts.Distinct().Count());
        if (categoryKey is not null) Assert.DoesNotContain(categoryKey, texts);
    }

    /// <summary>
    /// Two boxes at $48 turn $500 into $404 and put $96 under spending. The stored values are then
    /// changed directly, and one frame is enough for the open tab to follow them.
    /// </summary>
    [Fact]
    public void The_bank_tab_shows_the_cash_the_spending_the_energy_and_the_level_as_they_change()
    {
        using var s = new OrderingStory(cash: 500f, stored: p => p.SetInt(StoredKeys.StoreLevel, 3));
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 2);
        s.Buy();
        s.Press("bankPanelBtn");
        Assert.True(s.Shown("bankPanel"));
        Assert.False(s.Shown("productsTab"));
        Assert.Equal(("$404.00", "$96.00", "100", "3"), (s.Text("bankCashTxt"), s.Text("bankSpentTxt"), s.Text("bankEnergyTxt"), s.Text("bankLevelTxt")));

        s.Game.Prefs.SetFloat(StoredKeys.Cash, 450.5f);
        s.Game.Prefs.SetFloat(StoredKeys.Speed, 97f);
        s.Game.Frame();
        Assert.Equal(("$450.50", "97"), (s.Text("bankCashTxt"), s.Text("bankEnergyTxt")));
        // Videos are off until the remote switch is read: the page does not point at offers that cannot be watched.
        Assert.False(s.Shown("bankOffersHint"));
        s.WaitForServices();
        Assert.True(s.Shown("bankOffersHint"));
    }
}
