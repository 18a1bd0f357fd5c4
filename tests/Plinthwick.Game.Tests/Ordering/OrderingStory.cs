using System.Numerics;

namespace Plinthwick.Game.Tests.Ordering;

/// <summary>The player at the laptop and the boxes that come of it, over the game host.</summary>
public sealed class OrderingStory : IDisposable
{
    public const int Hammer = 9;
    public const int Saw = 10;
    public const int Wrench = 11;
    public const string HammerBox = "ClawHammerBox";

    public static string Money(float dollars) => GameFormat.Money(dollars);

    public OrderingStory(bool tutorialDone = true, float cash = 100f, Action<Engine.Storage.Prefs>? stored = null)
    {
        Game = new GameHost(prefs =>
        {
            prefs.SetInt(StoredKeys.Tutorial, tutorialDone ? 1 : 0);
            prefs.SetFloat(StoredKeys.Cash, cash);
            stored?.Invoke(prefs);
        });
    }

    public GameHost Game { get; private set; }

    public UICanvas Hub => Game.Hub;

    public Cart Cart => Hub.cartRef;

    public NextDeliveryHandler Queue => Hub.nextDeliveryHandlerRef!;

    public float Cash => Game.Prefs.GetFloat(StoredKeys.Cash);

    public bool Shown(string name) => Game.Driver.Shown(name) == true;

    public string Text(string name) => Game.Driver.Text(name) ?? "";

    public ProductHD Product(int id) => ProductCatalogue.Of(Game.Session.App).Get(id)!;

    /// <summary>Walks to the back-office desk and taps the laptop, as the player does.</summary>
    public void OpenLaptop()
    {
        Game.WalkUpTo("Laptop", new Vector3(0f, 0f, 1.0f));
        Game.AimAt("Laptop");
        Game.TapAtCrosshair();
        Assert.True(Shown(LaptopPanel.PanelName), "the laptop panel did not open");
    }

    public void Press(string button, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Assert.True(Game.Driver.Press(button), $"could not press {button}");
            Game.Frame();
        }
    }

    /// <summary>Sets a product row to a box count with its plus and minus buttons and adds it to the cart.</summary>
    public void AddToCart(int productId, int boxes)
    {
        var row = Hub.managePanelHandlerRef!.totalProducts.Find(r => r.productRef.id == productId)!;
        while (row.boxNum > boxes) Press(ProductHandler.MinusName(productId));
        while (row.boxNum < boxes) Press(ProductHandler.PlusName(productId));
        Press(ProductHandler.AddName(productId));
    }

    /// <summary>The delivered boxes lying at the drop point.</summary>
    public List<boxPickup> BoxesAtDropPoint()
    {
        var drop = Content.StoreLayout.Of(Game.Scene)!.DropPoint.Transform.Position;
        return Hub.deliveredProducts.FindAll(b => Vector3.Distance(b.Transform.Position with { Y = 0f }, drop with { Y = 0f }) < 2.5f);
    }

    /// <summary>Lets the services come up (the remote switch is read 3 s into play) so rewarded videos can be shown.</summary>
    public void WaitForServices() => Game.Run(3.5f);

    /// <summary>The sponsor clip runs about five seconds; watched to the end it is granted.</summary>
    public void WatchVideoToTheEnd() => Game.Run(5.3f);

    /// <summary>Buys the cart and returns the game time of the purchase.</summary>
    public double Buy()
    {
        Press("buyBtn");
        return Game.Scene.Time.Time;
    }

    public List<boxPickup> Delivered(string template) =>
        Hub.deliveredProducts.FindAll(b => BoxNames.TemplateOf(b.Name) == template);

    public void Restart() => Game.Restart();

    public void Dispose() => Game.Dispose();
}
