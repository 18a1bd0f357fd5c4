namespace Plinthwick.Game;

/// <summary>
/// Box names are a template name followed by a number; the template is what is left once the digits are gone.
/// The delivery counter starts again at every start, so new names take the next number not yet in use.
/// </summary>
public static class BoxNames
{
    public const string EmptyBoxTemplate = "Wooden_box_Empty";

    /// <summary>Splits a name into its non-digit characters and its digits, each in their order.</summary>
    public static (string letters, string digits) SeparateDigits(string input)
    {
        var letters = new System.Text.StringBuilder(input.Length);
        var digits = new System.Text.StringBuilder();
        foreach (var ch in input)
        {
            if (char.IsAsciiDigit(ch)) digits.Append(ch);
            else letters.Append(ch);
        }
        return (letters.ToString(), digits.ToString());
    }

    public static string TemplateOf(string boxName) => SeparateDigits(boxName).letters;

    /// <summary>The number formed by every digit of the name in order; 0 without digits or when it does not fit.</summary>
    public static int NumberOf(string name) =>
        int.TryParse(SeparateDigits(name).digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// The name for a new box of <paramref name="template"/>: the template followed by <paramref name="proposed"/>
    /// when no box is called that yet, otherwise by one more than the highest number any box of the template has.
    /// </summary>
    public static string NextFree(string template, int proposed, IEnumerable<string> namesInUse)
    {
        var taken = false;
        var highest = 0;
        var wanted = template + proposed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var n in namesInUse)
        {
            if (n == wanted) taken = true;
            if (TemplateOf(n) == template) highest = Math.Max(highest, NumberOf(n));
        }
        return taken ? template + (highest + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : wanted;
    }
}
