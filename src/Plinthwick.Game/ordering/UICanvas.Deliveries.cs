using Plinthwick.Engine;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// Pending deliveries: the list and its file "cart", and the arrival of the box due next at the drop point.
public sealed partial class UICanvas
{
    public List<BoughtItemsAddedInList> boughtItemsAddedInLists = new();
    public NextDeliveryHandler? nextDeliveryHandlerRef;
    public Transform? instantiatedPoint;
    public Widget? newDeliveryArrivedPanel;

    /// <summary>Seconds the k-th box of one purchase waits (k from 0): 30, 45, 60, then 90 for every later box.</summary>
    public static int DeliveryTimeOf(int k) => k switch { 0 => 30, 1 => 45, 2 => 60, _ => 90 };

    public void SaveListToFile(List<BoughtItemsAddedInList> list, string fileName) => CartFile.Save(Scene.Files, list, fileName);

    public List<BoughtItemsAddedInList> LoadListFromFile(string fileName) => CartFile.Load(Scene.Files, Scene.Log, fileName);

    /// <summary>At creation: the boxes still on their way, read from "cart". Their timers start when the delivery panel wakes.</summary>
    private void RestorePendingDeliveries() => boughtItemsAddedInLists = LoadListFromFile(CartFile.FileName);

    /// <summary>Every box of the cart becomes a pending delivery with its own timer, in cart order; the list is saved.</summary>
    private void QueueCartForDelivery()
    {
        var queue = nextDeliveryHandlerRef;
        var k = 0;
        foreach (var entry in cartRef.itemsAddedInCarts)
        {
            for (var i = 0; i < entry.productCount; i++)
            {
                var seconds = DeliveryTimeOf(k++);
                queue?.timeStartList.Add(seconds);
                boughtItemsAddedInLists.Add(new BoughtItemsAddedInList(entry.productName, seconds, entry.itemPrefab));
            }
        }
        SaveListToFile(boughtItemsAddedInLists, CartFile.FileName);
        if (queue is null) return;
        queue.totalProducts = 0;
        queue.ShowPanel();
    }

    /// <summary>Delivers pending record <paramref name="num"/> (always the head) now: a box at the drop point, or a rack to place.</summary>
    public void productDeliverInSequence(int num)
    {
        if (num < 0 || num >= boughtItemsAddedInLists.Count)
        {
            Scene.Log.Warning($"deliveries: no pending delivery {num} to deliver.");
            return;
        }
        var record = boughtItemsAddedInLists[num];
        if (!DeliverRack(record.itemPrefab)) DeliverAtDropPoint(record.itemPrefab);
        boughtItemsAddedInLists.RemoveAt(num);

        var tutorialDone = StoredKeys.TutorialFinished(Prefs);
        var queue = nextDeliveryHandlerRef;
        if (queue is not null)
        {
            // The next box counts down only while the panel shows, in the tutorial too: hidden, it would never come.
            if (queue.timeStartList.Count > 0) queue.ShowPanel();
            else if (!tutorialDone) queue.HidePanel();
        }
        if (newDeliveryArrivedPanel is not null) newDeliveryRoutine = Flash(newDeliveryArrivedPanel, newDeliveryRoutine, 2.5f);
        AudioManager.Instance?.Play("newDeliveryArrivedSFX");
        // Only the delivery the tutorial waits for moves it on; a box ordered before a restart just arrives.
        if (!tutorialDone && TutorialHandler.At(14) is { taskCount: 14 })
        {
            TutorialReached(15, 14);
            endstutorial = true;
        }
        SaveListToFile(boughtItemsAddedInLists, CartFile.FileName);
    }

    private Engine.RoutineHandle? newDeliveryRoutine;

    /// <summary>A box at the drop point, named, listed and recorded by the stock code.</summary>
    public boxPickup? DeliverAtDropPoint(string template)
    {
        var point = instantiatedPoint ?? StoreLayout.Of(Scene)?.DropPoint.Transform;
        var position = point?.Position ?? System.Numerics.Vector3.Zero;
        var rotation = point?.Rotation ?? System.Numerics.Quaternion.Identity;
        return DeliverBox(template, OnTopOfWaitingBoxes(position, rotation), rotation);
    }

    private readonly List<Engine.Physics.Collider> dropPadScratch = new();

    /// <summary>
    /// Boxes delivered one after another would appear inside each other and shove apart for minutes; a new one is
    /// set down on top of those still waiting at the drop point instead.
    /// </summary>
    private System.Numerics.Vector3 OnTopOfWaitingBoxes(System.Numerics.Vector3 at, System.Numerics.Quaternion rotation)
    {
        var half = Content.BoxVisualBuilder.DefaultSize * 0.5f;
        for (var level = 0; level < 12; level++)
        {
            dropPadScratch.Clear();
            Scene.Physics.OverlapBox(at, half, rotation, Engine.Physics.LayerMask.All, dropPadScratch);
            var top = float.NegativeInfinity;
            foreach (var c in dropPadScratch)
                if (c.GameObject.GetComponentInParent<boxPickup>() is not null) top = MathF.Max(top, c.Bounds.Max.Y);
            if (float.IsNegativeInfinity(top)) return at;
            at.Y = top + half.Y + 0.01f;
        }
        return at;
    }

    /// <summary>A record whose template is a rack itself arrives as a rack to place; false for a box template.</summary>
    private bool DeliverRack(string template)
    {
        foreach (var kind in RackKinds.All)
        {
            if (template != kind.TemplateName && template != kind.TemplateNameW) continue;
            shopHandlerRes?.SpawnRack(kind, template == kind.TemplateNameW ? "W" : "S");
            return true;
        }
        return false;
    }
}
