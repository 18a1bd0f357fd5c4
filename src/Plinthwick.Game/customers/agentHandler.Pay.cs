/*
 * Takes the shopper from the pay point to the exit. AtPayPoint registers it with the hub as
 * customerAtCash and lays out its goods; the counter taps then call givePaymentCardOrCash,
 * cardOrCashGiven and, for a card, cardIntoMachine. Once paymentDone is set, the trigger at the
 * house site starts Deliver, which hands over the pieces and sends the shopper out. The exit
 * trigger ends its life in the scene.
 */
using System.Collections;
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game;

// At the pay point and after: goods on the counter, the payment held out, the card into the machine, the walk to the
// house site with the goods and out through the exit.
public sealed partial class agentHandler
{
    public const string BuildHouseTag = "BuildHouse";
    public const string FinishTag = "Finish";
    private const float CardInsertSeconds = 2f;

    private void AtPayPoint(CashCounterPoints marker)
    {
        // Must be kept before the card is tapped, since cardIntoMachine does nothing without it.
        cardplacementPos = marker.cardPlacementPos;
        TurnTo(marker.Transform, 0.5f);
        stopAtCashierPoint();
        Manager?.ProcessNextCustomer();
        // Stops Update from calling Arrive again, which would lay the goods out a second time.
        isAtFrontOfCashier = true;
        var body = GameObject.GetComponent<Collider>();
        if (body is not null) body.Enabled = false;
        var hub = Hub;
        if (hub is not null)
        {
            hub.customerAtCash = this;
            hub.stoppedRackPicking = false;
            hub.isCustomerStand = true;
        }
        var shop = hub?.shopHandlerRes;
        if (shop is null) return;
        // One id can stand for several units, so each id is placed once per unit: id 7 with three
        // planks gives three calls, at index 0, 1 and 2. Otherwise each id is placed once.
        if (numPickItemsCount > 1 && multipleItems)
        {
            for (var index = 0; index < numPickItemsCount; index++)
            {
                onObject(false, index);
                foreach (var id in pickedItemsID) shop.placeItemsOnCounter(id, index);
            }
        }
        else
        {
            for (var index = 0; index < pickedItemsID.Count; index++)
            {
                onObject(false, 0);
                shop.placeItemsOnCounter(pickedItemsID[index], index);
            }
        }
    }

    /// <summary>The last item is scanned: the customer holds out its cash or its card.</summary>
    public void givePaymentCardOrCash()
    {
        agentAnim.SetBool(P.GivePayment, true);
        // Exactly one of the two shows, since both follow cashPayment.
        cash.SetActive(cashPayment);
        card.SetActive(!cashPayment);
        if (!StoredKeys.TutorialFinished(Scene.Prefs)) Hub?.showTxt(cashPayment ? "Tap On Cash." : "Tap On Card.");
    }

    /// <summary>The player took the payment: the hand comes down.</summary>
    public void cardOrCashGiven()
    {
        agentAnim.SetBool(P.GivePayment, false);
        card.SetActive(false);
        cash.SetActive(false);
    }

    /// <summary>The machine card slides into the card machine's slot over two seconds.</summary>
    public void cardIntoMachine()
    {
        if (cardplacementPos is null) return;
        agentAnim.SetTrigger(P.CardInsert);
        // Parented before the slide starts, because CardIn works in the slot's local space and
        // ends at its origin.
        cardTemp.Transform.SetParent(cardplacementPos, true);
        cardTemp.SetActive(true);
        // An earlier slide would go on moving the same card alongside the new one.
        if (cardSequence is not null) StopRoutine(cardSequence);
        cardSequence = StartRoutine(CardIn());
    }

    private IEnumerator CardIn()
    {
        var t = cardTemp.Transform;
        // The slide begins slightly off the card's own place and runs linearly: after 0.5 of the 2
        // seconds, f is 0.25 and a quarter of the way is done.
        var start = t.LocalPosition + new Vector3(-0.06f, 0f, 0.04f);
        var startRot = t.LocalRotation;
        var elapsed = 0f;
        while (elapsed < CardInsertSeconds)
        {
            elapsed += Time.DeltaTime;
            var f = MathUtil.Clamp01(elapsed / CardInsertSeconds);
            t.LocalPosition = Vector3.Lerp(start, Vector3.Zero, f);
            t.LocalRotation = Quaternion.Slerp(startRot, Quaternion.Identity, f);
            yield return null;
        }
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
    }

    /// <summary>After the sale: the card sequence stops and the machine card is gone.</summary>
    public void destroyTempCard()
    {
        if (cardSequence is not null) StopRoutine(cardSequence);
        cardSequence = null;
        // The check lets this be called again after the card has gone.
        if (!cardTemp.IsDestroyed) Scene.Destroy(cardTemp);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        // workerTaskDone limits the delivery to one per shopper. The exit counts only when
        // endPoint is the destination, so touching it on another errand does not remove the
        // shopper.
        if (tag == BuildHouseTag && paymentDone && !workerTaskDone && other.GameObject.GetComponent<HouseStandPointTrigger>() is { } site) ReachHouse(site);
        else if (tag == FinishTag && destinationPoint == Manager?.endPoint) Leave();
    }

    private void ReachHouse(HouseStandPointTrigger site)
    {
        workerTaskDone = true;
        // Comes before the hold flags are cleared below, because stopAtPoint picks the standing
        // pose from them.
        stopAtPoint();
        TurnTo(site.Transform, 0.2f);
        StartRoutine(Deliver(site.house));
        holdPlank = holdShovalTool = holdOtherTools = false;
        stopAgent = true;
    }

    private IEnumerator Deliver(House house)
    {
        // The house gets one addPlank per piece, whatever the category. Three pieces take 0.4 real
        // seconds plus 3 × 0.12 of scene time.
        yield return new WaitRealSeconds(0.4f);
        if (!multipleItems)
        {
            onObject(false, 0);
            house.addPlank();
        }
        else
        {
            for (var i = 0; i < numPickItemsCount; i++)
            {
                onObject(false, i);
                house.addPlank();
                yield return new WaitSeconds(0.12f);
            }
        }
        Manager?.goOutFromTheShop(this);
        // Released only after the manager has been told, so Move keeps the shopper at the site
        // until then.
        stopAgent = false;
    }

    private void Leave()
    {
        // The manager is told while the shopper still exists.
        Manager?.CustomerLeft(this);
        Scene.Destroy(GameObject);
    }
}
