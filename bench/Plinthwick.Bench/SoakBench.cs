/*
 * Runs a game session frame by frame under a scripted player and prints a report on sales, faults,
 * timing and memory. Run sets the prefs before starting the session, reads the opening balances,
 * then lets SoakPlayer.Update act before each session.Tick, timing the tick alone. The player
 * holds the sales counts, while log lines and exceptions are tallied in Run. After the loop the
 * samples are sorted and reported, and PrintStaff and PrintDays add their parts for a staff or
 * multi-day run.
 */
using System.Diagnostics;
using Plinthwick.Engine;
using Plinthwick.Game;

/// <summary>
/// Half an hour of open store at a fixed 1/60 s step: a scripted player keeps the racks full through boxes and serves
/// every customer at the counter with the exact money. Prints the sales, the faults and the frame cost.
/// </summary>
internal static class SoakBench
{
    private const float Step = 1f / 60f;
    public const float Minutes = 30f;

    /// <summary>What the player starts a staff soak with: enough to order boxes before the first takings come in.</summary>
    public const float StaffStartCash = 1000f;

    /// <summary>Simulated seconds a multi-day run may take per day before it gives up (a day is 600 s of trading).</summary>
    private const float SecondsPerDayAtMost = 900f;

    public static void Run(string dir, float minutes, int seed, bool staff = false, int days = 0)
    {
        // The day count overrides minutes and becomes an upper limit: 2 days allow 30 minutes, or
        // 108000 frames, though the loop stops earlier once both are completed.
        if (days > 0) minutes = days * SecondsPerDayAtMost / 60f;
        var frames = (int)MathF.Round(minutes * 60f / Step);
        var log = new Log { MinimumLevel = LogLevel.Warning };
        var errors = 0;
        var warnings = 0;
        var helperLines = new List<string>();
        string? firstError = null, firstWarning = null;
        // The sink keeps counts and the first message of each level, so a run with thousands of
        // warnings still prints a short report; helper lines stop at 8.
        log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error) { errors++; firstError ??= message; }
            else if (level == LogLevel.Warning)
            {
                warnings++;
                firstWarning ??= message;
                if (staff && message.StartsWith("helper worker", StringComparison.Ordinal) && helperLines.Count < 8) helperLines.Add(message);
            }
        });
        using var session = new GameSession(new GameOptions { DataDirectory = dir, Seed = seed, Log = log });
        session.App.Prefs.SetInt(StoredKeys.Tutorial, 1);
        if (staff) session.App.Prefs.SetFloat(StoredKeys.Cash, StaffStartCash);
        session.Start();
        // Balances are read after Start and before the first tick, in whole cents, so PrintDays
        // can compare exact integers later.
        var startCash = Cents.Stored(session.App.Prefs, StoredKeys.Cash, StoredKeys.DefaultCash);
        var startSpent = Cents.Stored(session.App.Prefs, StoredKeys.Spent, 0f);
        var player = new SoakPlayer(session, staff, days);

        var samples = new double[frames];
        var exceptions = 0;
        // This counter is static, so the report subtracts the value it had here.
        var planksBefore = House.PlanksAddedThisRun;
        Exception? firstException = null;
        long allocated = 0;
        var allocatingFrames = 0;
        var gcBefore = GC.CollectionCount(0);
        var wall = Stopwatch.StartNew();
        var sw = new Stopwatch();
        var ran = 0;
        for (var i = 0; i < frames && (days == 0 || player.DaysCompleted < days); i++, ran++)
        {
            // The player acts outside the timed and guarded section, so its cost stays out of the
            // samples and an exception thrown out of it ends the run.
            player.Update();
            var before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            try
            {
                session.Tick(Step);
            }
            catch (Exception e)
            {
                // A failing tick is counted and the soak goes on, so one fault does not hide later
                // ones; its time and allocations are still sampled below.
                exceptions++;
                firstException ??= e;
            }
            samples[i] = sw.Elapsed.TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            if (bytes > 0) allocatingFrames++;
        }
        // A multi-day run lets the coin pile of the last reward land before the money is counted.
        for (var i = 0; days > 0 && i < 180; i++) session.Tick(Step);
        // Cuts off the unused tail, whose zeros would pull down the mean and p99. The variable
        // frames changes with it because it is the divisor and the p99 base below; the minimum of
        // 1 keeps both usable if no frame ran.
        if (ran < frames) Array.Resize(ref samples, frames = Math.Max(1, ran));
        var gcs = GC.CollectionCount(0) - gcBefore;
        var seconds = wall.Elapsed.TotalSeconds;

        Array.Sort(samples);
        double sum = 0;
        foreach (var s in samples) sum += s;
        var customers = CharacterHandler.Instance;
        Console.WriteLine($"soak: seed {seed}, {frames * Step / 60f:0.#} simulated minutes ({frames} frames) in {seconds:0.0} s of wall time; {player.Describe()}");
        Console.WriteLine($"soak: sales made {player.CashSales + player.CardSales} ({player.CashSales} cash, {player.CardSales} card) of {player.ItemsSold} items, {player.SeveralItemSales} of them several items; takings ${player.Takings:0.00}, cash now {session.App.Prefs.GetFloat("Cash"):0.00}");
        Console.WriteLine($"soak: customers spawned {player.Spawned}, left unserved {player.Unserved}, still in the store {customers?.customerList.Count ?? 0}; longest visit {player.LongestVisit:0} s, longest still inside {player.LongestStillInside():0} s");
        Console.WriteLine($"soak: restocks {player.Restocks} ({player.PiecesPlaced} pieces placed), refused payments {player.Refused}, taps on a payment that missed {player.MissedTaps}, stuck moments {player.Stuck}");
        var carrying = 0;
        // Units whose customer has paid but not finished the work are not in a house yet, so they
        // join the balance: 40 items sold match 37 planks plus 3 carried. A paid customer counts
        // as at least one unit.
        foreach (var c in customers?.customerList ?? []) if (c.paymentDone && !c.workerTaskDone) carrying += Math.Max(1, c.numPickItemsCount);
        var planks = House.PlanksAddedThisRun - planksBefore;
        Console.WriteLine($"soak: planks added to houses {planks}, items sold {player.ItemsSold}, still carried to the site {carrying}: {(planks + carrying == player.ItemsSold ? "every unit sold is in a house or on its way" : "MISMATCH")}");
        Console.WriteLine($"soak: exceptions {exceptions}, error log lines {errors} (must both be 0); warning lines {warnings}");
        if (firstException is not null) Console.WriteLine($"soak: first exception: {firstException}");
        if (firstError is not null) Console.WriteLine($"soak: first error line: {firstError}");
        if (firstWarning is not null) Console.WriteLine($"soak: first warning line: {firstWarning}");
        Console.WriteLine($"soak: frame cost mean {sum / frames:0.0000} ms, p99 {samples[(int)(frames * 0.99)]:0.0000} ms, max {samples[^1]:0.00} ms");
        Console.WriteLine($"soak: {allocated / (double)frames:0} B allocated per frame ({allocatingFrames} frames allocated at all), {gcs} gen0 GCs");
        if (staff) PrintStaff(player, session);
        if (days > 0) PrintDays(player, session, days, startCash, startSpent);
        foreach (var line in helperLines) Console.WriteLine($"staff: log: {line}");
        foreach (var note in player.Notes) Console.WriteLine($"soak: note: {note}");
    }

    private static void PrintDays(SoakPlayer player, GameSession session, int days, long startCash, long startSpent)
    {
        var prefs = session.App.Prefs;
        var final = Cents.Stored(prefs, StoredKeys.Cash, StoredKeys.DefaultCash);
        // The stored figure is a running total, so the opening value is subtracted to leave this
        // run's share.
        var spending = Cents.Stored(prefs, StoredKeys.Spent, 0f) - startSpent;
        player.CountYardSoFar();
        // The balance must close in cents: a start of 50000 with 20000 takings, 3000 rewards, 1000
        // yard, 500 paint and 12000 spending expects 62500. Cash that moved outside these terms
        // shows up as OFF BY, positive when there is more than expected.
        var expected = startCash + player.TakingsCents + player.RewardCents + player.Yard.Cents + player.Paint.Cents - spending;
        Console.WriteLine($"days: completed {player.DaysCompleted} of {days}, now day {prefs.GetInt(StoredKeys.DayN, 1)}; longest cleaning {player.LongestCleaning:0} s");
        Console.WriteLine($"days: sales {player.CashSales + player.CardSales}, takings ${Cents.Text(player.TakingsCents)}, double-cash rewards ${Cents.Text(player.RewardCents)}, spending ${Cents.Text(spending)}");
        Console.WriteLine($"days: timber yard: customers served {player.Yard.Served}, takings ${Cents.Text(player.Yard.Cents)}");
        Console.WriteLine($"days: paint shop: customers served {player.Paint.Served}, takings ${Cents.Text(player.Paint.Cents)}");
        Console.WriteLine($"days: money check: start ${Cents.Text(startCash)} + takings + rewards + yard + paint shop - spending = ${Cents.Text(expected)}; final cash ${Cents.Text(final)}: {(expected == final ? "equal to the cent" : $"OFF BY {Cents.Text(final - expected)}")}");
    }

    private static void PrintStaff(SoakPlayer player, GameSession session)
    {
        // A missing hub, helper or timer is tolerated: the counts fall back to 0 and the two
        // on/off values print blank, so the report still appears.
        var hub = UICanvas.Instance;
        var ai = hub?.workerAiRef;
        var timer = hub?.gameTimerRef;
        var sales = timer?.cashierSales ?? 0;
        var dollars = timer?.cashierDollars ?? 0;
        Console.WriteLine($"staff: cashier on {hub?.isAutoCashierON}, helper on {hub?.ishelperWprkerON}; orders placed on the laptop {player.Orders}, start cash {StaffStartCash:0.00}, cash now {session.App.Prefs.GetFloat("Cash"):0.00}");
        Console.WriteLine($"staff: boxes restocked {ai?.boxesRestocked ?? 0}, pieces placed {ai?.piecesPlaced ?? 0}, empty boxes binned {ai?.boxesBinned ?? 0}, boxes given up {ai?.gaveUp ?? 0}");
        Console.WriteLine($"staff: customers served {sales} by the cashier, left unserved {player.Unserved}; workers stuck {player.WorkersStuck} (must be 0)");
        // Guards the average against dividing by zero when the cashier made no sale.
        Console.WriteLine($"staff: takings ${dollars} in whole dollars, {(sales == 0 ? 0 : dollars / (double)sales):0.00} per sale");
    }
}
