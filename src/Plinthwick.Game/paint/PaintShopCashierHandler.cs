namespace Plinthwick.Game;

/// <summary>
/// The paint shop's own worker: it runs the paint machine without mixing, the moment it reaches it, and takes the
/// payments; arriving anywhere while the pay line is full, it takes the front customer's payment.
/// </summary>
public sealed class PaintShopCashierHandler : SideShopCashier
{
    public const string HireTag = "PaintHireCashier";

    public bool standAtPaintMachine
    {
        get => AtMachine;
        set => AtMachine = value;
    }

    private CustomerQueueManager? Shop => uiCanvasRef?.customerQueueManagerRef;

    protected override bool IsOn => uiCanvasRef is { isPaintCashierOn: true };

    protected override bool PayLineFull => Shop is { isQueueFull: true };

    protected override void Register(UICanvas hub) => hub.paintCashierHandler = this;

    protected override void Arrived()
    {
        if (Shop is not { } shop) return;
        if (!shop.isQueueFull) shop.startMachine();
        else shop.receiveCashFromCustomer();
    }
}
