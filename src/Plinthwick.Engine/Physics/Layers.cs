namespace Plinthwick.Engine.Physics;

/// <summary>
/// Names of the 32 object layers. Indices are handed out on first use so content can name the layers it
/// needs without a central table; "Default" is always 0. Shared by every scene, like the content itself.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const string DefaultName = "Default";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> Indices = new(StringComparer.Ordinal) { [DefaultName] = 0 };
    private static readonly string?[] Names = CreateNames();

    private static string?[] CreateNames()
    {
        var names = new string?[Count];
        names[0] = DefaultName;
        return names;
    }

    /// <summary>The layer of that name, assigned the next free index if new; 0 when all 32 are taken or the name is empty.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        lock (Gate)
        {
            if (Indices.TryGetValue(name, out var index)) return index;
            if (Indices.Count >= Count) return 0;
            index = Indices.Count;
            Indices[name] = index;
            Names[index] = name;
            return index;
        }
    }

    /// <summary>The name of a layer index, or an empty string for an unused or invalid index.</summary>
    public static string LayerToName(int layer)
    {
        if ((uint)layer >= Count) return "";
        lock (Gate) return Names[layer] ?? "";
    }

    /// <summary>A bit mask with the bit of each named layer set.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names) mask |= 1 << NameToLayer(name);
        return mask;
    }
}

/// <summary>Helpers for layer bit masks (bit n set = layer n included).</summary>
public static class LayerMask
{
    public const int All = ~0;
    public const int None = 0;

    public static int Except(params string[] names) => ~Layers.Mask(names);

    public static bool Contains(int mask, int layer) => (uint)layer < Layers.Count && (mask & (1 << layer)) != 0;
}
