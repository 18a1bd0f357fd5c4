using System.Numerics;

namespace Plinthwick.Game.Tests.Paint;

/// <summary>Day 3 at the paint shop over the game host: opening it, running the machine, taking payments.</summary>
public sealed class PaintStory : IDisposable
{
    public static readonly Vector3 TagSpot = new(-13f, 0f, 3.2f), MachineSpot = new(-12.3f, 0f, 0.3f), BillSpot = new(-16.2f, 0f, 3.4f);

    public PaintStory(Action<Engine.Storage.Prefs>? stored = null) =>
        Game = new GameHost(prefs =>
        {
            prefs.SetInt(StoredKeys.Tutorial, 1);
            prefs.SetInt(StoredKeys.WoodCutterShopTutorial, 1);
            prefs.SetInt(StoredKeys.DayN, 3);
            stored?.Invoke(prefs);
        });

    public GameHost Game { get; }

    public UICanvas Hub => Game.Hub;

    public CustomerQueueManager Shop => Hub.customerQueueManagerRef!;

    public PaintMachine Machine => Hub.paintMachineRef!;

    public PaintBasketQueue Belt => Shop.paintBasketQueueRef!;

    public long Cents => Hub.CashCents;

    /// <summary>Taps the middle door tag from outside and confirms the buy panel.</summary>
    public void openShop()
    {
        stand(TagSpot, "paintShopTagCloseOpen2");
        Game.TapAtCrosshair();
        Assert.True(Game.Driver.Press(PaintScene.BuyYesName), "no buy panel to confirm");
        Game.Frame();
    }

    public void stand(Vector3 at, string aimAt)
    {
        Game.Driver.Goto(at);
        Game.Frame();
        Game.AimAt(aimAt);
    }

    public void enterMachine()
    {
        stand(MachineSpot, "PaintMachine");
        Game.TapAtCrosshair();
        Game.Run(0.2f);
    }

    public bool press(string button)
    {
        var pressed = Game.Driver.Press(button);
        Game.Frame();
        return pressed;
    }

    public void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var t = 0f; t < seconds; t += GameHost.Step)
        {
            if (condition()) return;
            Game.Frame();
        }
        Assert.Fail($"not within {seconds} s: {what}");
    }

    /// <summary>Opens the shop (unless already open) and waits until the front customer stands at the machine.</summary>
    public WoodCutterCustomers openAndWaitForFront()
    {
        if (!Shop.openPaintShop) openShop();
        RunUntil(() => Shop.queue.Count == 4, 10f, "the line formed");
        var front = Shop.queue[0];
        RunUntil(() => Vector3.Distance(front.Transform.Position, Shop.queuePoints[0].Position) < 0.05f, 30f, "the front customer reaches the machine");
        return front;
    }

    /// <summary>The player's run: what a match offers, Start, then the served customer lifting its basket.</summary>
    public WoodCutterCustomers runOnce()
    {
        var served = Shop.queue[0];
        Hub.startPaintMachineBtn!.SetActive(true);
        Hub.startPaintMachineBtn.Interactable = true;
        Assert.True(press(UICanvas.StartPaintButtonName), "no Start button");
        RunUntil(() => served.holdingPaintBasket!.ChildCount == 1 && !Shop.isRunning, 30f, "the served customer holds its basket");
        return served;
    }

    public void Dispose() => Game.Dispose();
}
