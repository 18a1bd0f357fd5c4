/*
 * Answers a script's one-word question about the wood-cutter shop by reading the queue manager's
 * current values through the UICanvas hub and returning them as text.
 */
using System.Globalization;

namespace Plinthwick.Game.Testing;

// The wood-cutter shop's figures for scripts: customers served and takings since the scene began, and its lines.
public sealed partial class GameDriver
{
    public string? WoodCutter(string what)
    {
        var shop = UICanvas.Instance?.queueManagerRef;
        if (shop is null) return "no shop";
        var inv = CultureInfo.InvariantCulture;
        // An empty word gives the whole summary line. An unknown word gives null, which keeps it
        // apart from the "no shop" answer above.
        return what switch
        {
            "" => $"served={shop.customersServed} takings=${shop.takings} waiting={shop.queue.Count} paying={shop.customerQueue.Count} runs={shop.runs} open={shop.openWoodCuttingShop}",
            "served" => shop.customersServed.ToString(inv),
            "takings" => shop.takings.ToString(inv),
            "waiting" => shop.queue.Count.ToString(inv),
            "paying" => shop.customerQueue.Count.ToString(inv),
            "ready" => shop.isCustomerStandAtMachine ? "true" : "false",
            _ => null,
        };
    }
}
