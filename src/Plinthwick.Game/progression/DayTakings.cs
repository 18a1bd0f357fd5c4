namespace Plinthwick.Game;

/// <summary>One day's own figures, as "takings.json" keeps them.</summary>
public sealed class DayRecord
{
    public int day;
    public float takings;
    public int sales;
    public int customers;
    public int items;

    /// <summary>"Spent" as the day began, so the day's own spending is what has been added since.</summary>
    public float spentAtStart;
    public float spent;
}

/// <summary>The whole of "takings.json": the last days, oldest first.</summary>
public sealed class TakingsFile
{
    public List<DayRecord> days = new();
}

/// <summary>
/// The takings and counts of the day, for the end-of-day panel and its chart of the last seven days. Kept in a
/// file of its own, rewritten with each sale, so a restart in the middle of a day goes on counting the same day.
/// </summary>
public sealed class DayTakings
{
    public const string FileName = "takings.json";
    public const int DaysKept = 7;

    private readonly Engine.Storage.DataFiles files;
    private readonly Engine.Storage.Prefs prefs;

    public DayTakings(Engine.Storage.DataFiles files, Engine.Storage.Prefs prefs)
    {
        this.files = files;
        this.prefs = prefs;
        Data = files.Read<TakingsFile>(FileName, member: "days") ?? new TakingsFile();
        Data.days.RemoveAll(d => d is null);
        var day = prefs.GetInt(StoredKeys.DayN, 1);
        if (Data.days.Count > 0 && Data.days[^1].day == day) Today = Data.days[^1];
        else
        {
            // A day number that went back (an older save put in place) starts the chart again from here.
            Data.days.RemoveAll(d => d.day >= day);
            Today = new DayRecord { day = day, spentAtStart = prefs.GetFloat(StoredKeys.Spent) };
            Data.days.Add(Today);
            Trim();
        }
    }

    public TakingsFile Data { get; }
    public DayRecord Today { get; }

    /// <summary>A settled sale: its bill, the units it took; one more customer served.</summary>
    public void Sale(float bill, int units)
    {
        if (!float.IsFinite(bill) || bill < 0f) bill = 0f;
        Today.takings = MathF.Round((Today.takings + bill) * 100f) / 100f;
        Today.sales++;
        Today.customers++;
        Today.items += Math.Max(1, units);
        Save();
    }

    /// <summary>The day's spending on orders so far.</summary>
    public float SpentToday => MathF.Max(0f, prefs.GetFloat(StoredKeys.Spent) - Today.spentAtStart);

    /// <summary>Closing time: the day's spending goes into the record with the rest.</summary>
    public void Close()
    {
        Today.spent = SpentToday;
        Save();
    }

    private void Trim()
    {
        if (Data.days.Count > DaysKept) Data.days.RemoveRange(0, Data.days.Count - DaysKept);
    }

    private void Save() => files.Write(FileName, Data);
}
