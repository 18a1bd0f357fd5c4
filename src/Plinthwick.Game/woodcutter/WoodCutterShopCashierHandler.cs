/*
 * Has the hired worker start the cutting machine: once the worker has arrived, a routine waits
 * StartAfterArrival seconds and then calls startMachine on the queue manager reached through the
 * canvas.
 */
using System.Collections;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>The wood-cutter shop's own worker: it starts the machine 2 s after reaching it, when the pay line has room.</summary>
public sealed class WoodCutterShopCashierHandler : SideShopCashier
{
    public const string HireTag = "WoodCutterHireCashier";
    public const float StartAfterArrival = 2f;

    public bool standAtWoodCuttingMachine
    {
        get => AtMachine;
        set => AtMachine = value;
    }

    private QueueManager? Shop => uiCanvasRef?.queueManagerRef;

    protected override bool IsOn => uiCanvasRef is { isWoodCutterCashierOn: true };

    /// <summary>
    /// Also false when there is no canvas or queue manager, so false alone does not prove a usable
    /// shop.
    /// </summary>
    protected override bool PayLineFull => Shop is { isQueueFull: true };

    protected override void Register(UICanvas hub) => hub.woodCutterCashierHandler = this;

    protected override void Arrived()
    {
        // The pattern fails on a null Shop too, so the routine only ever receives a real queue
        // manager.
        if (Shop is { isQueueFull: false } shop) StartRoutine(StartLater(shop));
    }

    private IEnumerator StartLater(QueueManager shop)
    {
        yield return new WaitSeconds(StartAfterArrival);
        shop.startMachine();
    }
}
