using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game;

// The hub's share of a house sale: talking to a buyer, the talking view, the double-offer video, sell and refuse.
public sealed partial class UICanvas
{
    public const string HouseDoublePricePlacement = "house_double_price";

    public GameObject? customerObj;
    public CustomerController? currentCustomerRef;
    public CustomerTalkBtn? talkBtn;
    public Panel? dealerCustomerConversationPanel;
    public DialogManager? dialogManagerRef;
    public Engine.Rendering.Outline? houseBoard;

    private CustomerHandler? talkingTo;

    /// <summary>A tap on a buyer (or his talk button): the camera goes to the house and the conversation starts.</summary>
    public void TalkTo(CustomerHandler buyer)
    {
        if (gameTimerRef is { timeUp: true } || talkingTo is not null) return;
        customerObj = buyer.GameObject;
        currentHouse = buyer.houseRef;
        houseVirtualCam3 = buyer.houseSellingVirtualCam3;
        setHouseSellingPos(true);
        buyer.houseRef.arrow.SetActive(false);
        talkClick();
        if (buyer.GameObject.GetComponent<Collider>() is { } body) body.Enabled = false;
        if (Prefs.GetInt(StoredKeys.HouseSelTut) != 1 && StoredKeys.TutorialFinished(Prefs))
        {
            HouseGuidance(null);
            Prefs.SetInt(StoredKeys.HouseSelTut, 1);
        }
    }

    public void talkClick()
    {
        if (customerObj?.GetComponent<CustomerHandler>() is not { } buyer || dialogManagerRef is not { } dialog) return;
        talkingTo = buyer;
        talkBtn?.Hide();
        var house = buyer.houseRef;
        buyer.lookTowardCam = true;
        var n = buyer.controller.addCounter();
        dialog.dialogue = buyer.dialogue;
        house.arrow.SetActive(false);
        buyer.controller.stopCustomer(true);
        dealerCustomerConversationPanel?.SetActive(true);
        // A message still showing (the celebration's) would sit over the panel's buttons.
        instructionPanel.SetActive(false);
        var cost = Scene.Random.Range(house.min, house.max);
        var offer = Scene.Random.Range(house.min, cost);
        dialog.setHouseInfo(house.houseName, house.marketPrice, cost, offer, house.squareFt, house.bedrooms, house.kitchen);
        dialog.startConversation(n);
        house.customerDemand = offer;
    }

    private RoutineHandle? talkingView;

    /// <summary>Into the talking view (the house's camera, the player still) or back out to walking.</summary>
    public void setHouseSellingPos(bool on)
    {
        if (rigidbodyFirstPersonController is not null) rigidbodyFirstPersonController.Enabled = !on;
        isUserCashierStand = on;
        PlayerInputPolicy.Instance?.HoldCursorFree(this, on);
        // The mouse works the chat panel here; a crosshair in the middle of it aims at nothing.
        detectorIMG.SetActive(!on);
        // Only the latest change counts: a refusal inside the first tenth of a second must not be undone by the talk.
        if (talkingView is not null) StopRoutine(talkingView);
        talkingView = StartRoutine(TalkingView(on, houseVirtualCam3));
    }

    private IEnumerator TalkingView(bool on, Engine.Cameras.VirtualCamera? houseCamera)
    {
        // The walking camera stays the base view underneath; the house camera outranks it while it is on.
        if (playerVirtualCam1 is not null) playerVirtualCam1.Enabled = true;
        yield return new WaitRealSeconds(0.1f);
        if (headBobRef is not null) headBobRef.Enabled = !on;
        if (houseCamera is not null) houseCamera.Enabled = on;
        talkingView = null;
    }

    public void doubleDemandByWatchAdFunc()
    {
        var dialog = dialogManagerRef;
        var buyer = talkingTo;
        RewardedOffer.TryShow(HouseDoublePricePlacement, granted =>
        {
            if (granted && dialog is not null && buyer is not null && talkingTo == buyer) dialog.doubleOffered();
        });
    }

    public void bargain() => dialogManagerRef?.bargainingFunc();

    public void sellHouse()
    {
        if (talkingTo is not { } buyer) return;
        talkingTo = null;
        buyer.houseRef.buyHouse();
        buyer.controller.gottoEndPoint(false);
    }

    public void refuse()
    {
        if (talkingTo is not { } buyer) return;
        talkingTo = null;
        buyer.controller.stopCustomer(false);
        dealerCustomerConversationPanel?.SetActive(false);
        setHouseSellingPos(false);
        if (!buyer.houseRef.houseData.isHouseSold) buyer.houseRef.arrow.SetActive(true);
        buyer.controller.gottoEndPoint(true);
    }

    /// <summary>The crosshair rests on a buyer: he is highlighted, his house becomes current, the talk button floats over him.</summary>
    internal void LookAtBuyer(CustomerHandler buyer)
    {
        customerObj = buyer.GameObject;
        currentHouse = buyer.houseRef;
        houseVirtualCam3 = buyer.houseSellingVirtualCam3;
        if (talkingTo is null) talkBtn?.Follow(buyer);
    }

    internal void HideTalkButton() => talkBtn?.Hide();

    /// <summary>The guiding arrow of the first sale: from the player to the target, or off (null).</summary>
    internal void HouseGuidance(Transform? target)
    {
        if (TutorialHandler.Instance is not { } tutorial) return;
        // The hand on the leave button tells a player at the counter how to get out to the house; the tutorial
        // owns that hand until it is finished.
        if (StoredKeys.TutorialFinished(Prefs)) tutorial.content.Hand(TutorialContent.Hand3, target is not null);
        if (tutorial.arrowIndicationRef is not { } pointer) return;
        pointer.carrier = rigidbodyFirstPersonController?.Transform;
        pointer.PointAt(target);
    }

    /// <summary>A tap on a house's price tag: the price panel with the house's figures and the tag's price.</summary>
    public void openHousePriceTag(GameObject tag)
    {
        if (tag.GetComponentInParent<House>() is not { } house) return;
        openPriceSetpanelHouse(new PricedHouse(house.spriteHome, house.houseName, house.itemCost, house.marketPrice, house.HighestTagPrice, house.min, house.max, house.itemID), house.TagPrice);
    }
}
