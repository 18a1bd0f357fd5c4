/*
 * Holds one table of window and game key pairs, built when the type initialises. The input mapper
 * walks it by index to follow held keys, and ToGame searches it for codes taken from the press
 * queue. A window key appears once, but a game key may appear twice, so a release has to check the
 * twin.
 */
using Raylib_cs;
using Key = Plinthwick.Engine.Input.Key;

namespace Plinthwick.Desktop.Input;

/// <summary>Which window key stands for which game key. The keypad doubles the digit row and Enter for keypads in the game.</summary>
public static class KeyMap
{
    /// <summary>
    /// The mapper's held flags use the same indices, so the order must stay fixed while running.
    /// </summary>
    public static readonly (KeyboardKey Window, Key Game)[] Pairs = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        var list = new List<(KeyboardKey, Key)>();
        // Needs both enums to number the letters without gaps: i = 25 pairs Z with Z.
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
        {
            list.Add((KeyboardKey.Zero + i, Key.D0 + i));
            // With i = 7, Seven and Kp7 both give D7.
            list.Add((KeyboardKey.Kp0 + i, Key.D0 + i));
        }
        list.AddRange(new (KeyboardKey, Key)[]
        {
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Period, Key.Period), (KeyboardKey.KpDecimal, Key.Period),
            (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.KpSubtract, Key.Minus),
            (KeyboardKey.Equal, Key.Equal),
        });
        for (var i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return list.ToArray();
    }

    public static Key ToGame(KeyboardKey key)
    {
        foreach (var (w, g) in Pairs)
            if (w == key) return g;
        // Unmapped keys give Key.None, which the mapper's queue loop skips.
        return Key.None;
    }
}
