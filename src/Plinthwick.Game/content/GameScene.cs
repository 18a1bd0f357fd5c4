using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// Builds the game scene. The hub comes first: objects wake in the order they are made, and every other part
/// fetches the hub when it wakes. Then the input routing, the services, the store, the player and the managers.
/// </summary>
public static class GameScene
{
    public const string StarterBoxName = "StarterBox";

    public static void Build(Scene scene)
    {
        LostSettings.KeepTheStore(scene);
        scene.CreateObject("UICanvas").AddComponent(new UICanvas());
        scene.CreateObject("PlayerInputPolicy").AddComponent(new PlayerInputPolicy());
        scene.CreateObject("InstructionLine").AddComponent(new InstructionLine());
        scene.CreateObject("AudioManager").AddComponent(new AudioManager());
        scene.CreateObject("MyAnalyticsManager").AddComponent(new MyAnalyticsManager());
        scene.CreateObject("AnalyticsManager").AddComponent(new AnalyticsManager());
        scene.CreateObject("Notification").AddComponent(new Notification());
        Services.ServicesInitializer.Ensure(scene);
        scene.CreateObject("PauseMenu").AddComponent(new PauseMenu());
        scene.CreateObject("SettingHandler").AddComponent(new SettingHandler());

        var layout = StoreBuilder.Build(scene);
        var shop = StockScene.Build(scene, layout);
        // The starter box is the tutorial's first box; a finished tutorial never brings it back.
        var starterBox = StoredKeys.TutorialFinished(scene.Prefs) ? null : PlaceStarterBox(scene, layout);

        var spawn = layout.PlayerSpawn.Transform;
        var forward = spawn.Forward;
        PlayerRig.Build(scene, spawn.Position, MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg);
        PlayerRig.BuildStationCameras(scene);

        var managers = scene.CreateObject("Managers");
        var timer = managers.AddComponent(new GameTimer());
        managers.AddComponent(new cashAnimManager());
        CashCounter.Attach(layout.Checkout);
        managers.AddComponent(new PaymentHandler());
        managers.AddComponent(new CardPaymentHandler());
        managers.AddComponent(new PriceSetHandler());
        OrderingScene.Build(scene);
        CustomersScene.Build(scene, layout, shop);
        HousesScene.Build(scene);
        TutorialScene.Build(scene, layout, starterBox);
        CleaningScene.Build(scene, layout);
        StaffScene.Build(scene, layout, timer);
        WoodCutterScene.Build(scene);
        PaintScene.Build(scene);
        scene.CreateObject("VideoButtons").AddComponent(new Services.VideoButtons());
    }

    /// <summary>The tutorial's first box: one closed box of hammers at the drop point, not recorded.</summary>
    public static GameObject PlaceStarterBox(Scene scene, StoreLayout layout)
    {
        var size = BoxVisualBuilder.DefaultSize;
        var drop = layout.DropPoint.Transform.Position;
        var at = new Vector3(drop.X, layout.Root.Transform.Position.Y + StoreFrame.FloorY + size.Y * 0.5f, drop.Z);
        var box = scene.Instantiate(StarterBoxTemplate, at, Quaternion.Identity);
        box.Name = StarterBoxName;
        return box;
    }

    public const string StarterBoxTemplate = "ClawHammerBox";
}
