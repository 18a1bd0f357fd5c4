namespace Plinthwick.Engine.Input;

/// <summary>How a key is written on screen ("Esc", "Bksp", "F11", "7") and how a stored key name reads back.</summary>
public static class KeyNames
{
    private static readonly string[] Short = Build();

    public static string Of(Key key) => (int)key >= 0 && (int)key < Short.Length ? Short[(int)key] : "";

    /// <summary>A key by its stored name ("E", "Escape", "D1", "F11"); numbers and unknown names are refused.</summary>
    public static bool TryParse(string? name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name) || !char.IsLetter(name[0])) return false;
        return Enum.TryParse(name, ignoreCase: false, out key) && Enum.IsDefined(key) && key != Key.None;
    }

    private static string[] Build()
    {
        var names = new string[Enum.GetValues<Key>().Length];
        foreach (var k in Enum.GetValues<Key>()) names[(int)k] = k.ToString();
        for (var k = Key.D0; k <= Key.D9; k++) names[(int)k] = ((int)(k - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        names[(int)Key.None] = "none";
        names[(int)Key.Escape] = "Esc";
        names[(int)Key.Backspace] = "Bksp";
        names[(int)Key.Delete] = "Del";
        names[(int)Key.LeftShift] = "Shift";
        names[(int)Key.RightShift] = "Right Shift";
        names[(int)Key.LeftControl] = "Ctrl";
        names[(int)Key.RightControl] = "Right Ctrl";
        names[(int)Key.LeftAlt] = "Alt";
        names[(int)Key.Period] = ".";
        names[(int)Key.Comma] = ",";
        names[(int)Key.Minus] = "-";
        names[(int)Key.Equal] = "=";
        return names;
    }
}
