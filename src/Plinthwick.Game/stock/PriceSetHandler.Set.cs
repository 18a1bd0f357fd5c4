using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Services;

namespace Plinthwick.Game;

// Confirming a price (SET, or a granted video) and closing without one.
public sealed partial class PriceSetHandler
{
    public void okBtn()
    {
        AudioManager.Instance?.Play("closeBtnClick");
        HouseSaleGuidance();
        var energy = EnergyPoints;
        if (energy < energyval)
        {
            // The panel stays open, so the interaction driver stays off until it closes.
            Hub?.showNoticeTxt(NotEnoughEnergyText);
            return;
        }
        Scene.Prefs.SetFloat(StoredKeys.Speed, energy - energyval);
        Hub?.setSpeedValue();
        if (itemPrice >= lastSetPrice) lastSetPrice = itemPrice;
        Confirm(priceTagOnRack, itemId, itemPrice, lastSetPrice);
    }

    /// <summary>A video instead of energy points; only a video watched to its end sets the price.</summary>
    public void watchAdToSetPrice()
    {
        // The video plays over the panel; what is confirmed is what the panel showed when it was asked for.
        var edited = priceTagOnRack;
        var id = itemId;
        var price = itemPrice;
        RewardedOffer.TryShow(HighPricePlacement, granted =>
        {
            if (!granted || !IsOpen || edited != priceTagOnRack || id != itemId) return;
            lastSetPrice = price;
            Confirm(edited, id, price, price);
        });
    }

    public void cross()
    {
        AudioManager.Instance?.Play("closeBtnClick");
        Close();
    }

    private void Close()
    {
        Hide();
        if (Hub?.headBobRef is { } look) look.Enabled = true;
    }

    private void Confirm(Engine.GameObject? edited, int id, float price, float highest)
    {
        var shelfTag = edited?.GetComponentInParent<priceTag>();
        if (shelfTag is not null) WriteShelfPrice(shelfTag, id, price, highest);
        else if (edited?.GetComponentInParent<House>() is { } house) house.SetTagPrice(price, highest);
        else if (edited?.GetComponentInChildren<WorldText>() is { } houseSign) houseSign.Text = GameFormat.Money(price);
        Close();
        if (!TutorialFinished) TutorialHandler.At(7)?.taskEighth();
    }

    /// <summary>The product's price everywhere it lives: the product, its table entry and template, and every shelf holding it.</summary>
    private void WriteShelfPrice(priceTag tag, int id, float price, float highest)
    {
        if (tag.priceTxt is not null) tag.priceTxt.Text = GameFormat.Money(price);
        // The tag's own colour rule, on the price it now shows, so it looks the same after a restart.
        var colour = tag.ColourOf(tag.getPriceFromPriceTag());
        if (Hub?.shopHandlerRes is { } shop) shop.setPriceOnAllRacks(id, price, highest, colour);
        else if (tag.rackMainRef is { } own) own.setValueOfRacksPriceTag(id, price, highest, colour);
        else RackMain.WriteProductPrice(Scene.App, Hub, id, price, highest);
        tag.setEmmissionColorPriceTag(colour);
    }

    private void HouseSaleGuidance()
    {
        if (Scene.Prefs.GetInt(StoredKeys.HouseSelTut) != 3 || !TutorialFinished || Hub?.currentCustomerRef is not { customer: { } buyer } spawner) return;
        Hub.HouseGuidance(buyer.Transform);
        spawner.houseRef.arrow.SetActive(false);
    }
}
