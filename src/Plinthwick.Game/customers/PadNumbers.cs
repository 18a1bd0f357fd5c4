using System.Globalization;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// Reading the amounts the pads compare. The register writes the bill with the decimal separator of the number format
/// it was written in ("$12.50" or "$12,50"); the pads read it, and what the player typed, with that same separator.
/// </summary>
public static class PadNumbers
{
    /// <summary>The separator a bill text uses: "," when it holds one, "." otherwise.</summary>
    public static char SeparatorOf(string billText) => billText.Contains(',') ? ',' : '.';

    /// <summary>Digits with at most one <paramref name="separator"/>; false for anything else (empty, a lone separator ...).</summary>
    public static bool TryRead(string text, char separator, out float value)
    {
        value = 0f;
        var trimmed = text.Trim();
        if (trimmed.Length == 0) return false;
        var normal = separator == '.' ? trimmed : trimmed.Replace('.', '#').Replace(separator, '.');
        return float.TryParse(normal, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value);
    }

    /// <summary>A money text without its "$" as a number; one that does not read counts as 0, with a log line.</summary>
    public static float ReadMoney(string moneyText, char separator, Log log)
    {
        var digits = moneyText.Replace("$", "", StringComparison.Ordinal);
        if (TryRead(digits, separator, out var value)) return value;
        log.Warning($"payment: the amount \"{moneyText}\" does not read as a number; taken as 0");
        return 0f;
    }
}
