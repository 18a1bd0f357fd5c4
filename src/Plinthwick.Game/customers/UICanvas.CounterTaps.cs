using Plinthwick.Engine;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game;

// Taps behind the counter: scanning the items one by one, then taking the cash or the card the customer holds out.
public sealed partial class UICanvas
{
    /// <summary>A tapped counter item: beep, its set price onto the bill, and off the counter it slides.</summary>
    public void scanCounterItem(GameObject hit)
    {
        var shop = shopHandlerRes;
        var register = cashCounterRef;
        var item = hit.GetComponentInParent<Item>();
        if (shop is null || register is null || item is null || !shop.itemsOnCounter.Contains(item.GameObject)) return;
        var collider = item.GameObject.GetComponent<Collider>();
        if (collider is { Enabled: false }) return;
        leaveCheckOutBtn?.SetActive(false);
        shop.listCountObj--;
        if (!StoredKeys.TutorialFinished(Prefs))
        {
            TutorialHandler.Instance?.onCounterArrowItem(false);
            TutorialHandler.Instance?.onArrowCardAndCash(true);
            showTxt("Tap On Card.");
        }
        AudioManager.Instance?.Play("beep");
        var bill = register.SumPrices + item.getPrice();
        shop.moveItemsOut(item.GameObject);
        if (collider is not null) collider.Enabled = false;
        register.SetBill(bill);
        if (shop.listCountObj > 0 || customerAtCash is not { } customer) return;
        customer.givePaymentCardOrCash();
        customer.givenCash = register.HoldOutCash(customer.givenCash);
    }

    /// <summary>The customer's card was tapped: it goes into the machine and the keypad opens.</summary>
    public void takeCardPayment()
    {
        if (customerAtCash is not { } customer) return;
        customer.cardOrCashGiven();
        customer.cardIntoMachine();
        openCardPad();
        leaveCheckOutBtn?.SetActive(false);
        if (!StoredKeys.TutorialFinished(Prefs))
        {
            showTxt("Input the total amount.");
            TutorialHandler.Instance?.onArrowCardAndCash(false);
        }
    }

    /// <summary>The customer's cash was tapped: the drawer opens for the change.</summary>
    public void takeCashPayment()
    {
        if (customerAtCash is not { } customer) return;
        openCashPad();
        customer.cardOrCashGiven();
        leaveCheckOutBtn?.SetActive(false);
        if (!StoredKeys.TutorialFinished(Prefs))
        {
            showTxt("Give the change");
            TutorialHandler.Instance?.onArrowCardAndCash(false);
        }
    }
}
