using System.Globalization;
using System.Text.Json.Nodes;

namespace Plinthwick.Engine.Storage;

/// <summary>
/// The settings store: typed int, float and string values by key. Changes are written once at the end
/// of the frame they happen in (atomically), so a burst of sets costs one write.
/// </summary>
public sealed class Prefs
{
    public const string FileName = "settings.json";

    private readonly DataFiles files;
    private readonly Log log;
    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private bool dirty;
    private readonly JsonBytes json = new();

    private enum Kind { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int I, float F, string? S);

    public Prefs(DataFiles files, Log log)
    {
        this.files = files;
        this.log = log;
        Load();
    }

    public int WriteCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    public IEnumerable<string> Keys => values.Keys;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.S ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value)
    {
        // JSON has no NaN or infinity: storing one would make the whole file unwritable.
        if (!float.IsFinite(value))
        {
            log.Warning($"Setting '{key}' cannot hold {value}; it keeps its old value.");
            return;
        }
        Set(key, new Entry(Kind.Float, 0, value, null));
    }

    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value));

    /// <summary>The stored value as text, for scripts and bug reports.</summary>
    public string? Describe(string key)
    {
        if (!values.TryGetValue(key, out var e)) return null;
        return e.Kind switch
        {
            Kind.Int => e.I.ToString(CultureInfo.InvariantCulture),
            Kind.Float => e.F.ToString(CultureInfo.InvariantCulture),
            _ => e.S,
        };
    }

    private void Set(string key, Entry entry)
    {
        if (values.TryGetValue(key, out var old) && old == entry) return;
        values[key] = entry;
        dirty = true;
    }

    public void FlushIfDirty()
    {
        if (!dirty) return;
        dirty = false;
        // Written straight to bytes: the cash changes with every sale, and building a document first cost the
        // frame several times as much. The layout is the general writer's (four-space indentation).
        var w = json.Begin();
        w.WriteStartObject();
        foreach (var (k, e) in values)
        {
            w.WriteStartObject(k);
            if (e.Kind == Kind.Int) w.WriteNumber("int", e.I);
            else if (e.Kind == Kind.Float) w.WriteNumber("float", e.F);
            else if (e.S is null) w.WriteNull("string");
            else w.WriteString("string", e.S);
            w.WriteEndObject();
        }
        w.WriteEndObject();
        files.WriteUtf8(FileName, json.End().ToArray());
        WriteCount++;
    }

    /// <summary>Re-reads the file, dropping unsaved changes (a restart from what is stored).</summary>
    public void Reload()
    {
        values.Clear();
        dirty = false;
        Load();
    }

    /// <summary>
    /// True when the settings file was damaged beyond its good copy and every value took its default: the game must
    /// not read that as a first start while its other files still hold the player's store.
    /// </summary>
    public bool LostToDamage { get; private set; }

    private void Load()
    {
        var read = files.Read(FileName, root =>
        {
            if (root is not JsonObject obj) throw new InvalidDataException("not an object");
            var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
            foreach (var (k, node) in obj)
            {
                if (node is not JsonObject o) { log.Warning($"Setting '{k}' has no type; skipped."); continue; }
                if (o["int"] is JsonValue iv && iv.TryGetValue<int>(out var i)) loaded[k] = new Entry(Kind.Int, i, 0f, null);
                else if (o["float"] is JsonValue fv && fv.TryGetValue<float>(out var f) && float.IsFinite(f)) loaded[k] = new Entry(Kind.Float, 0, f, null);
                else if (o["string"] is JsonValue sv && sv.TryGetValue<string>(out var s)) loaded[k] = new Entry(Kind.String, 0, 0f, s);
                else log.Warning($"Setting '{k}' has an unreadable value; skipped.");
            }
            return loaded;
        }, out var outcome);
        LostToDamage = outcome == SaveRead.Damaged;
        if (read is null) return;
        foreach (var (k, e) in read) values[k] = e;
    }
}
