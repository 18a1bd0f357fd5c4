/*
 * Follows a price from the tap on a shelf tag through the panel to the places that hold it: the
 * tags, the product, the catalogue entry and the saved rack. PricingStory supplies the game and
 * short forms for tapping, sliding and pressing. The product stands on shelves 0 and 2 of the
 * first rack, so a price set at one tag can be checked at the other. Restarts show what is saved,
 * and after one the shop and its tags are read again from the story.
 */
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Tests.Pricing;

/// <summary>Tapping a shelf's price tag, setting a price, and what the price does to the tag, the product and the rack.</summary>
public sealed class PriceTagStoryTests : IDisposable
{
    private readonly PricingStory story = new();

    /// <summary>
    /// Shelf 1 is left out on purpose of the checks on shared prices: it must keep a saved price of
    /// zero.
    /// </summary>
    public PriceTagStoryTests() => story.Stock(0, 2);

    public void Dispose() => story.Dispose();

    [Fact]
    public void Tapping_a_tag_opens_the_panel_with_the_products_values_and_frees_the_cursor()
    {
        // Read before the panel opens, to compare with the slider's start value and with the tag
        // after Escape.
        var tagPrice = story.Tag(0).getPriceFromPriceTag();
        story.TapTag(0);

        var panel = story.Panel;
        var item = story.Template;
        Assert.True(story.Shown(PriceSetHandler.PanelName));
        Assert.Equal(story.Product.productName, story.Game.Driver.Text("priceItemNameTxt"));
        Assert.Equal(GameFormat.Money(item.itemCost), story.Game.Driver.Text("priceItemCostTxt"));
        Assert.Equal(GameFormat.Money(item.marketPrice), story.Game.Driver.Text("priceMarketPriceTxt"));
        Assert.Equal(story.TagText(0), story.Game.Driver.Text("priceItemPriceTxt"));
        // The slider spans the product's own limits and starts at the price on the tag.
        Assert.Equal((item.min, item.max, tagPrice), (panel.sliderVal.Min, panel.sliderVal.Max, panel.sliderVal.Value));
        Assert.Equal(story.ProductId, panel.itemId);
        Assert.Equal("00", story.Game.Driver.Text("priceEnergyTxt"));
        Assert.True(story.Shown("priceSetBtn"));
        Assert.False(story.Shown("priceWatchAdBtn"));
        Assert.Contains("cashpanelOpen", story.Game.Sound.Played);
        Assert.False(story.Hub.headBobRef!.Enabled);
        Assert.False(PlayerInputPolicy.Instance!.WantsCursorCaptured);

        story.Key(Key.Escape);

        Assert.False(story.Shown(PriceSetHandler.PanelName));
        // Escape closes the panel alone; it must neither open the pause menu nor change the price.
        Assert.False(PauseMenu.Instance!.IsOpen);
        Assert.True(story.Hub.headBobRef.Enabled);
        Assert.Equal(tagPrice, story.Tag(0).getPriceFromPriceTag());
    }

    [Fact]
    public void Set_writes_the_price_to_the_tags_the_product_and_the_rack_file()
    {
        var price = story.PriceAt(0.4f);
        story.TapTag(0);
        story.Slide(0.4f);
        story.Key(Key.Enter);

        var shown = GameFormat.Money(price);
        Assert.False(story.Shown(PriceSetHandler.PanelName));
        Assert.True(story.Hub.headBobRef!.Enabled);
        // Only tag 0 was tapped, but tag 2 belongs to the same product and must follow.
        Assert.Equal((shown, shown), (story.TagText(0), story.TagText(2)));
        Assert.Equal((priceTag.Blue, priceTag.Blue), (story.Tag(0).emissionColor, story.Tag(2).emissionColor));
        Assert.Equal(price, story.Product.itemPriceEdit);
        Assert.Equal(price, story.Entry.setPrice);
        Assert.Equal(price, story.Template.getPrice());
        Assert.Equal((price, price), (story.SavedPrice(0), story.SavedPrice(2)));
        Assert.Equal(0f, story.SavedPrice(1));
        // 0.4 lies in the lower half of the range, so no energy is spent.
        Assert.Equal(100f, story.Energy);
    }

    [Fact]
    public void A_price_set_at_one_rack_holds_at_every_rack_with_the_product_across_a_restart()
    {
        story.AddRackHolding(story.ProductId, pieces: 2);
        var other = story.Shop.racks[1];
        var price = story.PriceAt(0.35f);

        story.TapTag(0);
        story.Slide(0.35f);
        story.Press("priceSetBtn");

        Assert.Equal(GameFormat.Money(price), other.racksNumbers[0].priceTag!.Text);
        // The second rack was never tapped, so its saved price shows that the change was written
        // for every rack with the product.
        Assert.Equal(price, story.SavedPrice(other.Name, 0));
        story.Restart();
        Assert.Equal(price, story.Product.itemPriceEdit, 3);
        // The rack is fetched again from the story, because the variable above refers to the shop
        // before the restart.
        Assert.Equal(GameFormat.Money(price), story.Shop.racks[1].racksNumbers[0].priceTag!.Text);
    }

    /// <summary>
    /// The profit text and the tag have separate limits: at 0.255 the text is already blue while
    /// the tag is still red. The other rows lie where both agree.
    /// </summary>
    [Theory]
    [InlineData(0.10f, "red", "red")]
    [InlineData(0.255f, "blue", "red")]
    [InlineData(0.30f, "blue", "blue")]
    [InlineData(0.505f, "blue", "blue")]
    [InlineData(0.70f, "green", "green")]
    public void The_profit_text_and_the_tag_colour_by_where_the_price_lies(float n, string profit, string tag)
    {
        story.TapTag(0);
        story.Slide(n);
        // Checked before Set, as the text has to follow the slider while the panel is open.
        Assert.Equal(Colour(profit), story.Panel.itemProfitTxt.Color);
        story.Press("priceSetBtn");

        Assert.Equal(Colour(tag), story.Tag(0).emissionColor);
        // Working the colour out again from the stored price must give the same result as setting
        // it did.
        story.Tag(0).setColorOfpriceTagFunc();
        Assert.Equal(Colour(tag), story.Tag(0).emissionColor);
    }

