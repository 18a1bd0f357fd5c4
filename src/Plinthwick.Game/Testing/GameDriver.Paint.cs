using System.Globalization;

namespace Plinthwick.Game.Testing;

// The paint shop's figures for scripts: customers served and takings since the scene began, its lines and runs,
// and the two colour buttons the tour's hand points at.
public sealed partial class GameDriver
{
    public string? Paint(string what)
    {
        var shop = UICanvas.Instance?.customerQueueManagerRef;
        if (shop is null) return "no shop";
        var inv = CultureInfo.InvariantCulture;
        return what switch
        {
            "" => $"served={shop.customersServed} takings=${shop.takings} waiting={shop.queue.Count} paying={shop.customerQueue.Count} runs={shop.runs} open={shop.openPaintShop}",
            "served" => shop.customersServed.ToString(inv),
            "takings" => shop.takings.ToString(inv),
            "waiting" => shop.queue.Count.ToString(inv),
            "paying" => shop.customerQueue.Count.ToString(inv),
            "runs" => shop.runs.ToString(inv),
            "running" => shop.isRunning ? "true" : "false",
            "cashout" => shop.standCustomerAtBillMachine ? "true" : "false",
            "pair" => shop.colorMixerRef is { tutColor1: { } a, tutColor2: { } b } ? a.Name + " " + b.Name : "none",
            _ => null,
        };
    }
}
