using System.Text;
using System.Text.Json;

namespace Plinthwick.Engine.Storage;

/// <summary>
/// JSON files in the data directory. Names are sanitised so that no object name can reach outside it;
/// writes are atomic; a file that does not parse is moved aside and its owner starts from defaults.
/// </summary>
public sealed class DataFiles
{
    private readonly Log log;

    public DataFiles(string directory, Log log)
    {
        Directory = Path.GetFullPath(directory);
        this.log = log;
        System.IO.Directory.CreateDirectory(Directory);
    }

    public string Directory { get; }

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

    public bool Exists(string name) => File.Exists(PathOf(name));

    public void Delete(string name)
    {
        var p = PathOf(name);
        if (File.Exists(p)) File.Delete(p);
    }

    public string? ReadText(string name)
    {
        var p = PathOf(name);
        if (!File.Exists(p)) return null;
        try
        {
            return File.ReadAllText(p);
        }
        catch (IOException e)
        {
            log.Error($"Could not read '{name}': {e.Message}");
            return null;
        }
    }

    public void WriteText(string name, string text)
    {
        try
        {
            AtomicFile.WriteAllText(PathOf(name), text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write '{name}': {e.Message}");
        }
    }

    /// <summary>Reads and parses a JSON file; null when missing; a damaged file is moved aside and null returned.</summary>
    public T? Read<T>(string name, JsonSerializerOptions? options = null) where T : class
    {
        var text = ReadText(name);
        if (text is null) return null;
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, options ?? Indented);
            if (value is null) throw new JsonException("empty document");
            return value;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            MoveAside(name, e.Message);
            return null;
        }
    }

    /// <summary>Writes <paramref name="value"/> as JSON; a value JSON cannot hold (NaN, a cycle) is logged and the old file kept.</summary>
    public void Write<T>(string name, T value, bool indented = true)
    {
        string text;
        try
        {
            text = JsonSerializer.Serialize(value, indented ? Indented : Compact);
        }
        catch (Exception e) when (e is ArgumentException or JsonException or NotSupportedException)
        {
            log.Error($"Could not write '{name}': {e.Message}");
            return;
        }
        WriteText(name, text);
    }

    /// <summary>Keeps a damaged file for inspection under name + ".corrupt-" + stamp.</summary>
    public void MoveAside(string name, string reason)
    {
        var p = PathOf(name);
        var aside = p + ".corrupt-" + Stamp();
        try
        {
            File.Move(p, aside, overwrite: true);
            log.Warning($"'{name}' was damaged ({reason}); moved aside to '{Path.GetFileName(aside)}', starting from defaults.");
        }
        catch (IOException e)
        {
            log.Error($"'{name}' was damaged ({reason}) and could not be moved aside: {e.Message}");
        }
    }
}
