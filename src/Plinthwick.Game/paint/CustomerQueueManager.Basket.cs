/*
 * Plays the hand-over of a filled basket as one routine, started when TakeGoods calls
 * pickPaintBasketFunc. The customer's rig is aimed at the basket's grip points, the basket moves
 * from the belt to the customer's hold, and the shop's state then turns to the next customer. That
 * last part runs even when there is no basket to lift.
 */
using System.Collections;
using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// The served customer lifts the filled basket from the pick-up place into its left hand.
public sealed partial class CustomerQueueManager
{
    public const float ReachSeconds = 0.6f, LiftSeconds = 0.3f;

    public void pickPaintBasketFunc(WoodCutterCustomers customer) => StartRoutine(LiftBasket(customer));

    private IEnumerator LiftBasket(WoodCutterCustomers customer)
    {
        tempBasket = paintBasketQueueRef?.getBasket();
        var basket = tempBasket;
        var rig = customer.GetComponent<BasicIK>() ?? basicIKRef;
        var points = basket?.GetComponent<PaintBasketPoints>();
        if (rig is not null)
        {
            rig.iKActiveLookAt = true;
            rig.lefttHandObj = points?.leftHandPos;
            rig.lookObj = points?.lookAtPos;
            rig.ikActive = true;
        }
        yield return new WaitSeconds(ReachSeconds);
        // Basket and customer are checked after the wait, since either may be destroyed during it.
        if (basket is not null && !basket.IsDestroyed && customer.holdingPaintBasket is { } hold && !customer.GameObject.IsDestroyed)
        {
            // Cleared only while the belt still names this basket; by now a later run may have put
            // another one there.
            if (paintBasketQueueRef is { } belt && belt.tempBasket == basket) belt.tempBasket = null;
            basket.Transform.SetParent(hold, true);
            // Read after parenting, so the start values are in the hold's space, where zero,
            // identity and one mean resting in the hand.
            var fromPos = basket.Transform.LocalPosition;
            var fromRot = basket.Transform.LocalRotation;
            var fromScale = basket.Transform.LocalScale;
            for (var t = 0f; t < LiftSeconds; t += Time.DeltaTime)
            {
                var k = MathF.Min(1f, t / LiftSeconds);
                basket.Transform.LocalPosition = Vector3.Lerp(fromPos, Vector3.Zero, k);
                basket.Transform.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(fromRot, Quaternion.Identity, k));
                basket.Transform.LocalScale = Vector3.Lerp(fromScale, Vector3.One, k);
                yield return null;
            }
            // The loop ends before k reaches 1: with 0.08-second frames the last k is 0.24 / 0.3 =
            // 0.8, so the end pose is set outright.
            basket.Transform.LocalPosition = Vector3.Zero;
            basket.Transform.LocalRotation = Quaternion.Identity;
            basket.Transform.LocalScale = Vector3.One;
        }
        servingCustomer = currentCustomer;
        // Serving left colorChooserRef on the served customer's bubble; the next SetColor needs
        // the front customer's.
        if (currentWDCCustomer is { } front && BubbleOf(front) is { } bubble) colorChooserRef = bubble;
        if (rig is not null)
        {
            rig.iKActiveLookAt = false;
            rig.lefttHandObj = null;
            rig.lookObj = null;
            rig.ikActive = false;
        }
    }
}
