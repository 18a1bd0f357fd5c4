using System.Text;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game;

/// <summary>
/// The local analytics file: one JSON object a line, only ever appended to, kept under a size cap. When a line
/// would take it over the cap the oldest lines go, down to half the cap, so the rewrite happens rarely.
/// </summary>
public sealed class AnalyticsLines
{
    public const int DefaultCapBytes = 1 << 20;

    private readonly DataFiles files;
    private readonly string name;
    private readonly int capBytes;
    private long size = -1;

    public AnalyticsLines(DataFiles files, string name, int capBytes = DefaultCapBytes)
    {
        this.files = files;
        this.name = name;
        this.capBytes = Math.Max(64, capBytes);
    }

    public void Append(string line)
    {
        var text = line + "\n";
        var bytes = Encoding.UTF8.GetByteCount(text);
        // Nothing of ours is queued before our first line, so the file on disk is the whole of it.
        if (size < 0) size = Read() is { } now ? Encoding.UTF8.GetByteCount(now) : 0;
        if (size + bytes <= capBytes)
        {
            files.Append(name, text);
            size += bytes;
            return;
        }
        Trim(text);
    }

    /// <summary>
    /// The lines already queued must be on disk before the file is read back, or the rewrite would drop them
    /// (or they would land a second time after it). This splits the frame's saves in two, once in a long while.
    /// </summary>
    private void Trim(string newest)
    {
        files.Drain();
        var all = (Read() ?? "") + newest;
        var keep = capBytes / 2;
        var start = all.Length;
        var kept = 0;
        while (start > 0)
        {
            var lineStart = start >= 2 ? all.LastIndexOf('\n', start - 2) + 1 : 0;
            var lineBytes = Encoding.UTF8.GetByteCount(all.AsSpan(lineStart, start - lineStart));
            if (kept + lineBytes > keep) break;
            kept += lineBytes;
            start = lineStart;
        }
        var text = all[start..];
        files.WriteText(name, text);
        size = Encoding.UTF8.GetByteCount(text);
    }

    private string? Read() => files.Exists(name) ? files.ReadText(name) : null;
}
