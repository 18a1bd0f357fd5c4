using System.Globalization;

namespace Plinthwick.Game;

/// <summary>How the game writes numbers: US-style digits and separators whatever the machine's locale.</summary>
public static class GameFormat
{
    // The invariant culture formats like en-US ("1,234.50") and exists even with invariant globalization on.
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>"$" and two decimals: 100 reads "$100.00".</summary>
    /// <remarks>Through cents: a float's own "0.00" keeps only seven digits and shows $100012.35 as "$100012.40".</remarks>
    public static string Money(float dollars) => "$" + Cents.Text(Cents.Of(dollars));

    /// <summary>Whole dollars with thousands separators, as the counting figure shows them: "$1,234".</summary>
    public static string WholeMoney(float dollars) => "$" + ((double)dollars).ToString("N0", Culture);

    public static string Number(float value) => value.ToString(Culture);

    public static string Int(int value) => value.ToString(Culture);
}
