/*
 * Turns the embedded JSON into the catalogue's two lists. Load finds the resource and hands its
 * text to Parse, which reads the buttons first because the wanted colours are tested against them.
 * Entries that fail a check are logged and skipped one by one, while a missing resource or broken
 * JSON gives an empty catalogue, so callers must cope with empty lists.
 */
using System.Text.Json;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>One colour button of the mixing panel as the content describes it.</summary>
public sealed record PaintColorButton(string Name, string Label, Color Color);

/// <summary>
/// The eight colour buttons and the colours customers may ask for, read once from the embedded content. A colour no
/// pair of the mixing table can make is left out with a log line: a customer asking for it could never be served by mixing.
/// </summary>
public sealed class PaintColorCatalogue
{
    public const string ResourceName = "Plinthwick.Content.paintColors.json";
    public const int ButtonCount = 8;

    public List<PaintColorButton> Buttons { get; } = [];
    public List<Color> SetColors { get; } = [];

    /// <summary>
    /// Property names are lower case to match the JSON keys, which System.Text.Json compares by
    /// case unless told otherwise.
    /// </summary>
    private sealed class Entry
    {
        public string name { get; set; } = "";
        public string label { get; set; } = "";
        public float[] rgb { get; set; } = [];
    }

    private sealed class CatalogueFile
    {
        /// <summary>
        /// Elements are nullable because a JSON null inside the array arrives here as null.
        /// </summary>
        public List<Entry?> buttons { get; set; } = [];
        public List<float[]?> setColors { get; set; } = [];
    }

    public static PaintColorCatalogue Load(Log log)
    {
        using var stream = typeof(PaintColorCatalogue).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            log.Error($"Paint colour catalogue '{ResourceName}' is missing from the game; the mixer has no colours.");
            return new PaintColorCatalogue();
        }
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), log);
    }

    public static PaintColorCatalogue Parse(string json, Log log)
    {
        var result = new PaintColorCatalogue();
        CatalogueFile? file;
        try
        {
            file = JsonSerializer.Deserialize<CatalogueFile>(json);
        }
        catch (JsonException e)
        {
            log.Error($"Paint colour catalogue does not parse ({e.Message}); the mixer has no colours.");
            return result;
        }
        // The fallback covers a text that is just null, and a null list, which replaces the
        // property's default.
        foreach (var e in file?.buttons ?? [])
        {
            if (e is null || e.name.Length == 0 || !TryColor(e.rgb, out var c))
            {
                log.Error($"Paint colour button {result.Buttons.Count} left out: it needs a name and three channels 0..1.");
                continue;
            }
            result.Buttons.Add(new PaintColorButton(e.name, e.label.Length > 0 ? e.label : e.name, c));
        }
        // A wrong count is only reported; the buttons that were read stay in the result.
        if (result.Buttons.Count != ButtonCount)
            log.Error($"Paint colour catalogue has {result.Buttons.Count} buttons, the panel expects {ButtonCount}.");
        // Holds accepted buttons only, so a button left out above can also cost the wanted colours
        // that needed it.
        var colours = new Color[result.Buttons.Count];
        for (var i = 0; i < colours.Length; i++) colours[i] = result.Buttons[i].Color;
        foreach (var raw in file?.setColors ?? [])
        {
            if (!TryColor(raw, out var c))
            {
                log.Error("Paint colour catalogue: a wanted colour needs three channels 0..1; left out.");
                continue;
            }
            if (ColorMath.FirstMatchingPair(colours, c) < 0)
            {
                // Line breaks are replaced to keep the message on one log line.
                log.Error($"Paint colour catalogue: no pair of buttons mixes {ColorMath.Info(c).Replace('\n', ' ')}; left out.");
                continue;
            }
            result.SetColors.Add(c);
        }
        return result;
    }

    private static bool TryColor(float[]? rgb, out Color c)
    {
        c = Color.White;
        // Three channels are enough and the fourth then defaults to 1: [1, 0.5, 0] passes, [1,
        // 0.5] fails.
        if (rgb is null || rgb.Length is < 3 or > 4) return false;
        // The negated test also rejects NaN, for which both comparisons are false.
        foreach (var v in rgb)
            if (!(v >= 0f && v <= 1f)) return false;
        c = new Color(rgb[0], rgb[1], rgb[2], rgb.Length == 4 ? rgb[3] : 1f);
        return true;
    }
}
