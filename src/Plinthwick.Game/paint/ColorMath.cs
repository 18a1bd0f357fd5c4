using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>The paint shop's colour rules: the even mix, the match, the mixing table, and the readable colour text.</summary>
public static class ColorMath
{
    /// <summary>The pairs of button indices the hint and the tutorial try, in the order they try them.</summary>
    public static readonly (int A, int B)[] MixingTable =
    [
        (0, 1), (2, 3), (4, 5), (6, 7), (0, 4), (0, 6), (0, 2), (0, 7), (3, 4), (3, 5), (2, 4), (1, 4), (1, 2), (1, 3), (2, 5),
    ];

    /// <summary>Words a colour button's name must carry for its picture to count as its colour; others mix as white.</summary>
    public static readonly string[] ColorWords = ["red", "yellow", "blue", "green", "white", "black", "pink", "cyan"];

    // The squared distance under which two colours count as the same (a difference below 1e-5).
    private const float MatchLimit = 9.99999944e-11f;

    public static Color Mix(Color a, Color b) => new((a.R + b.R) / 2f, (a.G + b.G) / 2f, (a.B + b.B) / 2f, (a.A + b.A) / 2f);

    public static bool Matches(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < MatchLimit;
    }

    /// <summary>A button's colour for mixing: its picture's colour when its name carries a colour word, else opaque white.</summary>
    public static Color ButtonColor(string name, Color picture)
    {
        foreach (var word in ColorWords)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase)) return picture;
        return Color.White;
    }

    /// <summary>Index into <see cref="MixingTable"/> of the first pair whose mix matches, or -1.</summary>
    public static int FirstMatchingPair(IReadOnlyList<Color> buttons, Color wanted)
    {
        for (var i = 0; i < MixingTable.Length; i++)
            if (PairMatches(buttons, i, wanted)) return i;
        return -1;
    }

    /// <summary>Index into <see cref="MixingTable"/> of the last pair whose mix matches, or -1.</summary>
    public static int LastMatchingPair(IReadOnlyList<Color> buttons, Color wanted)
    {
        var found = -1;
        for (var i = 0; i < MixingTable.Length; i++)
            if (PairMatches(buttons, i, wanted)) found = i;
        return found;
    }

    private static bool PairMatches(IReadOnlyList<Color> buttons, int pair, Color wanted)
    {
        var (a, b) = MixingTable[pair];
        return a < buttons.Count && b < buttons.Count && Matches(Mix(buttons[a], buttons[b]), wanted);
    }

    /// <summary>A channel as a byte: times 255 to the nearest integer, halves to even, kept within 0..255.</summary>
    public static int Byte(float channel) => Math.Clamp((int)MathF.Round(channel * 255f, MidpointRounding.ToEven), 0, 255);

    /// <summary>"RGB: (r, g, b)" and on a second line "HEX: #RRGGBB", so a colour can be matched by its numbers.</summary>
    public static string Info(Color c)
    {
        int r = Byte(c.R), g = Byte(c.G), b = Byte(c.B);
        return "RGB: " + string.Format(GameFormat.Culture, "({0}, {1}, {2})", r, g, b)
            + "\nHEX: " + string.Format(GameFormat.Culture, "#{0:X2}{1:X2}{2:X2}", r, g, b);
    }
}
