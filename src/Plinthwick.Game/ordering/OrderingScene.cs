using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// Puts ordering and deliveries into the game scene. Components wake in the order they are added: the laptop
/// panel first (the licences fill its product list), then the licences, the delivery queue and the visitors.
/// </summary>
public static class OrderingScene
{
    public static void Build(Scene scene)
    {
        var ordering = scene.CreateObject("Ordering");
        ordering.AddComponent(new LaptopHandler());
        ordering.AddComponent(new BankPage());
        ordering.AddComponent(new ManagePanelHandler());
        ordering.AddComponent(new NextDeliveryHandler());
        ordering.AddComponent(new GetFreeBoxes());
        ordering.AddComponent(new Visitors());
    }
}
