using System.Numerics;

namespace Plinthwick.Game.Tests.WoodCutter;

/// <summary>Day 2 at the timber yard over the game host: opening it, working the machine, taking payments.</summary>
public sealed class WoodCutterStory : IDisposable
{
    public WoodCutterStory(Action<Engine.Storage.Prefs>? stored = null) =>
        Game = new GameHost(prefs =>
        {
            prefs.SetInt(StoredKeys.Tutorial, 1);
            prefs.SetInt(StoredKeys.DayN, 2);
            stored?.Invoke(prefs);
        });

    public GameHost Game { get; }

    public UICanvas Hub => Game.Hub;

    public QueueManager Shop => Hub.queueManagerRef!;

    public WoodCuttingMachine Machine => Hub.woodCuttingRef!;

    public TutorialHandlerWoodCutterShop Tour => Shop.tutorialHandlerWoodCutterShopRef!;

    public long Cents => Hub.CashCents;

    /// <summary>Taps the closed door tag from the street and confirms the buy panel.</summary>
    public void openShop()
    {
        stand(new Vector3(35.7f, 0f, 11.5f), "doorTagCloseOpen2");
        Game.TapAtCrosshair();
        Assert.True(Game.Driver.Press(WoodCutterScene.BuyYesName), "no buy panel to confirm");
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
        stand(new Vector3(34.9f, 0f, 2.2f), "WoodCuttingMachine");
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

    /// <summary>Opens the shop and waits for the front customer at the machine's table.</summary>
    public void openAndWaitForFront()
    {
        if (!Shop.openWoodCuttingShop) openShop();
        RunUntil(() => Shop.isCustomerStandAtMachine, 20f, "the front customer reaches the table");
    }

    /// <summary>One run from the machine view, up to the planks being picked up.</summary>
    public void cutOnce()
    {
        RunUntil(() => Shop.isCustomerStandAtMachine, 30f, "a customer at the table");
        Assert.True(press(UICanvas.StartCuttingButtonName) || Shop.runs > 0, "no Start button");
        RunUntil(() => !Machine.isMachineOn, 30f, "the planks picked up");
    }

    public void Dispose() => Game.Dispose();
}
