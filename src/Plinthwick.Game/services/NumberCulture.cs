using System.Globalization;

namespace Plinthwick.Game;

/// <summary>
/// Numbers are written and read the en-US way on every thread of the process (a decimal point in cash amounts,
/// whatever the player's locale). The game runs without the system's culture data, where only the invariant
/// culture exists; its numbers are the en-US ones already, so it stands in, given the dollar sign.
/// </summary>
public static class NumberCulture
{
    public static CultureInfo EnUs { get; } = Make();

    public static void ApplyToProcess()
    {
        CultureInfo.DefaultThreadCurrentCulture = EnUs;
        CultureInfo.DefaultThreadCurrentUICulture = EnUs;
        CultureInfo.CurrentCulture = EnUs;
        CultureInfo.CurrentUICulture = EnUs;
    }

    private static CultureInfo Make()
    {
        try
        {
            return CultureInfo.GetCultureInfo("en-US");
        }
        catch (CultureNotFoundException)
        {
            var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            culture.NumberFormat.CurrencySymbol = "$";
            culture.NumberFormat.CurrencyNegativePattern = 1;
            return CultureInfo.ReadOnly(culture);
        }
    }
}
