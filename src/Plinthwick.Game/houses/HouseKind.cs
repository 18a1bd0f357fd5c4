/*
 * Turns the embedded JSON catalogue into the list of houses that can be built. Load opens the
 * resource and hands its text to Parse, which deserialises it and passes each entry through
 * Problem, keeping those that come back without a complaint. A missing resource or malformed JSON
 * is logged and gives an empty list, so callers get a list and not null.
 */
using System.Text.Json;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>One house of the row as the content describes it: its sale figures, its size and look, and its walls' plank slots.</summary>
public sealed class HouseKind
{
    public string houseName { get; set; } = "";
    public string spriteHome { get; set; } = "";
    public string design { get; set; } = "cottage";
    public int itemID { get; set; }
    public float itemCost { get; set; }
    public float marketPrice { get; set; }
    public float min { get; set; }
    public float max { get; set; }
    public int squareFt { get; set; }
    public int bedrooms { get; set; }
    public int kitchen { get; set; }
    public float width { get; set; } = 6f;
    public float depth { get; set; } = 5f;
    public float wallHeight { get; set; } = 2.6f;
    /// <summary>
    /// One number per wall, its count of plank slots: [12, 8] is two walls. Problem accepts 1 to
    /// MaxSlotsPerWall for each.
    /// </summary>
    public List<int> walls { get; set; } = [];
    public string wallColor { get; set; } = "D9B48A";
    public string roofColor { get; set; } = "9E3B2E";
    public string trimColor { get; set; } = "FFFFFF";
}

/// <summary>The houses of the row, read once from the embedded content; a bad entry is logged and left out.</summary>
public static class HouseCatalogue
{
    public const string ResourceName = "Plinthwick.Content.houses.json";
    public const int MaxSlotsPerWall = 40;

    /// <summary>
    /// The JSON root. Default serializer options match names by exact case, so renaming this
    /// property, or one in HouseKind, stops the matching key from being read.
    /// </summary>
    private sealed class CatalogueFile
    {
        public List<HouseKind?> houses { get; set; } = [];
    }

    public static List<HouseKind> Load(Log log)
    {
        using var stream = typeof(HouseCatalogue).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            log.Error($"House catalogue '{ResourceName}' is missing from the game; no houses are built.");
            return [];
        }
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), log);
    }

    /// <summary>
    /// Keeps catalogue order. HousesScene pairs list position with display spot, so when the second
    /// of three entries is left out, the third moves up to Spots[1].
    /// </summary>
    public static List<HouseKind> Parse(string json, Log log)
    {
        CatalogueFile? file;
        try
        {
            file = JsonSerializer.Deserialize<CatalogueFile>(json);
        }
        catch (JsonException e)
        {
            log.Error($"House catalogue does not parse ({e.Message}); no houses are built.");
            return [];
        }
        var result = new List<HouseKind>();
        // The text "null" or a null houses list counts as no entries.
        foreach (var kind in file?.houses ?? [])
        {
            var problem = Problem(kind);
            if (problem is null) result.Add(kind!);
            else log.Error($"House catalogue entry {result.Count} left out: {problem}.");
        }
        return result;
    }

    private static string? Problem(HouseKind? kind)
    {
        if (kind is null) return "it is empty";
        if (kind.walls.Count == 0) return "it has no walls";
        foreach (var slots in kind.walls)
            if (slots < 1 || slots > MaxSlotsPerWall) return $"a wall has {slots} plank slots";
        // Negated comparisons also reject NaN, which fails every ordered test. Equal bounds pass:
        // 500..500 is a valid range.
        if (!(kind.min > 0f) || !(kind.max >= kind.min)) return $"its price range {kind.min}..{kind.max} is not a range";
        if (!(kind.width >= 3f && kind.depth >= 3f && kind.wallHeight >= 2f)) return "it is too small to build";
        return null;
    }
}
