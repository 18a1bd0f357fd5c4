using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// Giving up on a new rack: discarded for a refund, or, at the day's end, packed back into its furniture box.
public sealed partial class ShopHandler
{
    public const string DiscardButtonName = "destroyRackBtn";

    private Button? discardButton;

    /// <summary>Only a new rack can be discarded: a placed rack that was lifted is the player's, and no box price is its refund.</summary>
    public bool CanDiscard(RackMain? carried) =>
        carried is not null && carried == objRack && !racksNamesListSO.stringList.Contains(carried.Name);

    /// <summary>The discard control: the new rack goes and the price of its furniture box comes back.</summary>
    public void destroyRack()
    {
        var hub = Hub;
        var rack = objRack;
        if (hub is null || rack is null || !CanDiscard(hub.CarriedRack))
        {
            Scene.Log.Info("discard: no new rack is being placed; nothing discarded.");
            return;
        }
        Unlist(rack);
        hub.EndCarrying();
        hub.addCash(tempPrice);
        tempPrice = 0;
        // The box cannot come back beside the refund.
        hub.RackBoxUsedUp();
        Scene.Destroy(rack.GameObject);
    }

    /// <summary>A new rack still carried when the day ends goes back into its box at the drop point.</summary>
    internal void RepackNewRack(RackMain rack)
    {
        var hub = Hub;
        if (hub is null) return;
        var template = StockTemplates.FurnitureBoxTemplateOf(TemplateOfKind(SeparateAlphabets(rack.Name)) ?? "");
        Unlist(rack);
        hub.EndCarrying();
        tempPrice = 0;
        hub.RackBoxUsedUp();
        if (Scene.App.Templates.Has(template)) hub.DeliverAtDropPoint(template);
        else Scene.Log.Warning($"rack '{rack.Name}' has no furniture box to go back into; it is dropped.");
        Scene.Destroy(rack.GameObject);
    }

    private void Unlist(RackMain rack)
    {
        rack.Transform.SetParent(null, true);
        racks.Remove(rack);
        onlyPlankRacks.Remove(rack);
        if (rack.rackOutlineRef is not null) racksHighlighter.Remove(rack.rackOutlineRef);
        removeRackPointForCustomers(rack);
        if (objRack == rack) objRack = null;
    }

    /// <summary>The discard control is offered only while a new rack is carried.</summary>
    internal void RefreshDiscardButton(RackMain? carried)
    {
        discardButton ??= Scene.Canvas.Find<Button>(DiscardButtonName);
        if (discardButton is null) return;
        var show = CanDiscard(carried);
        if (discardButton.Active != show) discardButton.SetActive(show);
    }
}
