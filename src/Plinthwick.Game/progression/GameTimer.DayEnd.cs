using System.Collections;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// The moment the clock runs out: the store closes and the end-of-day panel comes in with the day's figures.
public sealed partial class GameTimer
{
    public const float PanelEntranceDelay = 0.8f;

    /// <summary>Raised once the day is over, after the store has closed; the side shops and the day's own figures listen.</summary>
    public event Action? DayEnded;

    private void DayEnd()
    {
        var hub = uICanvasRef;
        timeUp = true;
        timestart = DayLength;
        if (hub is null) return;
        hub.HideWidget(UICanvas.LicenseNoticeName);
        hub.ShowDayEndPanelClosed();
        hub.placeRackAutomaticallyOnLastPoint();
        if (hub.btnDayEndWatchAd is not null) hub.btnDayEndWatchAd.Interactable = true;
        StartRoutine(dayEndPanelInMiddle());
        hub.offUIWhenDayEnd();
        hub.dayTakingsRef?.Close();
        hub.ShowDayEndFigures();
        CloseSideShops(hub);
        if (hub.doorOnOff) hub.doorTagOpenClose();
        DayEnded?.Invoke();
    }

    /// <summary>The panel's entrance: its buttons wake and it slides in once the store has had a moment to close.</summary>
    public IEnumerator dayEndPanelInMiddle()
    {
        yield return new WaitSeconds(PanelEntranceDelay);
        uICanvasRef?.PlayDayEndEntrance();
    }

    /// <summary>
    /// The side shops close with the store: their cashiers go off for the rest of the day and their doors shut.
    /// </summary>
    private static void CloseSideShops(UICanvas hub)
    {
        if (hub.isPaintCashierOn) hub.customerQueueManagerRef?.CloseForDay();
        if (hub.isWoodCutterCashierOn) hub.queueManagerRef?.CloseForDay();
    }
}
