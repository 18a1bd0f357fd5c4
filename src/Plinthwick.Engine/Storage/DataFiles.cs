using System.Text;
using System.Text.Json;

namespace Plinthwick.Engine.Storage;

/// <summary>
/// JSON files in the data directory. Names are sanitised so that no object name can reach outside it. Writes are
/// made into bytes here and put on disk by the <see cref="SaveWriter"/>; the writes of one group (the game groups
/// every frame) land together or not at all. Reads go through one reader that never throws (see DataFiles.Read.cs).
/// </summary>
public sealed partial class DataFiles : IDisposable
{
    private readonly Log log;

    public Log Log => log;
    private SaveBatch? open;
    private int groupDepth;

    public DataFiles(string directory, Log log, bool background = false)
    {
        Directory = Path.GetFullPath(directory);
        this.log = log;
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The save folder '{Directory}' could not be made ({e.Message}); nothing will be saved.");
        }
        foreach (var note in SaveDisk.Recover(Directory))
        {
            if (note.StartsWith('!')) log.Error(note[1..]);
            else log.Warning(note);
        }
        Writer = new SaveWriter(Directory, background);
    }

    public string Directory { get; }

    public SaveWriter Writer { get; }

    /// <summary>Supplies the stamp used to name moved-aside files; the host sets a wall clock, tests a fixed one.</summary>
    public Func<string> Stamp { get; set; } = () => "0";

    public static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IndentSize = 4, IncludeFields = true };
    public static readonly JsonSerializerOptions Compact = new() { WriteIndented = false, IncludeFields = true };

    /// <summary>Maps a logical name (often an object's name) to a safe file name inside the directory.</summary>
    public static string SanitizeName(string name)
    {
        var sb = new StringBuilder(name.Length);
        foreach (var ch in name)
        {
            var ok = char.IsLetterOrDigit(ch) || ch is ' ' or '-' or '_' or '.' or '(' or ')';
            sb.Append(ok ? ch : '_');
        }
        var s = sb.ToString().Trim();
        // Leading dots would make hidden files or parent references.
        s = s.TrimStart('.');
        if (s.Length == 0) s = "_";
        if (s.Length > 120) s = s[..120];
        return s;
    }

    public string PathOf(string name) => Path.Combine(Directory, SanitizeName(name));

    /// <summary>True when the file is there to be read: on disk, waiting to be written, or kept as a good copy.</summary>
    public bool Exists(string name)
    {
        var safe = SanitizeName(name);
        if (Newest(safe) is { } op) return op.Kind == SaveOpKind.Write;
        var p = Path.Combine(Directory, safe);
        // A folder where the file should be counts too: the reader then handles it as damage.
        return File.Exists(p) || System.IO.Directory.Exists(p) || File.Exists(p + SaveDisk.GoodCopySuffix);
    }

    /// <summary>
    /// Starts a group: every write until the matching <see cref="EndGroup"/> reaches the disk as one. Groups nest;
    /// the outermost one decides. Outside a group each write is a group of its own.
    /// </summary>
    public void BeginGroup() => groupDepth++;

    public void EndGroup()
    {
        if (groupDepth > 0) groupDepth--;
        if (groupDepth == 0) Commit();
    }

    /// <summary>After a crash: the writes of the frame that failed are dropped; those of finished frames still land.</summary>
    public void DiscardOpenGroup()
    {
        open = null;
        groupDepth = 0;
    }

    /// <summary><c>using (files.Group()) { ... }</c>: the writes inside land together.</summary>
    public Grouping Group()
    {
        BeginGroup();
        return new Grouping(this);
    }

    public readonly struct Grouping(DataFiles files) : IDisposable
    {
        public void Dispose() => files.EndGroup();
    }

    /// <summary>Waits until every write made so far is on disk (before a scene reads its files again, and at quit).</summary>
    public void Drain()
    {
        Commit();
        if (!Writer.Drain(TimeSpan.FromSeconds(10))) log.Error("Some saves could not be written yet; the game goes on with what it has.");
        Writer.ForwardMessages(log);
    }

    public void Delete(string name) => Queue(new SaveOp(SaveOpKind.Delete, SanitizeName(name), null));

    /// <summary>Adds text at the end of a file that is only ever appended to (a log); never rewritten.</summary>
    public void Append(string name, string text) => Queue(new SaveOp(SaveOpKind.Append, SanitizeName(name), Encoding.UTF8.GetBytes(text)));

    public void WriteText(string name, string text) => Queue(new SaveOp(SaveOpKind.Write, SanitizeName(name), Encoding.UTF8.GetBytes(text)));

    /// <summary>Writes <paramref name="value"/> as JSON; a value JSON cannot hold (NaN, a cycle) is logged and the old file kept.</summary>
    public void Write<T>(string name, T value, bool indented = true)
    {
        byte[] bytes;
        try
        {
            bytes = JsonSerializer.SerializeToUtf8Bytes(value, indented ? Indented : Compact);
        }
        catch (Exception e) when (e is ArgumentException or JsonException or NotSupportedException or InvalidOperationException)
        {
            log.Error($"Could not write '{name}': {e.Message}");
            return;
        }
        Queue(new SaveOp(SaveOpKind.Write, SanitizeName(name), bytes));
    }

    /// <summary>The newest write or delete of a file that is not on disk yet: this group's, else the writer's.</summary>
    private SaveOp? Newest(string safeName)
    {
        if (open is not null)
            for (var i = open.Replacements.Count - 1; i >= 0; i--)
                if (open.Replacements[i].Name == safeName) return open.Replacements[i];
        return Writer.Unwritten(safeName);
    }

    /// <summary>Writes JSON the owner made itself (a file rewritten often, written by hand for speed).</summary>
    public void WriteUtf8(string name, byte[] json) => Queue(new SaveOp(SaveOpKind.Write, SanitizeName(name), json));

    /// <summary>Writes <paramref name="value"/> as JSON made by <paramref name="toJson"/>; a value it cannot write (NaN) is logged and the old file kept.</summary>
    public void Write<T>(string name, T value, Func<T, byte[]> toJson)
    {
        byte[] bytes;
        try
        {
            bytes = toJson(value);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            log.Error($"Could not write '{name}': {e.Message}");
            return;
        }
        WriteUtf8(name, bytes);
    }

    private void Queue(SaveOp op)
    {
        (open ??= new SaveBatch()).Add(op);
        if (groupDepth == 0) Commit();
    }

    private void Commit()
    {
        if (open is not null)
        {
            var batch = open;
            open = null;
            Writer.Submit(batch);
        }
        Writer.ForwardMessages(log);
    }

    public void Dispose()
    {
        groupDepth = 0;
        Commit();
        Writer.Dispose();
        Writer.ForwardMessages(log);
    }
}
