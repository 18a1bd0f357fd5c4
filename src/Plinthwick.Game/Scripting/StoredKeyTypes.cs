namespace Plinthwick.Game.Scripting;

/// <summary>The types of the stored keys, so a script can write "pref Cash 500" and get a float.</summary>
public static class StoredKeyTypes
{
    private static readonly HashSet<string> FloatKeys = new(StringComparer.Ordinal)
    {
        "Cash", "Spent", "Speed", "StoreLvlbar", "BackgroundMusic", "SoundFX", "Sensitivity", "SavedGameplayEventTimer", "FieldOfView",
    };

    private static readonly HashSet<string> StringKeys = new(StringComparer.Ordinal) { "Language" };

    public static string TypeOf(string key, string value)
    {
        if (FloatKeys.Contains(key)) return "float";
        if (StringKeys.Contains(key)) return "string";
        if (int.TryParse(value, out _)) return "int";
        return float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _) ? "float" : "string";
    }
}
