using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Input;

namespace Plinthwick.Game.Tests.Guidance;

/// <summary>A newcomer's first session over the game host, from a fresh data directory, one tutorial step at a time.</summary>
public sealed class TutorialStory : IDisposable
{
    public const int Hammer = 9;
    /// <summary>A finger of its own: the driver's taps lift after one frame, a look gesture is held.</summary>
    public const int LookFinger = 3;

    public GameHost Game { get; } = new();

    public UICanvas Hub => Game.Hub;

    public TutorialHandler Tutorial => TutorialHandler.Instance!;

    public int Step => Tutorial.taskCount;

    public string Instruction => Tutorial.content.instructionTxt.Text;

    public InputState Input => Game.Session.App.Input;

    public RackMain FirstRack => Tutorial.firstRack!;

    public ShopHandler Shop => Game.Scene.FindComponent<ShopHandler>()!;

    public string[] TutorialEvents()
    {
        var path = Path.Combine(Game.DataDirectory, MyAnalyticsManager.FileName);
        if (!File.Exists(path)) return [];
        return Array.FindAll(File.ReadAllLines(path), l => l.Contains("\"tutorial_step\"", StringComparison.Ordinal));
    }

    public void TouchBegin() => Input.UpdateTouch(LookFinger, new Vector2(640f, 360f), TouchPhase.Began);

    public void TouchMove() => Input.UpdateTouch(LookFinger, new Vector2(660f, 360f), TouchPhase.Moved);

    public void TouchEnd() => Input.UpdateTouch(LookFinger, new Vector2(660f, 360f), TouchPhase.Ended);

    /// <summary>Step 1: the left mouse button held for a little over five seconds.</summary>
    public void lookAround()
    {
        Input.SetMouseButton(MouseButton.Left, true);
        Game.Run(5.1f);
        Input.SetMouseButton(MouseButton.Left, false);
        Game.Frame();
    }

    /// <summary>Step 2: the stick pushed to <paramref name="amount"/> for a frame, then let go.</summary>
    public void walk(string axis = "Vertical", float amount = 1f)
    {
        Input.SetAxis(axis, amount);
        Game.Frame();
        Input.SetAxis(axis, 0f);
        Game.Frame();
    }

    /// <summary>Steps 3 to 5: the first box picked up (it opens in the hands), its eight hammers onto the first rack.</summary>
    public void fillTheFirstRack()
    {
        pickUpTheFirstBox();
        placeOnTheFirstRack();
    }

    public void pickUpTheFirstBox()
    {
        Game.AimAt(GameScene.StarterBoxName);
        Game.TapAtCrosshair();
        Game.Run(1.5f);
    }

    public void placeOnTheFirstRack()
    {
        Game.WalkUpTo(FirstRack.Name, new Vector3(0f, 0f, 2.2f));
        Assert.True(Game.Driver.AimAt(FirstRack.racksNumbers[0].GameObject));
        Game.Frame();
        for (var i = 0; i < 8; i++)
        {
            Game.Driver.Press("placeBtn");
            Game.Frame();
        }
        Game.Run(0.3f);
    }

    public void throwTheBoxAway()
    {
        Game.WalkUpTo("TrashBin", new Vector3(0f, 0f, -1.6f));
        Game.AimAt("TrashBin");
        Game.Run(0.3f);
        Game.TapAtCrosshair();
        Game.Run(1.2f);
    }

    /// <summary>Steps 6 and 7: the price tag of the first shelf, then SET on the price panel.</summary>
    public void setThePrice()
    {
        Game.WalkUpTo(FirstRack.Name, new Vector3(0f, 0f, 2.2f));
        Assert.True(Game.Driver.AimAt(FirstRack.racksNumbers[0].priceTagObj!), "the price tag is out of sight");
        Game.Frame();
        Game.TapAtCrosshair();
        Assert.True(Game.Driver.Press("priceSetBtn"), "no SET button");
        Game.Run(0.5f);
    }

    public void openTheStore()
    {
        Game.WalkUpTo("DoorSignLeft", new Vector3(0f, 0f, -2f));
        Game.AimAt("DoorSignLeft");
        Game.TapAtCrosshair();
        Game.Run(0.6f);
    }

