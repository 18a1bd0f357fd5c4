using System.Numerics;

namespace Plinthwick.Game.Tests.Stock;

/// <summary>The player's moves with boxes and shelves, over the game host, with the main tutorial finished.</summary>
public sealed class StockStory : IDisposable
{
    public const string HammerBox = "ClawHammerBox";

    public StockStory(Action<Engine.Storage.Prefs>? stored = null) =>
        Game = new GameHost(prefs =>
        {
            prefs.SetInt(StoredKeys.Tutorial, 1);
            stored?.Invoke(prefs);
        });

    public GameHost Game { get; }

    public UICanvas Hub => Game.Hub;

    public ShopHandler Shop => Game.Scene.FindComponent<ShopHandler>()!;

    public RackMain StarterRack => Shop.racks[0];

    public RackHandler Shelf(int i) => StarterRack.racksNumbers[i];

    public boxPickup Box(string name) => Game.Scene.Find(name)!.GetComponent<boxPickup>()!;

    public ItemsBoxesData? Record(string name) => Hub.dataList.boxes.Find(r => r.name == name);

    public string Instruction => Hub.instructionText.Text;

    public bool Shown(string name) => Game.Driver.Shown(name) == true;

    /// <summary>A box of the template arrives just in front of the player, as a delivery does, and settles.</summary>
    public boxPickup Deliver(string template = HammerBox)
    {
        var at = Game.InFrontOfPlayer(1.2f) with { Y = 0.3f };
        var box = Hub.DeliverBox(template, at, Quaternion.Identity)!;
        Game.Run(1.5f);
        return box;
    }

    public void PickUp(boxPickup box)
    {
        Game.AimAt(box.Name);
        Game.TapAtCrosshair();
        Game.Run(1.5f);
    }

    public void StandAtStarterRack() => Game.WalkUpTo(StarterRack.Name, new Vector3(0f, 0f, 2.2f));

    /// <summary>Aims at a shelf of the starter rack (box in hand) and presses the place control once per tap.</summary>
    public void PlaceOn(int shelf, int taps = 1)
    {
        Assert.True(Game.Driver.AimAt(Shelf(shelf).GameObject));
        Game.Frame();
        for (var i = 0; i < taps; i++)
        {
            Game.Driver.Press("placeBtn");
            Game.Frame();
        }
    }

    /// <summary>Looks up, away from everything, and presses the throw control.</summary>
    public void ThrowToTheFloor()
    {
        Game.LookAtTheSky();
        Assert.True(Game.Driver.Press("throwBtn"), "no throw button to press");
        Game.Frame();
    }

    public void Restart(Action? whileStopped = null) => Game.Restart(whileStopped);

    public void Dispose() => Game.Dispose();
}