    [Fact]
    public void The_price_text_shows_red_at_cost_green_below_the_market_price_and_yellow_above_it()
    {
        var item = story.Template;
        var panel = story.Panel;
        (float price, Color colour)[] cases = [(item.itemCost, priceTag.Red), ((item.itemCost + item.marketPrice) / 2f, priceTag.Green), (item.marketPrice + 0.5f, priceTag.Yellow)];
        // The cases are a price at cost, one midway between cost and market, and one 0.5 above
        // market. Filling the panel directly allows exact prices without a slider position.
        foreach (var (price, colour) in cases)
        {
            panel.initializeVal(item.itemIcon, "x", item.itemCost, item.marketPrice, price, price, item.min, item.max, story.ProductId);
            Assert.Equal(colour, panel.itemPriceTxt.Color);
        }
    }

    [Fact]
    public void Cost_and_market_price_show_two_decimals_like_every_other_price()
    {
        var item = story.Template;
        story.Panel.initializeVal(item.itemIcon, "x", 2.5f, 3f, 2.75f, 2.75f, 2f, 5f, story.ProductId);
        Assert.Equal(("$2.50", "$3.00"), (story.Game.Driver.Text("priceItemCostTxt"), story.Game.Driver.Text("priceMarketPriceTxt")));
    }

    [Fact]
    public void The_step_keys_move_the_price_by_one_cent_within_the_range()
    {
        story.TapTag(0);
        story.Slide(1f);
        var top = story.Panel.itemPrice;
        // At the top of the range a step up must leave the price as it is.
        story.Key(Key.Equal);
        Assert.Equal(top, story.Panel.itemPrice);

        story.Key(Key.Minus);
        story.Key(Key.Minus);
        Assert.Equal(top - 0.02f, story.Panel.itemPrice, 3);
        Assert.Equal(GameFormat.Money(top - 0.02f), story.Game.Driver.Text("priceItemPriceTxt"));
        // Profit is the price less the item's cost, so it has to move with each step.
        Assert.Equal(GameFormat.Money(top - 0.02f - story.Template.itemCost), story.Game.Driver.Text("priceProfitTxt"));
        story.Key(Key.Equal);
        Assert.Equal(top - 0.01f, story.Panel.itemPrice, 3);
        // Four presses but three beeps: the one at the top changed nothing and stays silent.
        Assert.Equal(3, story.Game.Sound.Played.FindAll(s => s == "beep").Count);

        var input = story.Game.Session.App.Input;
        input.SetKey(Key.Minus, true);
        // Holding the key gives one step at once and about ten repeats after the delay. From top -
        // 0.01 that is roughly top - 0.12; the wide range below allows for frame timing.
        story.Game.Run(PriceSetHandler.RepeatDelay + 10f * PriceSetHandler.RepeatEvery);
        input.SetKey(Key.Minus, false);
        story.Game.Frame();
        Assert.InRange(story.Panel.itemPrice, top - 0.25f, top - 0.05f);
        Assert.Equal(GameFormat.Money(story.Panel.itemPrice), story.Game.Driver.Text("priceItemPriceTxt"));
    }

    [Fact]
    public void A_restart_keeps_the_price_while_a_shelf_holds_the_product_and_forgets_it_after()
    {
        var id = story.ProductId;
        // Noted before any price is set, as this is the value that must return at the end.
        var authored = story.Product.itemPriceEdit;
        var price = story.PriceAt(0.3f);
        story.TapTag(0);
        story.Slide(0.3f);
        story.Press("priceSetBtn");

        story.Restart();
        Assert.Equal(GameFormat.Money(price), story.TagText(0));
        Assert.Equal(priceTag.Blue, story.Tag(0).emissionColor);
        Assert.Equal(price, story.Product.itemPriceEdit, 3);
        Assert.Equal(price, story.Entry.setPrice, 3);

        // Both shelves have to be emptied, since one remaining piece would keep the price over the
        // restart.
        foreach (var shelf in new[] { 0, 2 })
            while (story.Shelf(shelf).placeNumber > 0) story.Rack.TakePiece(story.Shelf(shelf));
        story.Restart();
        // With no shelf holding the product, the catalogue gives its first price again.
        Assert.Equal(authored, ProductCatalogue.Of(story.Game.Session.App).Get(id)!.itemPriceEdit);
    }

    [Fact]
    public void Tags_do_nothing_once_the_day_is_over()
    {
        // Set by hand to stand for the end of the day without running the timer. The tap must then
        // neither open the panel nor stop the head bob.
        story.Hub.gameTimerRef!.timeUp = true;
        story.TapTag(0);
        Assert.False(story.Shown(PriceSetHandler.PanelName));
        Assert.True(story.Hub.headBobRef!.Enabled);
    }

    /// <summary>
    /// Attribute arguments must be constants, which a Color cannot be, so the rows carry names that
    /// are turned into colours here. An unknown name throws, so a misspelt row fails.
    /// </summary>
    private static Color Colour(string name) => name switch
    {
        "red" => priceTag.Red,
        "blue" => priceTag.Blue,
        "green" => priceTag.Green,
        _ => throw new ArgumentException(name),
    };
}
