/*
 * Presses the buttons of the laptop's furniture page through the game driver and compares the
 * entry's count, the cart line and the shown prices. Each test starts with OpenFurniturePage,
 * which returns the entry whose buttons are then pressed by its id. The page's count and the
 * cart's line are separate tallies, and the tests hold both to ten.
 */
namespace Plinthwick.Game.Tests.Placement;

/// <summary>The laptop's furniture page: rack boxes go into the same cart, at most ten of a kind.</summary>
public sealed class FurnitureCartTests : IDisposable
{
    private readonly PlacementStory story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// The store panel has to be open before its furniture tab can be pressed, and a frame runs
    /// before the entries are read. An id without an entry throws here with its number, rather than
    /// failing later on a null.
    /// </summary>
    private FurnitureHandler OpenFurniturePage(int id = 1)
    {
        story.Hub.onStorePanel();
        Assert.True(story.Game.Driver.Press("furniturePanelBtn"));
        story.Game.Frame();
        var entry = story.Game.Scene.FindComponent<FurniturePanelHandler>()!.entries.Find(e => e.furnitureRef.id == id);
        return entry ?? throw new InvalidOperationException($"no furniture entry {id}");
    }

    /// <summary>
    /// Every press must find its button, but the frame runs only once, after the last of them, so
    /// the presses count without a frame between them.
    /// </summary>
    private void Press(string button, int times = 1)
    {
        for (var i = 0; i < times; i++) Assert.True(story.Game.Driver.Press(button), $"no {button}");
        story.Game.Frame();
    }

    [Fact]
    public void The_page_lists_every_kind_in_both_finishes_and_its_entries_go_with_the_tab()
    {
        var entry = OpenFurniturePage();
        var page = story.Game.Scene.FindComponent<FurniturePanelHandler>()!;
        Assert.Equal(8, page.entries.Count);
        Assert.Equal(GameFormat.Money(entry.furnitureRef.unitPrices), story.Game.Driver.Text("furnitureUnitPrice_1"));

        Assert.True(story.Game.Driver.Press("productsTabBtn"));
        story.Game.Frame();
        Assert.Empty(page.entries);
        Assert.Null(story.Game.Scene.Canvas.Find("furnitureRow_1"));
    }

    [Fact]
    public void Eleven_boxes_of_one_kind_stop_at_ten_with_the_ten_box_notice()
    {
        var entry = OpenFurniturePage();
        // An entry starts at one box, so nine presses reach ten without the notice. The tenth
        // press leaves the count at ten and brings the notice up.
        Press(FurnitureHandler.PlusName(1), 9);
        Assert.Equal(10, entry.furnitureRef.amount);
        Assert.False(story.Shown("cannotAddMoreThanTenItems"));

        Press(FurnitureHandler.PlusName(1));
        Assert.Equal(10, entry.boxNum);
        Assert.Equal(10, entry.furnitureRef.amount);
        Assert.Equal(10 * entry.rackPrice, entry.furnitureRef.total);
        Assert.True(story.Shown("cannotAddMoreThanTenItems"));
    }

    [Fact]
    public void Adding_the_same_kind_twice_caps_its_cart_entry_at_ten_and_charges_only_the_boxes_that_fit()
    {
        var entry = OpenFurniturePage(3);
        var price = entry.rackPrice;
        // One box plus five presses makes six. Adding six twice would make twelve, so only four of
        // the second six fit and are charged.
        Press(FurnitureHandler.PlusName(3), 5);
        Press(FurnitureHandler.AddName(3));
        Press(FurnitureHandler.AddName(3));

        var cart = story.Hub.cartRef;
        // Single also proves that the second add went into the existing line instead of opening
        // another.
        var line = Assert.Single(cart.itemsAddedInCarts);
        Assert.Equal(10, line.productCount);
        Assert.Equal(10 * price, line.productPriceTotal);
        Assert.Equal(10, cart.n);
        Assert.Equal(entry.furnitureRef.furnitureTemplate, line.itemPrefab);
        Assert.Equal(GameFormat.Money(10 * price), story.Hub.currentProductPrices.Text);
        Assert.Equal(GameFormat.Money(10 * price * 0.75f), story.Hub.afterDiscountProductPrices.Text);

        Press(FurnitureHandler.AddName(3));
        Assert.Equal(10, line.productCount);
        Assert.Equal(10, cart.n);
    }

    [Fact]
    public void Counting_down_below_nothing_leaves_nothing_to_add()
    {
        var entry = OpenFurniturePage();
        // The first press takes the starting one to zero; the other two must still find the button
        // but leave count and total at zero.
        Press(FurnitureHandler.MinusName(1), 3);
        Assert.Equal(0, entry.furnitureRef.amount);
        Assert.Equal(0, entry.furnitureRef.total);
        Press(FurnitureHandler.AddName(1));
        Assert.Empty(story.Hub.cartRef.itemsAddedInCarts);
        Assert.False(story.Hub.buyBtn.Interactable);
    }
}
