using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game.Content;

public static partial class RackVisualBuilder
{
    private static void BuildFrame(GameObject frame, RackKind kind, RackVariant variant, Palette p)
    {
        var main = variant == RackVariant.S ? p.Steel : p.Wood;
        var dark = variant == RackVariant.S ? p.DarkSteel : p.DarkWood;
        var s = kind.Size;
        float hx = s.X * 0.5f, hz = s.Z * 0.5f;
        switch (kind.Style)
        {
            case RackStyle.Cantilever:
                foreach (var x in new[] { -0.9f, 0.9f })
                {
                    Prims.Box(frame, "Upright", new Vector3(x, s.Y * 0.5f, -hz + 0.06f), new Vector3(0.09f, s.Y, 0.11f), dark);
                    Prims.Box(frame, "Foot", new Vector3(x, 0.03f, 0f), new Vector3(0.12f, 0.06f, s.Z), dark);
                }
                Prims.Box(frame, "Brace", new Vector3(0f, s.Y - 0.05f, -hz + 0.06f), new Vector3(1.9f, 0.07f, 0.06f), p.Orange);
                Prims.Box(frame, "Brace", new Vector3(0f, 1.12f, -hz + 0.06f), new Vector3(1.9f, 0.05f, 0.05f), dark);
                break;
            case RackStyle.Pallet:
                foreach (var x in new[] { -hx + 0.04f, hx - 0.04f })
                    foreach (var z in new[] { -hz + 0.04f, hz - 0.04f })
                        Prims.Box(frame, "Upright", new Vector3(x, s.Y * 0.5f, z), new Vector3(0.07f, s.Y, 0.07f), variant == RackVariant.S ? p.DarkGrey : dark);
                break;
            case RackStyle.Wallboard:
                Prims.Box(frame, "Board", new Vector3(0f, s.Y * 0.5f + 0.05f, -hz + 0.03f), new Vector3(s.X - 0.1f, s.Y - 0.1f, 0.03f), dark);
                foreach (var x in new[] { -hx + 0.04f, hx - 0.04f })
                    Prims.Box(frame, "Post", new Vector3(x, s.Y * 0.5f, -hz + 0.05f), new Vector3(0.07f, s.Y, 0.09f), main);
                Prims.Box(frame, "Base", new Vector3(0f, 0.06f, -0.02f), new Vector3(s.X, 0.12f, s.Z - 0.06f), p.DarkGrey);
                Prims.Box(frame, "Header", new Vector3(0f, s.Y - 0.06f, -hz + 0.06f), new Vector3(s.X, 0.12f, 0.05f), p.Orange);
                break;
            case RackStyle.Gondola:
                foreach (var x in new[] { -hx + 0.02f, hx - 0.02f })
                    Prims.Box(frame, "Side", new Vector3(x, s.Y * 0.5f, 0f), new Vector3(0.04f, s.Y, s.Z), dark);
                Prims.Box(frame, "Back", new Vector3(0f, s.Y * 0.5f, -hz + 0.015f), new Vector3(s.X - 0.08f, s.Y - 0.04f, 0.03f), main);
                Prims.Box(frame, "Header", new Vector3(0f, s.Y + 0.05f, -hz + 0.05f), new Vector3(s.X, 0.16f, 0.1f), p.Orange);
                break;
        }
    }

    /// <summary>
    /// What the pieces of one shelf rest on, under the shelf itself, so the shelf's highlight traces it while the
    /// rest of the rack keeps the rack's own highlight.
    /// </summary>
    private static void BuildSurface(GameObject shelf, RackKind kind, RackVariant variant, Palette p)
    {
        var main = variant == RackVariant.S ? p.Steel : p.Wood;
        var s = kind.Size;
        var hz = s.Z * 0.5f;
        switch (kind.Style)
        {
            case RackStyle.Cantilever:
                foreach (var x in new[] { -0.9f, 0.9f })
                    Prims.Box(shelf, "Arm", new Vector3(x, -0.025f, 0.04f), new Vector3(0.06f, 0.05f, s.Z - 0.08f), main);
                break;
            case RackStyle.Pallet:
                var beam = variant == RackVariant.S ? p.Orange : main;
                Prims.Box(shelf, "Beam", new Vector3(0f, -0.045f, hz - 0.04f), new Vector3(s.X - 0.1f, 0.09f, 0.05f), beam);
                Prims.Box(shelf, "Beam", new Vector3(0f, -0.045f, -hz + 0.04f), new Vector3(s.X - 0.1f, 0.09f, 0.05f), beam);
                Prims.Box(shelf, "Deck", new Vector3(0f, -0.012f, 0f), new Vector3(s.X - 0.12f, 0.024f, s.Z - 0.1f), variant == RackVariant.S ? p.Steel : p.Wood);
                break;
            case RackStyle.Wallboard:
                foreach (var x in new[] { -0.55f, 0.55f })
                    Prims.Box(shelf, "Bracket", new Vector3(x, -0.03f, 0.01f), new Vector3(0.04f, 0.06f, s.Z - 0.06f), main);
                break;
            case RackStyle.Gondola:
                Prims.Box(shelf, "Board", new Vector3(0f, -0.015f, 0.01f), new Vector3(s.X - 0.08f, 0.03f, s.Z - 0.04f), main);
                break;
        }
    }

    /// <summary>Slot points of one shelf, in filling order, relative to the shelf's surface middle.</summary>
    internal static Vector3[] PlacesFor(RackKind kind)
    {
        var list = new List<Vector3>(kind.PlacesPerShelf);
        switch (kind.Style)
        {
            case RackStyle.Cantilever:
                // Boards stand on edge across both arms, back to front: planks, sheets and beams alike rest on the arms.
                for (var i = 0; i < 8; i++) list.Add(new Vector3(0f, 0f, -0.26f + i * 0.08f));
                break;
            case RackStyle.Pallet:
                // Sacks and buckets in two rows of three, the back row first.
                foreach (var z in new[] { -0.2f, 0.2f })
                    foreach (var x in new[] { -0.7f, 0f, 0.7f })
                        list.Add(new Vector3(x, 0f, z));
                break;
            case RackStyle.Wallboard:
                // Long tools lie on their sides across both brackets, one behind another.
                foreach (var z in new[] { -0.16f, -0.06f, 0.04f, 0.14f })
                    list.Add(new Vector3(0f, 0f, z));
                break;
            case RackStyle.Gondola:
                // Hand tools in one row across the board; each product's pose leans it on the back panel.
                for (var i = 0; i < 8; i++) list.Add(new Vector3(-0.84f + i * 0.24f, 0f, 0f));
                break;
        }
        return list.ToArray();
    }
}
