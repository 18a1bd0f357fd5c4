using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Game.Tests.Stock;

namespace Plinthwick.Game.Tests.Staff;

/// <summary>The player's dealings with the two workers over the game host: tapping them, the hire panel, their work.</summary>
public sealed class StaffStory : IDisposable
{
    public StaffStory(Action<Engine.Storage.Prefs>? stored = null) => Stock = new StockStory(stored);

    public StockStory Stock { get; }

    public GameHost Game => Stock.Game;

    public UICanvas Hub => Game.Hub;

    public GameTimer Timer => Hub.gameTimerRef!;

    public WorkerAi Helper => Hub.workerAiRef!;

    public CashierHandler Cashier => Hub.cashierHandler!;

    public string PanelTitle => Timer.titleText!.Text;

    public string PanelMessage => Timer.midText!.Text;

    public bool PanelOpen => Timer.HirePanelOpen;

    /// <summary>Walks up to a worker from the sales floor, looks at its chest (over the counter, if it is behind it) and taps it.</summary>
    public void tapWorker(GameObject worker)
    {
        var at = worker.Transform.Position;
        Game.Driver.Goto(at + new Vector3(-2.2f, 0f, 0.4f) with { Y = 0f });
        Game.Frame();
        var eye = Hub.rigidbodyFirstPersonController!.cam.Position;
        var d = at + new Vector3(0f, 1.4f, 0f) - eye;
        Game.Driver.Look(MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180f / MathF.PI);
        Game.Frame();
        Game.TapAtCrosshair();
    }

    public void openCashierPanel() => tapWorker(Hub.cashier!);

    public void openHelperPanel() => tapWorker(Hub.helperWorker!);

    /// <summary>The panel's switch, by its Enter key.</summary>
    public void pressSwitch()
    {
        Assert.True(Game.Driver.Press(HirePanel.SwitchButtonName), "no switch to press");
        Game.Frame();
    }

    public void switchCashier()
    {
        openCashierPanel();
        pressSwitch();
    }

    public void switchHelper()
    {
        openHelperPanel();
        pressSwitch();
    }

    /// <summary>Runs until the condition holds; fails after <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var t = 0f; t < seconds; t += GameHost.Step)
        {
            if (condition()) return;
            Game.Frame();
        }
        Assert.Fail($"never happened within {seconds} s: {what}");
    }

    /// <summary>A delivered box of hammers lying on the store floor at a store-frame spot.</summary>
    public boxPickup BoxOnFloor(float x, float z, string template = StockStory.HammerBox)
    {
        var box = Hub.DeliverBox(template, new Vector3(x, 0.4f, z), Quaternion.Identity)!;
        Game.Run(1.5f);
        return box;
    }

    public void Dispose() => Stock.Dispose();
}
