/*
 * Checks the view from behind the counter by projecting scene objects and panels to screen pixels.
 * SaleStory plays a real sale up to the payment: stock a shelf, open the store, wait for the
 * shopper at the pay point, step behind the counter, then scan. That order matters, since the
 * payment is held out only after scanning. The tests then measure how large the payment appears,
 * whether the texts keep clear of an open pad, and how far apart queued shoppers' goods are.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Tests.Customers;

/// <summary>What the player reads from behind the counter: the card or cash held out, in the counter camera's view.</summary>
public sealed class CounterViewTests : IDisposable
{
    private readonly SaleStory story = new();

    public void Dispose() => story.Dispose();

    /// <summary>The pixels a box object covers on a 1280x720 screen: the rectangle around its projected corners.</summary>
    private Vector2 OnScreen(GameObject box)
    {
        var size = story.Game.Session.App.Input.ScreenSize;
        var view = story.Game.Scene.Cameras.State;
        // The bounds start inverted, so the first projected corner replaces both of them.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i choose the sign on each axis, giving the eight corners of a
            // unit cube centred on the origin. For example, i = 5 is binary 101 and gives (0.5,
            // -0.5, 0.5). The object's transform then applies its size and rotation.
            var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
            Assert.True(view.WorldToScreen(box.Transform.TransformPoint(corner), size, out var p), $"{box.Name} is behind the camera");
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return max - min;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_card_or_cash_held_out_reads_at_a_glance_turned_to_the_player_and_outlined(bool paysCash)
    {
        story.stockShelf(0, 6);
        story.openStore();
        var customer = story.Shopper(1, paysCash);
        story.WaitForCustomerAtPayPoint();
        story.stepBehindCounter();
        story.scanAll();
        var held = paysCash ? customer.cash : customer.card;
        Assert.True(held.ActiveInHierarchy);

        var pixels = OnScreen(held);
        // The limits are pixel sizes on the test screen, so moving the camera or shrinking the
        // payment model can fail this.
        Assert.True(pixels.X >= 45f && pixels.Y >= 28f, $"the {held.Name} covers only {pixels.X:0} x {pixels.Y:0} px");
        Assert.True(held.GetComponent<Outline>() is { Enabled: true }, "the payment to tap is not outlined");
        // The payment shows above the counter's front edge, not behind it.
        var view = story.Game.Scene.Cameras.State;
        var size = story.Game.Session.App.Input.ScreenSize;
        view.WorldToScreen(held.Transform.Position, size, out var at);
        view.WorldToScreen(story.Hub.cashCounterObj!.GetComponentInChildren<Engine.Physics.Collider>()!.Bounds.Max, size, out var counterTop);
        // Screen Y grows downwards, so a smaller value means higher on the screen.
        Assert.True(at.Y < counterTop.Y, $"the {held.Name} shows at {at.Y:0} px, at or under the counter top at {counterTop.Y:0} px");

        // Taken, it leaves the hand and its outline goes with it.
        story.click(held);
        Assert.False(held.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_instruction_line_sits_beside_an_open_pad_and_goes_back_when_it_closes(bool paysCash)
    {
        story.stockShelf(0, 6);
        story.openStore();
        var customer = story.Shopper(1, paysCash);
        story.WaitForCustomerAtPayPoint();
        story.stepBehindCounter();
        story.scanAll();
        story.click(paysCash ? customer.cash : customer.card);
        // The line is set here directly, so the check does not depend on when the game itself
        // would show it.
        story.Hub.showTxt(paysCash ? "Give the change" : "Input the total amount.");
        story.Game.Frame();
        var size = story.Game.Session.App.Input.ScreenSize;
        var canvas = story.Game.Scene.Canvas;
        var pad = canvas.Find(paysCash ? PaymentHandler.PanelName : CardPaymentHandler.PanelName)!;
        var line = canvas.Find("instructionPanel")!;
        Assert.True(pad.ActiveInHierarchy && line.ActiveInHierarchy);
        var (padRect, lineRect) = (pad.GetScreenRect(size), line.GetScreenRect(size));
        // The pad sits to the right of the line, so the line must end before the pad's left edge.
        // The width check that follows stops the line from meeting this by shrinking away.
        Assert.True(lineRect.Right <= padRect.X, $"the line ends at {lineRect.Right:0} px, over the pad from {padRect.X:0} px");
        Assert.True(lineRect.Width >= 400f, $"the line is squeezed to {lineRect.Width:0} px");

        // Autofill enters the exact amount for either pad, so OK settles the sale and closes the
        // pad.
        Assert.True(story.Game.Driver.Press(paysCash ? "cashAutoFillBtn" : "cardAutoFillBtn"));
        story.Game.Frame();
        Assert.True(story.Game.Driver.Press(paysCash ? "cashOkBtn" : "cardOkBtn"));
        story.Game.Run(0.5f);
        Assert.False(pad.ActiveInHierarchy);
        // With the pad closed the line is centred again, at 640 on a 1280 pixel wide screen.
        Assert.Equal(size.X * 0.5f, line.GetScreenRect(size).Center.X, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_empty_shelves_warning_and_the_clock_stay_clear_of_an_open_pad(bool paysCash)
    {
        // A single piece is stocked so that this sale empties the shelves and brings up the
        // warning while the pad is open.
        story.stockShelf(0, 1);
        story.Hub.startPlankWarning = true;
        story.openStore();
        var customer = story.Shopper(1, paysCash);
        story.WaitForCustomerAtPayPoint();
        story.stepBehindCounter();
        story.scanAll();
        story.click(paysCash ? customer.cash : customer.card);
        story.Game.Frame();
        var size = story.Game.Session.App.Input.ScreenSize;
        var canvas = story.Game.Scene.Canvas;
        var pad = canvas.Find(paysCash ? PaymentHandler.PanelName : CardPaymentHandler.PanelName)!;
        var warning = canvas.Find(DayWidgets.WarningName)!;
        Assert.True(pad.ActiveInHierarchy && warning.ActiveInHierarchy, "the last piece sold leaves the shelves empty");
        var padRect = pad.GetScreenRect(size);
        foreach (var name in new[] { DayWidgets.WarningName, "clockPanel" })
        {
            var r = canvas.Find(name)!.GetScreenRect(size);
            // Being clear on one side is enough: a panel may end left of the pad or above it. A
            // panel from 100 to 500 passes beside a pad starting at 700, whatever its height.
            Assert.True(r.Right <= padRect.X || r.Bottom <= padRect.Y,
                $"{name} ({r.X:0}-{r.Right:0}, {r.Y:0}-{r.Bottom:0}) lies under the pad from ({padRect.X:0}, {padRect.Y:0})");
        }

        Assert.True(story.Game.Driver.Press(paysCash ? "cashAutoFillBtn" : "cardAutoFillBtn"));
        story.Game.Frame();
        Assert.True(story.Game.Driver.Press(paysCash ? "cashOkBtn" : "cardOkBtn"));
        story.Game.Run(0.5f);
        Assert.False(pad.ActiveInHierarchy);
        // Once the pad has closed, the warning must return to the middle of the screen.
        Assert.Equal(size.X * 0.5f, warning.GetScreenRect(size).Center.X, 1);
    }

    /// <summary>Where the goods a shopper carries are: the pieces under its holders.</summary>
    private static List<Vector3> Goods(agentHandler shopper)
    {
        var found = new List<Vector3>();
        // Goods may hang under either holder, so both are searched, and a shopper without one of
        // them is skipped rather than failing.
        foreach (var holder in new[] { Game.Customers.CustomerProps.HoldPlankInHand, Game.Customers.CustomerProps.HoldOtherTools })
        {
            var point = shopper.Transform.FindDeep(holder);
            if (point is null) continue;
            var renderers = new List<MeshRenderer>();
            point.GameObject.GetComponentsInChildren(renderers, false);
            foreach (var r in renderers) found.Add(r.Transform.Position);
        }
        return found;
    }

    [Fact]
    public void Shoppers_waiting_in_the_counter_line_keep_their_goods_clear_of_the_one_in_front()
    {
        story.stockShelf(0, 6);
        story.stockShelf(1, 6);
        story.openStore();
        story.RunUntil(() => story.Customers.customerQueue.Count >= 3, 240f, "three shoppers in the line");
        // The third shopper may still be walking when it joins the queue, so the extra time lets
        // the line settle before positions are measured.
        story.Game.Run(20f);
        var line = story.Customers.customerQueue.ToArray();
        for (var i = 1; i < line.Length; i++)
        {
            var front = line[i - 1].Transform.Position;
            var goods = Goods(line[i]);
            // Without this check a shopper with no goods found would pass, because the loop below
            // would have nothing to measure.
            Assert.NotEmpty(goods);
            foreach (var g in goods)
            {
                // Distance is taken on the floor plane, X and Z, so goods held high or low are
                // judged alike.
                var apart = Vector2.Distance(new Vector2(g.X, g.Z), new Vector2(front.X, front.Z));
                Assert.True(apart > BodyRadius + 0.3f, $"the goods of shopper {i + 1} come within {apart:0.00} m of the middle of the one in front");
            }
        }
    }

    /// <summary>
    /// Together with the 0.3 m margin, goods must stay more than 0.58 m from the middle of the
    /// shopper in front.
    /// </summary>
    private const float BodyRadius = 0.28f;
}
