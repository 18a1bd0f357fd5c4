using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Game;

// The items on the checkout counter: laid from the customer's bag onto their places, tappable while the player stands
// behind the counter, and slid off once scanned. One counter model serves, so there are no copies for a stand-in.
public sealed partial class ShopHandler
{
    public const float ScanSlideSeconds = 0.5125f;

    /// <summary>Every item on the counter goes by this name, so a script can tap "CounterItem" until none is left.</summary>
    public const string CounterItemName = "CounterItem";
    private const float PlaceSeconds = 0.4f;
    private const float Lift = 0.06f;

    public Transform? itemTakeOutFromBagPos;
    public Transform[] counterPlaceitemPos = [];
    public Transform? moveitemPos;
    public readonly List<GameObject> itemsOnCounter = new();
    public readonly List<GameObject> itemsOnDummyCounter = new();
    public int listCountObj;
    public GameObject? objItem;
    public Item? ItemRef;
    public float speed = 0.25625f;

    /// <summary>One item of product <paramref name="itemId"/> moves from the bag to counter place <paramref name="index"/>.</summary>
    public void placeItemsOnCounter(int itemId, int index)
    {
        var hub = Hub;
        if (hub is null || itemTakeOutFromBagPos is null || itemId < 1 || itemId > hub.productsData.Length) return;
        var product = hub.productsData[itemId - 1];
        if (product.template.Length == 0 || !Scene.App.Templates.Has(product.template))
        {
            Scene.Log.Warning($"No counter item for product {itemId}; the customer lays nothing for it.");
            return;
        }
        var item = Scene.Instantiate(product.template, itemTakeOutFromBagPos.Position, itemTakeOutFromBagPos.Rotation, itemTakeOutFromBagPos);
        item.Name = CounterItemName;
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        objItem = item;
        ItemRef = item.GetComponent<Item>();
        itemsOnCounter.Add(item);
        ClickTarget(item);
        if (!StoredKeys.TutorialFinished(Scene.Prefs) && hub.isCustomerStand && TutorialHandler.Instance is { taskCount: 10 } tutorial)
        {
            tutorial.onCounterArrowItem(true);
            hub.showTxt(TutorialHandler.TapOnItemText);
        }
        var target = Place(hub, index);
        if (target is not null) MoveOnto(item, ItemRef, target, hub);
        SetTappable(item, hub.isPlayerStandOnCounter);
        listCountObj = itemsOnCounter.Count;
    }

    private Transform? Place(UICanvas hub, int index)
    {
        if (counterPlaceitemPos.Length == 0) return null;
        if (hub.customerAtCash is { multipleItems: true } && counterPlaceitemPos[0].ChildCount > 0)
        {
            var units = counterPlaceitemPos[0];
            return units.GetChild(Math.Clamp(index, 0, units.ChildCount - 1));
        }
        // More items than places stack on the last place rather than vanish.
        return counterPlaceitemPos[Math.Clamp(index, 0, counterPlaceitemPos.Length - 1)];
    }

    private void MoveOnto(GameObject item, Item? pose, Transform place, UICanvas hub)
    {
        var t = item.Transform;
        t.SetParent(place, true);
        t.LocalPosition += new Vector3(0f, Lift, 0f);
        var seconds = PlaceSeconds * 0.25625f / speed;
        t.DoLocalMove(pose?.posOnCounter ?? Vector3.Zero, seconds);
        t.DoLocalRotateQuaternion(MathUtil.FromEuler(pose?.rotOnCounter ?? Vector3.Zero), seconds);
        t.DoScale(pose?.scale ?? 1f, seconds).OnComplete(() => SetTappable(item, hub.isPlayerStandOnCounter));
    }

    /// <summary>The counter's pieces have no collider of their own; a box around their parts makes them clickable.</summary>
    private static void ClickTarget(GameObject item)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var child in item.Transform.Children)
        {
            var half = child.LocalScale * 0.5f;
            min = Vector3.Min(min, child.LocalPosition - half);
            max = Vector3.Max(max, child.LocalPosition + half);
        }
        if (min.X > max.X) (min, max) = (new Vector3(-0.05f), new Vector3(0.05f));
        var size = Vector3.Max(max - min, new Vector3(0.08f));
        item.AddComponent(new BoxCollider { Center = (min + max) * 0.5f, Size = size, Enabled = false });
    }

    private static void SetTappable(GameObject item, bool onOff)
    {
        if (item.IsDestroyed) return;
        var collider = item.GetComponent<BoxCollider>();
        if (collider is not null) collider.Enabled = onOff;
        var outline = item.GetComponent<Outline>();
        if (outline is not null) outline.Enabled = onOff;
    }

    /// <summary>A scanned item slides off the counter and is gone.</summary>
    public void moveItemsOut(GameObject item)
    {
        itemsOnCounter.Remove(item);
        if (moveitemPos is null)
        {
            Scene.Destroy(item);
            return;
        }
        item.Transform.DoMove(moveitemPos.Position, ScanSlideSeconds).OnComplete(() => Scene.Destroy(item));
    }

    public void itemHighLightOff(bool onOff)
    {
        foreach (var item in itemsOnCounter) SetTappable(item, onOff);
    }

    /// <summary>The hired cashier's bill: every item on the counter at its set price.</summary>
    public void collectPrice()
    {
        var register = Hub?.cashCounterRef;
        if (register is null) return;
        var sum = register.SumPrices;
        foreach (var item in itemsOnCounter) sum += item.GetComponent<Item>()?.getPrice() ?? 0f;
        register.SetBill(sum);
    }

    public void destroyItemsOnCounter()
    {
        foreach (var item in itemsOnCounter) Scene.Destroy(item);
        itemsOnCounter.Clear();
        listCountObj = 0;
    }

    public void destroyDummiesItemOnCounter()
    {
        foreach (var item in itemsOnDummyCounter) Scene.Destroy(item);
        itemsOnDummyCounter.Clear();
    }
}
