using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Tests.Paint;

/// <summary>The paint shop's lines, the machine run and the payment, played on day 3 with the tour done.</summary>
public sealed class PaintShopTests
{
    [Fact]
    public void Opening_spawns_one_customer_per_stand_a_second_apart_and_the_front_bubble_is_the_required_colour()
    {
        using var story = new PaintStory(p => p.SetInt(StoredKeys.PaintShopTutorial, 1));
        // With the tour done the shop is open from the morning; reopen it from the closed look to see the opening.
        Assert.True(story.Shop.openPaintShop);
        var shop = story.Shop;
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
        var next = shop.queue[1];
        var served = story.runOnce();
        var basket = served.holdingPaintBasket!.GetChild(0);
        var paint = basket.GameObject.GetComponent<PaintBasketPoints>()!.insidepaintFill!;
        Assert.Equal(wanted, paint.GameObject.GetComponentInChildren<MeshRenderer>()!.Material.Color);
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
}
