using System.Collections.Concurrent;
using System.Diagnostics;

namespace Plinthwick.Engine.Storage;

/// <summary>
/// Puts batches on disk in the order they were made, on a thread of its own so the frame never waits for a flush
/// (or, without a thread, at once on the caller's). Batches that queue up are merged, so a file written every
/// frame is written as often as the disk allows. A failing disk (full, read-only) costs a log line and a retry,
/// never the game; the batch stays queued until it lands or the game quits.
/// </summary>
public sealed class SaveWriter : IDisposable
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan GatherTime = TimeSpan.FromMilliseconds(30);

    private readonly string dir;
    private readonly object gate = new();
    private readonly List<SaveBatch> queue = new();
    private readonly Dictionary<string, SaveOp> unwritten = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(LogLevel level, string message)> messages = new();
    private readonly Thread? thread;
    private bool busy;
    private bool stopping;
    private bool failing;
    private int attempts;
    private int draining;

    internal SaveWriter(string dir, bool background)
    {
        this.dir = dir;
        if (!background) return;
        thread = new Thread(Loop) { IsBackground = true, Name = "save writer", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>Called on the writer's thread just before each rename that replaces a file or commits a journal.</summary>
    public Action<string>? BeforeReplace { get; set; }

    public bool Background => thread is not null;

    /// <summary>Batches put on disk so far (merged ones count once).</summary>
    public int BatchesWritten { get; private set; }

    internal void Submit(SaveBatch batch)
    {
        lock (gate)
        {
            foreach (var op in batch.Replacements) unwritten[op.Name] = op;
            queue.Add(batch);
            Monitor.PulseAll(gate);
        }
        if (thread is null) WriteQueued();
    }

    /// <summary>The newest change of a file that is not on disk yet, so a read sees what the game last wrote.</summary>
    internal SaveOp? Unwritten(string name)
    {
        lock (gate) return unwritten.GetValueOrDefault(name);
    }

    /// <summary>Waits until everything queued is on disk, the disk refuses it, or <paramref name="limit"/> passes.</summary>
    public bool Drain(TimeSpan limit)
    {
        if (thread is null) return Idle();
        var clock = Stopwatch.StartNew();
        lock (gate)
        {
            draining++;
            Monitor.PulseAll(gate);
            try
            {
                var startAttempts = attempts;
                while (queue.Count > 0 || busy)
                {
                    if (failing && attempts > startAttempts) return false;
                    var left = limit - clock.Elapsed;
                    if (left <= TimeSpan.Zero) return false;
                    Monitor.Wait(gate, left);
                }
                return true;
            }
            finally
            {
                draining--;
            }
        }
    }

    private bool Idle()
    {
        lock (gate) return queue.Count == 0;
    }

    /// <summary>Hands the writer's log lines to the game thread's log (the log is not thread-safe).</summary>
    internal void ForwardMessages(Log log)
    {
        while (messages.TryDequeue(out var m)) log.Write(m.level, m.message);
    }

    private void Loop()
    {
        while (true)
        {
            lock (gate)
            {
                while (queue.Count == 0 && !stopping) Monitor.Wait(gate);
                if (queue.Count == 0) return;
                if (failing && !stopping) Monitor.Wait(gate, RetryDelay);
                Gather();
            }
            WriteQueued();
        }
    }

    /// <summary>
    /// Lets the writes of the next few frames join the first one (a box file rewritten as each box lands becomes one
    /// write), unless someone waits for the disk or the game quits.
    /// </summary>
    private void Gather()
    {
        var clock = Stopwatch.StartNew();
        while (!stopping && draining == 0)
        {
            var left = GatherTime - clock.Elapsed;
            if (left <= TimeSpan.Zero) return;
            Monitor.Wait(gate, left);
        }
    }

    private void WriteQueued()
    {
        SaveBatch batch;
        lock (gate)
        {
            if (queue.Count == 0) return;
            batch = queue[0];
            for (var i = 1; i < queue.Count; i++) batch.AddAll(queue[i]);
            queue.Clear();
            busy = true;
        }
        var ok = TryWrite(batch);
        lock (gate)
        {
            busy = false;
            attempts++;
            if (ok)
            {
                BatchesWritten++;
                foreach (var op in batch.Replacements)
                    if (unwritten.TryGetValue(op.Name, out var latest) && ReferenceEquals(latest, op)) unwritten.Remove(op.Name);
            }
            else
            {
                // Back to the front: newer batches merge behind it, so order holds when the disk comes back.
                queue.Insert(0, batch);
            }
            Monitor.PulseAll(gate);
        }
    }

    private bool TryWrite(SaveBatch batch)
    {
        try
        {
            SaveDisk.Apply(dir, batch, BeforeReplace);
            if (failing) messages.Enqueue((LogLevel.Info, "Saving works again; everything waiting has been saved."));
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveDisk.Abandon(dir, batch);
            if (!failing)
                messages.Enqueue((LogLevel.Error, $"Could not save {Names(batch)}: {e.Message}. The game keeps running and tries again."));
            failing = true;
            return false;
        }
    }

    private static string Names(SaveBatch batch)
    {
        var names = new List<string>();
        foreach (var op in batch.Replacements) names.Add("'" + op.Name + "'");
        foreach (var op in batch.Appends) if (!names.Contains("'" + op.Name + "'")) names.Add("'" + op.Name + "'");
        return string.Join(", ", names);
    }

    /// <summary>Drains what is queued (a failing disk gets a few seconds) and stops the thread.</summary>
    public void Dispose()
    {
        if (thread is null)
        {
            if (!Idle()) WriteQueued();
            return;
        }
        Drain(TimeSpan.FromSeconds(5));
        lock (gate)
        {
            stopping = true;
            if (queue.Count > 0) messages.Enqueue((LogLevel.Error, $"Quit with {queue.Count} saves that the disk would not take; they are lost."));
            queue.Clear();
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }
}
