using System.Globalization;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game;

/// <summary>
/// Money in whole cents. Amounts live as 32-bit floats of dollars (the stored cash, prices, bills), and float sums
/// drift by cents once the cash passes $100,000, so every change to a stored amount is made in cents and the float
/// written back is the one nearest to them. A float tells every cent apart up to $131,072; past that the nearest
/// float is kept and the label shows what it holds.
/// </summary>
public static class Cents
{
    // Far beyond any cash a game can earn; keeps a damaged huge value from overflowing the arithmetic.
    private const long Limit = 1L << 53;

    /// <summary>
    /// The cents an amount stands for. The shortest text that reads back as the float is the amount that was meant
    /// (7.575f is "7.575", not 7.57499...), so that text is rounded, half away from zero.
    /// </summary>
    public static long Of(float dollars)
    {
        if (!float.IsFinite(dollars)) return 0;
        Span<char> text = stackalloc char[32];
        if (dollars.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture)
            && decimal.TryParse(text[..length], NumberStyles.Float, CultureInfo.InvariantCulture, out var exact)
            && Math.Abs(exact) < Limit / 100)
        {
            return (long)Math.Round(exact * 100m, MidpointRounding.AwayFromZero);
        }
        return dollars > 0f ? Limit : -Limit;
    }

    /// <summary>The float nearest to an amount of cents.</summary>
    public static float Dollars(long cents) => (float)(cents / 100.0);

    /// <summary>Two decimals without the "$", never "-0.00": 1234.5 dollars as "1234.50".</summary>
    public static string Text(long cents) => (cents / 100m).ToString("0.00", GameFormat.Culture);

    /// <summary>A stored amount in cents (its default when absent).</summary>
    public static long Stored(Prefs prefs, string key, float fallback) => Of(prefs.GetFloat(key, fallback));

    /// <summary>Adds cents (negative to take them) to a stored amount, made in cents and written as the nearest float.</summary>
    public static void Add(Prefs prefs, string key, float fallback, long cents) =>
        prefs.SetFloat(key, Dollars(Stored(prefs, key, fallback) + cents));
}