    /// <summary>Step 9: the counter tapped from in front of it.</summary>
    public void stepBehindCounter()
    {
        var counter = Hub.cashCounterObj!;
        Game.Driver.Goto(new Vector3(counter.Transform.Position.X + 1.6f, 0f, counter.Transform.Position.Z));
        Game.Frame();
        Game.AimAt(counter.Name);
        Game.TapAtCrosshair();
        Game.Run(1.5f);
    }

    public agentHandler waitForCustomerAtCounter()
    {
        RunUntil(() => Hub.customerAtCash is not null && Shop.itemsOnCounter.Count > 0, 180f, "a customer laying items on the counter");
        Game.Run(1f);
        return Hub.customerAtCash!;
    }

    public void click(GameObject obj)
    {
        Assert.True(Game.Driver.TapOn(obj), $"{obj.Name} is not on the screen");
        Game.Frame();
        Game.Frame();
    }

    /// <summary>One checkout of step 10: scan, take the card or the cash, let the autofill type it, OK.</summary>
    public void serve(agentHandler customer)
    {
        while (Shop.itemsOnCounter.Count > 0) click(Shop.itemsOnCounter[0]);
        Game.Run(1f);
        var card = customer.cardPayment;
        click(card ? customer.card : customer.cash);
        Game.Run(2.5f);
        var pad = card ? "card" : "cash";
        Assert.True(Game.Driver.Press(pad + "AutoFillBtn"), "no autofill button");
        Game.Frame();
        Assert.True(Game.Driver.Press(pad + "OkBtn"), "no OK button");
        Game.Run(0.5f);
    }

    /// <summary>Step 11: leave the counter and open the laptop.</summary>
    public void openTheLaptop()
    {
        Assert.True(Game.Driver.Press(UICanvas.LeaveCheckoutButtonName), "no leave button");
        Game.Run(1f);
        Game.WalkUpTo("Laptop", new Vector3(0f, 0f, 1.0f));
        Game.AimAt("Laptop");
        Game.TapAtCrosshair();
    }

    /// <summary>Steps 11 to 13: leave the counter, open the laptop, add a box of hammers, buy.</summary>
    public void orderHammers()
    {
        openTheLaptop();
        Assert.True(Game.Driver.Press(ProductHandler.AddName(Hammer)), "no add button");
        Game.Frame();
        Assert.True(Game.Driver.Press("buyBtn"), "no Buy button");
        Game.Frame();
    }

    /// <summary>Step 14 to 15: the quick delivery, then the box it brings picked up at the drop point.</summary>
    public void takeTheDelivery()
    {
        Assert.True(Game.Driver.Press("quickDeliveryBtn"), "no quick delivery button");
        Game.Run(1.5f);
        var box = Hub.deliveredProducts[^1];
        Game.WalkUpTo(box.Name, new Vector3(0f, 0f, 1.6f));
        Game.AimAt(box.Name);
        Game.TapAtCrosshair();
        Game.Run(0.5f);
    }

    /// <summary>Steps 1 to 10: from looking around to the second checkout; the tutorial then points at the laptop.</summary>
    public void playThroughTheCheckouts()
    {
        lookAround();
        walk();
        fillTheFirstRack();
        throwTheBoxAway();
        setThePrice();
        openTheStore();
        stepBehindCounter();
        serve(waitForCustomerAtCounter());
        serve(waitForCustomerAtCounter());
    }

    /// <summary>Every step from looking around to the delivered box in the hands: the tutorial ends in step 16.</summary>
    public void playTheWholeTutorial()
    {
        playThroughTheCheckouts();
        orderHammers();
        takeTheDelivery();
        Assert.Equal(16, Step);
    }

    public void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var t = 0f; t < seconds; t += GameHost.Step)
        {
            if (condition()) return;
            Game.Frame();
        }
        Assert.Fail($"never happened within {seconds} s: {what}");
    }

    public void Dispose()
    {
        UICanvas.endstutorial = false;
        Game.Dispose();
    }
}
