using System.Numerics;
using Plinthwick.Game;

// The store left to its staff: both workers switched on through their hire panel, the door opened, and the player
// only orders boxes of hammers on the laptop whenever the shelves run short of what is lying about or on its way.
internal sealed partial class SoakPlayer
{
    private const int Hammer = 9;
    private const float StuckAfterSeconds = 30f;

    public int Orders, WorkersStuck;
    private Vector3 helperLastAt;
    private WorkerState helperLastState;
    private int helperLastPieces;
    private double helperStillSince, counterWaitSince = -1;
    private bool helperStuckNoted, cashierStuckNoted;

    private IEnumerable<int> StaffPlay()
    {
        yield return Frames(1f);
        foreach (var worker in new[] { GameTimer.StoreCashier, GameTimer.HelperWorker })
        {
            GameTimer.SetAiOnCharacterUIInBox(worker);
            yield return 1;
            if (!driver.Press(HirePanel.SwitchButtonName)) Note($"the {worker} panel had no switch");
            yield return Frames(0.5f);
        }
        foreach (var n in OpenDoor()) yield return n;
        while (true)
        {
            var short_ = ShelvesToFill() - BoxesAbout();
            if (short_ > 0) foreach (var n in Order(Math.Min(short_, 3))) yield return n;
            yield return Frames(10f);
        }
    }

    /// <summary>Empty shelves: the ones the helper may fill.</summary>
    private int ShelvesToFill()
    {
        var n = 0;
        foreach (var rack in Shop.racks)
            foreach (var shelf in rack.racksNumbers)
                if (shelf.placeNumber == 0) n++;
        return n;
    }

    private int BoxesAbout()
    {
        var n = Hub.boughtItemsAddedInLists.Count;
        foreach (var box in Hub.deliveredProducts)
            if (!box.furnitureBox && !box.isBoxEmpty) n++;
        return n;
    }

    private IEnumerable<int> Order(int boxes)
    {
        var laptop = Scene.Find("Laptop") ?? throw new InvalidOperationException("no laptop");
        driver.Goto(laptop.Transform.Position with { Y = 0f } + new Vector3(0f, 0f, 1.0f));
        yield return 1;
        driver.AimAt(laptop);
        yield return 1;
        driver.TapAtCrosshair();
        yield return Frames(0.5f);
        if (driver.Shown(LaptopPanel.PanelName) != true)
        {
            Note("the laptop did not open");
            yield break;
        }
        for (var i = 1; i < boxes; i++)
        {
            driver.Press(ProductHandler.PlusName(Hammer));
            yield return 1;
        }
        driver.Press(ProductHandler.AddName(Hammer));
        yield return 1;
        if (driver.Press("buyBtn")) Orders++;
        else Note("the laptop's buy button could not be pressed");
        yield return Frames(0.5f);
        driver.Press("closeStorePanelBtn");
        yield return Frames(0.5f);
        // Out of the way of the helper's walks: by the door, where the player watches the store.
        driver.Goto(new Vector3(16.2f, 0f, 4.2f));
        yield return 1;
    }

    /// <summary>
    /// Called every frame in staff mode: a helper that has neither moved, nor changed what it does, nor placed a piece
    /// for 30 s while it has work, or a customer whose items lie on the counter 30 s with the cashier on, is stuck.
    /// </summary>
    private void WatchWorkers()
    {
        // Half an hour of one open store: the day clock is held back from its end, which closes the store.
        if (Hub.gameTimerRef is { timeUp: false } clock && clock.timestart < 60f) clock.timestart = GameTimer.DayLength;
        var now = Scene.Time.Time;
        var ai = Hub.workerAiRef;
        if (ai is not null)
        {
            var at = ai.Transform.Position;
            var busy = ai.currentState != WorkerState.Idle;
            if (!busy || Vector3.Distance(at, helperLastAt) > 0.05f || ai.currentState != helperLastState || ai.piecesPlaced != helperLastPieces)
            {
                helperLastAt = at;
                helperLastState = ai.currentState;
                helperLastPieces = ai.piecesPlaced;
                helperStillSince = now;
                helperStuckNoted = false;
            }
            else if (!helperStuckNoted && now - helperStillSince > StuckAfterSeconds)
            {
                helperStuckNoted = true;
                WorkersStuck++;
                Note($"the helper stands still in {ai.currentState} at {at}");
            }
        }
        var waiting = Hub.isAutoCashierON && Hub.customerAtCash is not null && Shop.itemsOnCounter.Count > 0;
        if (!waiting)
        {
            counterWaitSince = -1;
            cashierStuckNoted = false;
        }
        else if (counterWaitSince < 0) counterWaitSince = now;
        else if (!cashierStuckNoted && now - counterWaitSince > StuckAfterSeconds)
        {
            cashierStuckNoted = true;
            WorkersStuck++;
            Note("a customer waits at the counter with the cashier on");
        }
    }
}
