/*
 * Turns a typed name into a Key by trying the alias table, then a single digit, then the enum's
 * own member names, ignoring case.
 */
using Plinthwick.Engine.Input;

namespace Plinthwick.Game.Scripting;

/// <summary>Key names as a person would type them in a script: "w", "space", "esc", "1", "f11".</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["esc"] = Key.Escape,
        ["return"] = Key.Enter,
        ["shift"] = Key.LeftShift,
        ["ctrl"] = Key.LeftControl,
        ["control"] = Key.LeftControl,
        ["alt"] = Key.LeftAlt,
        ["backspace"] = Key.Backspace,
        ["del"] = Key.Delete,
        ["."] = Key.Period,
        [","] = Key.Comma,
        ["-"] = Key.Minus,
        ["="] = Key.Equal,
    };

    public static bool TryParse(string name, out Key key)
    {
        if (Aliases.TryGetValue(name, out key)) return true;
        // Enum.TryParse would read a bare digit as a numeric enum value, so "1" is looked up as
        // the member "D1" first.
        if (name.Length == 1 && char.IsDigit(name[0])) return Enum.TryParse("D" + name, out key);
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None;
    }
}
