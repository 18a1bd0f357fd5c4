using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plinthwick.Engine.Storage;

/// <summary>What a read found.</summary>
public enum SaveRead
{
    /// <summary>No such file: a first start for its owner.</summary>
    Missing,

    /// <summary>The file was read as it is.</summary>
    Read,

    /// <summary>The file was damaged or missing and its last good copy took its place.</summary>
    Restored,

    /// <summary>The file was damaged and had no usable copy: moved aside, its owner starts from defaults.</summary>
    Damaged,
}

// The one reader every save goes through. It never throws: a file that cannot be read, does not parse strictly or
// does not have the shape its owner expects is damage, handled the same way for every file.
public sealed partial class DataFiles
{
    /// <summary>
    /// Reads a JSON file through <paramref name="interpret"/>, which turns the parsed document into the owner's data
    /// and throws (any exception) or returns null when the document has the wrong shape. A damaged file is moved
    /// aside and its last good copy is used instead; without one the result is null and <paramref name="outcome"/>
    /// says <see cref="SaveRead.Damaged"/>.
    /// </summary>
    public T? Read<T>(string name, Func<JsonNode, T?> interpret, out SaveRead outcome) where T : class
    {
        var safe = SanitizeName(name);
        if (Newest(safe) is { } pending)
        {
            outcome = pending.Kind == SaveOpKind.Write ? SaveRead.Read : SaveRead.Missing;
            return pending.Kind == SaveOpKind.Write && Interpret(pending.Bytes!, interpret, out var fresh, out _) ? fresh : null;
        }
        var path = Path.Combine(Directory, safe);
        var goodCopy = path + SaveDisk.GoodCopySuffix;
        if (Load(path, out var bytes, out var problem))
        {
            if (Interpret(bytes, interpret, out var value, out problem))
            {
                outcome = SaveRead.Read;
                return value;
            }
            MoveDamaged(safe, problem);
        }
        else if (bytes is null && problem.Length == 0)
        {
            if (!File.Exists(goodCopy))
            {
                outcome = SaveRead.Missing;
                return null;
            }
            problem = "the file is missing";
        }
        else
        {
            MoveDamaged(safe, problem);
        }
        return FromGoodCopy(safe, goodCopy, problem, interpret, out outcome);
    }

    /// <summary>Reads a JSON file as <typeparamref name="T"/>; when <paramref name="member"/> is given the top-level object must have it.</summary>
    public T? Read<T>(string name, JsonSerializerOptions? options = null, string? member = null) where T : class =>
        Read(name, node =>
        {
            if (member is not null && (node is not JsonObject o || o[member] is null)) throw new InvalidDataException($"no \"{member}\" member");
            return node.Deserialize<T>(options ?? Indented);
        }, out _);

    /// <summary>The file's text as the game last wrote it, or null when missing or unreadable (logged). For files that are not JSON.</summary>
    public string? ReadText(string name)
    {
        var safe = SanitizeName(name);
        if (Newest(safe) is { } pending) return pending.Kind == SaveOpKind.Write ? Encoding.UTF8.GetString(pending.Bytes!) : null;
        if (Load(Path.Combine(Directory, safe), out var bytes, out var problem)) return Encoding.UTF8.GetString(bytes);
        if (problem.Length > 0) log.Error($"Could not read '{name}': {problem}");
        return null;
    }

    private T? FromGoodCopy<T>(string safe, string goodCopy, string problem, Func<JsonNode, T?> interpret, out SaveRead outcome) where T : class
    {
        if (Load(goodCopy, out var bytes, out var copyProblem) && Interpret(bytes, interpret, out var value, out copyProblem))
        {
            log.Warning($"'{safe}' was damaged ({problem}); restored from its last good copy.");
            Queue(new SaveOp(SaveOpKind.Write, safe, bytes));
            outcome = SaveRead.Restored;
            return value;
        }
        if (bytes is not null || copyProblem.Length > 0) MoveDamaged(safe + SaveDisk.GoodCopySuffix, copyProblem);
        log.Warning($"'{safe}' was damaged ({problem}) and has no good copy; starting from defaults.");
        outcome = SaveRead.Damaged;
        return null;
    }

    /// <summary>The file's bytes; false with an empty problem when it does not exist, with a problem when it cannot be read.</summary>
    private static bool Load(string path, out byte[] bytes, out string problem)
    {
        bytes = null!;
        problem = "";
        try
        {
            if (System.IO.Directory.Exists(path))
            {
                problem = "a folder stands where the file should be";
                return false;
            }
            if (!File.Exists(path)) return false;
            var length = new FileInfo(path).Length;
            if (length > SaveJson.MaxBytes)
            {
                problem = $"{length} bytes, more than any save holds";
                bytes = [];
                return false;
            }
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = "could not be read: " + e.Message;
            return false;
        }
    }

    private static bool Interpret<T>(byte[] bytes, Func<JsonNode, T?> interpret, out T? value, out string problem) where T : class
    {
        value = null;
        var node = SaveJson.Parse(bytes, out problem);
        if (node is null) return false;
        try
        {
            value = interpret(node);
            if (value is null) problem = "the document has the wrong shape";
            return value is not null;
        }
        // The owner's reading of outside data: whatever it throws means the file is not what it should be.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Puts a file and its good copy out of the game's reach (kept for inspection), so neither comes back.</summary>
    public void MoveAside(string name, string reason)
    {
        var safe = SanitizeName(name);
        MoveDamaged(safe, reason);
        if (File.Exists(PathOf(safe) + SaveDisk.GoodCopySuffix)) MoveDamaged(safe + SaveDisk.GoodCopySuffix, reason);
    }

    /// <summary>Keeps a damaged file for inspection under name + ".corrupt-" + stamp; a read-only folder only costs a log line.</summary>
    private void MoveDamaged(string name, string reason)
    {
        var p = PathOf(name);
        var aside = p + ".corrupt-" + Stamp();
        try
        {
            if (System.IO.Directory.Exists(p)) System.IO.Directory.Move(p, aside);
            else File.Move(p, aside, overwrite: true);
            log.Warning($"'{name}' was damaged ({reason}); moved aside to '{Path.GetFileName(aside)}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"'{name}' was damaged ({reason}) and could not be moved aside: {e.Message}");
        }
    }
}
