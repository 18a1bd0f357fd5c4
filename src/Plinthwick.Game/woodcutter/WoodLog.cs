/*
 * Registers factories that build a log or one of three planks in a given scene whenever a template
 * is instantiated by name. The log's geometry comes from BuildShape, which the yard's log piles
 * also call with their own length and diameter, so a change to it shows in both.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>The log a wood-cutter customer brings and the three planks the machine makes of it, as templates.</summary>
public static class WoodLog
{
    public const string LogTemplate = "WoodLog";
    public static readonly string[] PlankTemplates = { "CutPlank0", "CutPlank1", "CutPlank2" };
    public const float LogLength = 1f, LogDiameter = 0.3f;

    public static readonly Material Bark = Palette.Lit(Color.FromHex("6B4B30"), 0.16f, "logBark");
    public static readonly Material BarkDark = Palette.Lit(Color.FromHex("4F3722"), 0.16f, "logBarkDark");
    public static readonly Material EndGrain = Palette.Lit(Color.FromHex("D9B27C"), 0.18f, "logEnd");
    public static readonly Material Ring = Palette.Lit(Color.FromHex("B8884F"), 0.18f, "logRing");
    public static readonly Material Plank = Palette.Lit(Color.FromHex("E0BC85"), 0.18f, "cutPlank");
    public static readonly Material PlankDark = Palette.Lit(Color.FromHex("CFA66C"), 0.18f, "cutPlankDark");
    /// <summary>
    /// Must stay below Plank and PlankDark: static fields initialise in written order, and earlier
    /// it would store nulls. It needs at least one shade for each plank template, since both are
    /// read by the same index.
    /// </summary>
    private static readonly Material[] PlankShades = { Plank, PlankDark, Palette.Lit(Color.FromHex("D8B078"), 0.18f, "cutPlankMid") };

    public static void Register(App app)
    {
        app.Templates.Register(LogTemplate, scene =>
        {
            var root = scene.CreateObject(LogTemplate);
            BuildShape(root, Vector3.Zero, LogLength, LogDiameter);
            return root;
        });
        for (var i = 0; i < PlankTemplates.Length; i++)
        {
            // Copied into locals because the factory runs later; capturing i itself would give
            // every factory its final value, 3, past the end of both arrays.
            var shade = PlankShades[i];
            var name = PlankTemplates[i];
            app.Templates.Register(name, scene =>
            {
                var root = scene.CreateObject(name);
                // Lies across whatever holds it: its length along X.
                Prims.Box(root, "Board", Vector3.Zero, new Vector3(1f, 0.04f, 0.16f), shade);
                // The board's top is at 0.02, so a strip 0.001 thick centred at 0.0205 rests
                // exactly on it.
                Prims.Box(root, "Grain", new Vector3(0.1f, 0.0205f, 0.02f), new Vector3(0.7f, 0.001f, 0.012f), Ring);
                return root;
            });
        }
    }

    /// <summary>A log lying along Z: bark, a darker knot band, pale cut ends with a growth ring.</summary>
    public static GameObject BuildShape(GameObject parent, Vector3 at, float length, float diameter)
    {
        var log = parent.CreateChild("Log", at);
        Along(Prims.Cylinder(log, "Bark", Vector3.Zero, new Vector3(diameter, length, diameter), Bark));
        // Two percent wider than the bark, otherwise the band would be hidden inside it.
        Along(Prims.Cylinder(log, "Band", new Vector3(0f, 0f, length * 0.18f), new Vector3(diameter * 1.02f, length * 0.06f, diameter * 1.02f), BarkDark));
        foreach (var s in new[] { -1f, 1f })
        {
            Along(Prims.Cylinder(log, "CutEnd", new Vector3(0f, 0f, s * length * 0.5f), new Vector3(diameter * 0.9f, 0.012f, diameter * 0.9f), EndGrain));
            // Set 0.004 further out than the cut end so the ring shows on it; for a log of length
            // 1 that is z 0.504 against 0.5.
            Along(Prims.Cylinder(log, "GrowthRing", new Vector3(0f, 0f, s * (length * 0.5f + 0.004f)), new Vector3(diameter * 0.45f, 0.01f, diameter * 0.45f), Ring));
        }
        return log;
    }

    /// <summary>
    /// A cylinder's axis is its own Y, hence the length in the scale's Y above; this turn lays that
    /// axis along Z.
    /// </summary>
    private static void Along(GameObject cylinder) => cylinder.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
}
