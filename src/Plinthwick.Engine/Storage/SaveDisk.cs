using System.Text;

namespace Plinthwick.Engine.Storage;

/// <summary>
/// How a batch reaches the disk. Each new file is written beside the old one as name + ".tmp" and flushed; a batch
/// of more than one file then commits by renaming its journal into place, and only after that are the files
/// swapped in. Each file's content is copied to name + ".bak" after it is in place: the last good copy a file
/// damaged later (by an editor, a disk fault) is restored from. A kill at any instant leaves either the state before (journal absent: the temp files are thrown away at
/// the next start) or the state after (journal present: the next start finishes the swaps).
/// </summary>
internal static class SaveDisk
{
    public const string TempSuffix = ".tmp";
    public const string GoodCopySuffix = ".bak";
    public const string JournalName = "saves.journal";

    public static void Apply(string dir, SaveBatch batch, Action<string>? beforeReplace)
    {
        var files = batch.Replacements;
        foreach (var op in files)
            if (op.Kind == SaveOpKind.Write) WriteTemp(Path.Combine(dir, op.Name), op.Bytes!);
        var journal = Path.Combine(dir, JournalName);
        var journaled = files.Count > 1;
        if (journaled) WriteJournal(journal, files, beforeReplace);
        foreach (var op in files)
        {
            var path = Path.Combine(dir, op.Name);
            if (op.Kind == SaveOpKind.Write) Replace(path, beforeReplace);
            else Remove(path);
        }
        if (journaled) File.Delete(journal);
        foreach (var op in batch.Appends) Append(Path.Combine(dir, op.Name), op.Bytes!);
    }

    /// <summary>Throws away the temp files of a batch that failed before it committed.</summary>
    public static void Abandon(string dir, SaveBatch batch)
    {
        if (File.Exists(Path.Combine(dir, JournalName))) return;
        foreach (var op in batch.Replacements)
        {
            try { File.Delete(Path.Combine(dir, op.Name) + TempSuffix); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private static void WriteTemp(string path, byte[] bytes)
    {
        using var fs = new FileStream(path + TempSuffix, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes, 0, bytes.Length);
        fs.Flush(true);
    }

    private static void WriteJournal(string journal, List<SaveOp> files, Action<string>? beforeReplace)
    {
        var sb = new StringBuilder();
        foreach (var op in files) sb.Append(op.Kind == SaveOpKind.Write ? "W " : "D ").Append(op.Name).Append('\n');
        WriteTemp(journal, Encoding.UTF8.GetBytes(sb.ToString()));
        beforeReplace?.Invoke(JournalName);
        File.Move(journal + TempSuffix, journal, overwrite: true);
    }

    /// <summary>Swaps the flushed temp file in, then refreshes the good copy to the same content.</summary>
    private static void Replace(string path, Action<string>? beforeReplace)
    {
        beforeReplace?.Invoke(Path.GetFileName(path));
        File.Move(path + TempSuffix, path, overwrite: true);
        var copy = path + GoodCopySuffix;
        File.Copy(path, copy + TempSuffix, overwrite: true);
        beforeReplace?.Invoke(Path.GetFileName(copy));
        File.Move(copy + TempSuffix, copy, overwrite: true);
    }

    private static void Remove(string path)
    {
        File.Delete(path);
        File.Delete(path + GoodCopySuffix);
        File.Delete(path + TempSuffix);
    }

    private static void Append(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        fs.Write(bytes, 0, bytes.Length);
    }

    /// <summary>
    /// At start, before anything is read: finishes a batch whose journal made it to disk, then removes the temp
    /// files every interrupted write left behind. Returns what it did, for the log.
    /// </summary>
    public static List<string> Recover(string dir)
    {
        var notes = new List<string>();
        var journal = Path.Combine(dir, JournalName);
        try
        {
            if (File.Exists(journal))
            {
                var finished = 0;
                foreach (var line in File.ReadAllLines(journal))
                {
                    if (line.Length < 3 || line[1] != ' ') continue;
                    var name = DataFiles.SanitizeName(line[2..]);
                    var path = Path.Combine(dir, name);
                    if (line[0] == 'W' && File.Exists(path + TempSuffix)) { Replace(path, null); finished++; }
                    else if (line[0] == 'D') Remove(path);
                }
                File.Delete(journal);
                notes.Add($"An interrupted save was finished at start ({finished} files).");
            }
            var removed = 0;
            foreach (var temp in Directory.GetFiles(dir, "*" + TempSuffix))
            {
                File.Delete(temp);
                removed++;
            }
            if (removed > 0) notes.Add($"Removed {removed} temporary files of interrupted saves.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add($"!The saves could not be checked at start: {e.Message}");
        }
        return notes;
    }
}
