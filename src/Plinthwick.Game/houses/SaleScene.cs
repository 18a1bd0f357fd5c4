/*
 * Adds the selling side to houses that already stand: a CustomerController per house, then one
 * chat panel and one talk button shared by them. SaleScene.Build creates the objects, and
 * SaleWiring.Start later stores them in the UICanvas hub, through which the panel's buttons act.
 * Build loops over handler.houses, so the list must be filled before it is called.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The sale's pieces: a buyer spawner with its points on every house, the chat panel and the talk button.</summary>
public static class SaleScene
{
    public const string TalkButtonName = "talkBtn";

    public static void Build(Scene scene, HouseHandler handler)
    {
        foreach (var house in handler.houses)
        {
            var root = house.GameObject;
            // The home and end points hang under a scene object of their own, while the wait point
            // is a child of the house and keeps its place relative to it.
            var points = scene.CreateObject("BuyerPoints" + house.number);
            // Measured from the house's centre: half the depth plus 4.2, so a depth of 5 puts the
            // point at z = -6.7, and deeper houses push it further out.
            var wait = root.CreateChild("BuyerWaitPoint", new Vector3(-1.2f, 0f, -house.kind.depth * 0.5f - 4.2f));
            house.customerControllerRef = root.AddComponent(new CustomerController
            {
                houseRef = house,
                homePoint = points.CreateChild("BuyerHomePoint").Transform,
                endPoint = points.CreateChild("BuyerEndPoint").Transform,
                waitPoint = wait.Transform,
            });
        }
        var manager = scene.CreateObject("DialogManager").AddComponent(new DialogManager());
        var panel = manager.BuildPanel(scene.Canvas);
        manager.GameObject.AddComponent(new Draggable { target = panel, grip = manager.chatGrip });
        // Starts inactive; the hub brings it up through the follower when the player looks at a
        // buyer.
        var talk = scene.Canvas.AddChild(new Button { Name = TalkButtonName, Text = "Talk", KeyHint = "T", Shortcut = Engine.Input.Key.T, Active = false });
        talk.AnchorMin = talk.AnchorMax = Anchors.TopLeft;
        talk.Pivot = new Vector2(0.5f, 1f);
        talk.Size = new Vector2(150f, 50f);
        var follower = scene.CreateObject("CustomerTalkBtn").AddComponent(new CustomerTalkBtn());
        follower.Bind(talk);
        scene.CreateObject("SaleWiring").AddComponent(new SaleWiring { panel = panel, manager = manager, talk = follower });
    }
}

/// <summary>Hands the sale's pieces to the hub once it is awake, and connects the chat panel's buttons to it.</summary>
public sealed class SaleWiring : Behaviour
{
    public Panel panel = null!;
    public DialogManager manager = null!;
    public CustomerTalkBtn talk = null!;

    protected override void Start()
    {
        // Without a hub nothing is connected and the panel's buttons get no listeners here.
        if (UICanvas.Instance is not { } hub) return;
        hub.dealerCustomerConversationPanel = panel;
        hub.dialogManagerRef = manager;
        hub.talkBtn = talk;
        hub.houseHandlerRef = HouseHandler.Instance;
        manager.bargainBtn.OnClick.AddListener(hub.bargain);
        manager.sellBtn.OnClick.AddListener(hub.sellHouse);
        manager.refuseBtn.OnClick.AddListener(hub.refuse);
        manager.watchAdBtn.OnClick.AddListener(hub.doubleDemandByWatchAdFunc);
    }
}
