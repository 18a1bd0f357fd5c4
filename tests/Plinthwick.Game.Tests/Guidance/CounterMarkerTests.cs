/*
 * Plays the tutorial up to the first held-out payment, then compares the marker's cone with the
 * card or cash in screen pixels while time runs. Rows projects each object's box through the
 * current camera, so the check holds for what the player sees.
 */
using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game.Tests.Guidance;

/// <summary>The tutorial's marker over the payment a customer holds out at the counter.</summary>
public sealed class CounterMarkerTests : IDisposable
{
    private readonly TutorialStory s = new();

    public void Dispose() => s.Dispose();

    /// <summary>The top and bottom pixel rows an object's box covers on the screen.</summary>
    private (float Top, float Bottom) Rows(GameObject box)
    {
        var size = s.Game.Session.App.Input.ScreenSize;
        var view = s.Game.Scene.Cameras.State;
        // Both start at the opposite extreme, so the first corner replaces them.
        var (top, bottom) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i pick a corner of a unit cube around the origin: i = 5 gives
            // (0.5, -0.5, 0.5).
            var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
            view.WorldToScreen(box.Transform.TransformPoint(corner), size, out var p);
            (top, bottom) = (MathF.Min(top, p.Y), MathF.Max(bottom, p.Y));
        }
        return (top, bottom);
    }

    [Fact]
    public void The_marker_over_the_held_payment_never_covers_it_while_it_bobs()
    {
        s.lookAround();
        s.walk();
        s.fillTheFirstRack();
        s.throwTheBoxAway();
        s.setThePrice();
        s.openTheStore();
        s.stepBehindCounter();
        var customer = s.waitForCustomerAtCounter();
        while (s.Shop.itemsOnCounter.Count > 0) s.click(s.Shop.itemsOnCounter[0]);
        s.Game.Run(1f);
        var held = customer.cardPayment ? customer.card : customer.cash;
        var cone = s.Game.Scene.Find(TutorialContent.ArrowCardAndCash)!.Transform.FindDeep("Cone")!.GameObject;
        Assert.True(cone.ActiveInHierarchy && held.ActiveInHierarchy);
        // Sampled every 0.1 s over about 2.2 s, because a single frame could catch the marker at a
        // high point.
        for (var t = 0f; t < 2.2f; t += 0.1f)
        {
            var (heldTop, _) = Rows(held);
            var (_, coneBottom) = Rows(cone);
            // Pixel rows grow downward, so the smaller number is the higher one.
            Assert.True(coneBottom < heldTop, $"the marker reaches down to {coneBottom:0} px, over the {held.Name} from {heldTop:0} px");
            s.Game.Run(0.1f);
        }
    }
}
