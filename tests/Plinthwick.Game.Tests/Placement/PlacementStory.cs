using System.Numerics;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Tests.Placement;

/// <summary>The player's moves with racks over the game host, main tutorial finished: carry, turn, set down, lift.</summary>
public sealed class PlacementStory : IDisposable
{
    public PlacementStory()
        : this(new GameHost(prefs => prefs.SetInt(StoredKeys.Tutorial, 1)))
    {
    }

    /// <summary>The rack moves over a game that another story drives.</summary>
    public PlacementStory(GameHost game) => Game = game;

    public GameHost Game { get; private set; }

    public UICanvas Hub => Game.Hub;

    public ShopHandler Shop => Game.Scene.FindComponent<ShopHandler>()!;

    public RackMain StarterRack => Shop.racks[0];

    public RackMain? Carried => Hub.CarriedRack;

    public bool Shown(string name) => Game.Driver.Shown(name) == true;

    public float Cash => Game.Prefs.GetFloat(StoredKeys.Cash);

    /// <summary>A furniture box of the rack template arrives in front of the player, is picked up and unpacks.</summary>
    public RackMain CarryNewRack(string rackTemplate = "ToolsShovalRack")
    {
        Game.Driver.Look(0f, 0f);
        Game.Frame();
        var at = Game.InFrontOfPlayer(1.2f) with { Y = 0.3f };
        var box = Hub.DeliverBox(StockTemplates.FurnitureBoxTemplateOf(rackTemplate), at, Quaternion.Identity)!;
        Game.Run(1.5f);
        Game.AimAt(box.Name);
        Game.TapAtCrosshair();
        Game.Run(2f);
        return Carried ?? throw new InvalidOperationException("no rack was carried after the box unpacked");
    }

    /// <summary>Stands the player so the carried rack hangs over a point of the store, and lets the probes settle.</summary>
    public void HoldOver(float storeX, float storeZ)
    {
        Game.Driver.Look(0f, 0f);
        var player = Game.Scene.Find("Player")!.Transform;
        var ahead = Carried!.Transform.Position - player.Position;
        Game.Driver.Goto(new Vector3(storeX - ahead.X, 0f, storeZ - ahead.Z));
        Game.Run(0.2f);
    }

    /// <summary>The carried rack shows red, offers no place control, and stays in the hands when placing is tried anyway.</summary>
    public void AssertRefused()
    {
        var rack = Carried!;
        Assert.True(rack.IsRed);
        Assert.False(Shown("placebtnRack"));
        Hub.placeObject();
        Assert.Same(rack, Carried);
    }

    /// <summary>Held over open floor, the carried rack turns green and offers the place control.</summary>
    public void AssertClearAt(float storeX, float storeZ)
    {
        HoldOver(storeX, storeZ);
        Assert.False(Carried!.IsRed);
        Assert.True(Shown("placebtnRack"));
    }

    public void Turn(string button, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Assert.True(Game.Driver.Press(button), $"no {button} to press");
            Game.Run(Hub.rotationDuration + 0.1f);
        }
    }

    public void Place()
    {
        Assert.True(Game.Driver.Press("placebtnRack"), "no place control to press");
        Game.Frame();
    }

    /// <summary>Stands in front of a placed rack, aims at a shelf and holds the take-back control for its long press.</summary>
    public void Lift(RackMain rack)
    {
        AimAtRack(rack);
        Assert.True(Game.Driver.Press("takenBackRack"), "no take-back control offered");
        Game.Run(2.2f);
    }

    public void AimAtRack(RackMain rack)
    {
        var t = rack.Transform;
        Game.Driver.Goto((t.Position + t.Forward * 1.8f) with { Y = 0f });
        Game.Frame();
        Assert.True(Game.Driver.AimAt(rack.racksNumbers[1].GameObject));
        Game.Frame();
    }

    public static float Yaw(Engine.Transform t) => Engine.MathUtil.Wrap360(t.LocalEulerAngles.Y);

    public void Restart() => Game.Restart();

    public void Dispose() => Game.Dispose();

    public static Vector3 StorePoint(RackMain rack) => rack.Transform.LocalPosition with { Y = StoreFrame.FloorY };
}
