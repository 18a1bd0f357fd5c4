/*
 * Connects a store layout to the customer manager in two steps. Build marks the counter places,
 * puts a trigger at the exit and creates the manager with its route, line and spawn points. The
 * manager's Awake then calls Wire, if it finds a hub, to hand the checkout's places and camera
 * pose to the shop and hub and to add the checkout HUD. The layout travels between the two steps
 * in the manager's Layout field.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Content;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>
/// Adds the customers and the checkout to a built store: the customer manager with its route, line and points, the exit
/// and house-site triggers, the counter's item places and camera, the door sign text and the leave-counter button.
/// </summary>
public static class CustomersScene
{
    public const string DoorTextName = "doorTxt";
    public const string DoorImageName = "doorImg";
    public const float RackPickSeconds = 2f;

    /// <summary>
    /// Needs at least two near-door points in the layout, since both are read by index for the
    /// tutorial's customers.
    /// </summary>
    public static CharacterHandler Build(Scene scene, StoreLayout layout, ShopHandler shop)
    {
        var checkout = layout.Checkout;
        var line = new List<Transform>();
        // The order of the places is the order of the queue: the manager sends its front customer
        // to entry 0, so that one alone is marked as the pay point, and the number of places caps
        // the line's length.
        for (var i = 0; i < layout.CounterLine.Count; i++)
        {
            var place = layout.CounterLine[i];
            place.AddComponent(new CashCounterPoints { isCashPoint = i == 0, cardPlacementPos = checkout.CardSlot.Transform });
            line.Add(place.Transform);
        }
        Trigger(layout.CustomerExit, agentHandler.FinishTag, new Vector3(2.5f, 3f, 4f));

        // The manager draws a random index into this array for each shopper; with an empty array
        // spawnCustomer creates nobody.
        var templates = new string[PeopleContent.Customers.Length];
        for (var i = 0; i < templates.Length; i++) templates[i] = PeopleContent.Customers[i].Template;
        // Layout is set in the initializer, before the component is added, because Awake reads it
        // to decide whether to call Wire.
        var manager = scene.CreateObject("CharacterHandler").AddComponent(new CharacterHandler
        {
            seatPositions = line,
            waypointsHRef =
            [
                new waypointsH { waypointNum = 0, isRackPoints = true, racksStandingPoint = shop.rackStandPointsForCustomers, delayTime = RackPickSeconds },
                new waypointsH { waypointNum = 1 },
            ],
            customers = templates,
            startpoint = layout.CustomerSpawn.Transform,
            endPoint = layout.CustomerExit.Transform,
            startNearPoint = [layout.CustomerNearDoor[0].Transform, layout.CustomerNearDoor[1].Transform],
            Layout = layout,
        });
        return manager;
    }

    /// <summary>Once the hub and the store manager are awake: the counter's places and camera, the door, the button.</summary>
    internal static void Wire(Scene scene, UICanvas hub, StoreLayout layout)
    {
        // Each call adds another HUD to the canvas, so this belongs to a single run per scene; the
        // manager calls it only after claiming its single instance.
        var checkout = layout.Checkout;
        // Takes the hub's own shop reference first and the global instance second; with neither,
        // only the item places are skipped and the counter, camera and HUD are still set up.
        if ((hub.shopHandlerRes ?? ShopHandler.Instance) is { } shop)
        {
            shop.itemTakeOutFromBagPos = checkout.ItemStart.Transform;
            shop.counterPlaceitemPos = Transforms(checkout.ItemPlaces);
            shop.moveitemPos = checkout.ItemExit.Transform;
        }
        hub.cashCounterObj = checkout.CashCounter;
        // A camera already on the hub is kept. The lookup includes inactive objects, so a camera
        // that is switched off is found too, and either one is moved to the layout's pose.
        hub.counterVirtualCam2 ??= scene.FindIncludingInactive("counterVirtualCam2")?.GetComponent<VirtualCamera>();
        if (hub.counterVirtualCam2 is { } cam)
            cam.Transform.SetPositionAndRotation(checkout.Camera.Transform.Position, checkout.Camera.Transform.Rotation);
        BuildUi(scene.Canvas, hub, layout);
    }

    private static Transform[] Transforms(List<GameObject> objects)
    {
        var result = new Transform[objects.Count];
        for (var i = 0; i < result.Length; i++) result[i] = objects[i].Transform;
        return result;
    }

    private static void Trigger(GameObject at, string tag, Vector3 size)
    {
        // Raised by half its height so the box stands on the object's origin: a height of 3 puts
        // the centre at 1.5. The tag goes on this child, leaving the parent's own tag alone.
        var volume = at.CreateChild(tag + "Volume", new Vector3(0f, size.Y * 0.5f, 0f));
        volume.Tag = tag;
        volume.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
    }

    private static void BuildUi(Canvas canvas, UICanvas hub, StoreLayout layout)
    {
        var root = canvas.AddChild(new Widget { Name = "CheckoutHud" });
        root.Stretch();
        // The open/closed line sits on its own small panel: bare coloured text vanished against the pale ceiling.
        var badge = root.AddChild(new Panel { Name = "doorBadge", RaycastTarget = false });
        badge.Pin(Anchors.Top, new Vector2(-12f, 6f), new Vector2(190f, 40f));
        var image = root.AddChild(new Image { Name = DoorImageName, CornerRadius = 7f, RaycastTarget = false });
        image.Pin(Anchors.Top, new Vector2(-84f, 20f), new Vector2(14f, 14f));
        var text = root.AddChild(new Label { Name = DoorTextName, FontSize = 22f, RaycastTarget = false });
        text.Pin(Anchors.Top, new Vector2(40f, 8f), new Vector2(220f, 36f));
        // Starts inactive, so it is hidden until other code activates it through
        // hub.leaveCheckOutBtn.
        var leave = root.AddChild(new Button { Name = UICanvas.LeaveCheckoutButtonName, Text = "Leave Counter", KeyHint = "Esc", Shortcut = Key.Escape, Active = false });
        leave.Pin(Anchors.BottomLeft, new Vector2(24f, -24f), new Vector2(240f, 56f));
        leave.OnClick.AddListener(hub.leaveCheckOut);
        hub.leaveCheckOutBtn = leave;
        // Comes last because the hub is handed the finished door label and image.
        hub.BindDoor(layout, text, image);
    }
}
