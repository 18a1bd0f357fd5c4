/*
 * Runs its own draw loop in the window that is already open, until the time is up, the window is
 * asked to close, or a key or left click arrives.
 */
using Plinthwick.Game;
using Raylib_cs;

namespace Plinthwick.Desktop.Hosting;

/// <summary>After a crash the window says so for a few seconds (or until a key or click) instead of vanishing.</summary>
internal static class CrashScreen
{
    public static void Show(string? reportPath, float seconds)
    {
        var lines = new[]
        {
            $"{GameInfo.Title} ran into a problem and has to close.",
            "Your saves are kept as they were before it.",
            reportPath is null ? "The crash report could not be written." : "A crash report was saved to:",
            reportPath ?? "",
            "Press any key to close.",
        };
        Raylib.SetMasterVolume(0f);
        Raylib.EnableCursor();
        var shown = 0f;
        while (shown < seconds && !Raylib.WindowShouldClose())
        {
            // Input in the first 0.3 seconds is ignored, so a key or click from play does not
            // dismiss the message unread.
            if (shown > 0.3f && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(28, 30, 36, 255));
            // The five rows take 48 + 4 * 38 = 200 pixels, so starting 100 above the middle
            // centres them.
            var y = Raylib.GetScreenHeight() / 2 - 100;
            for (var i = 0; i < lines.Length; i++)
            {
                var size = i == 0 ? 30 : 20;
                var width = Raylib.MeasureText(lines[i], size);
                Raylib.DrawText(lines[i], (Raylib.GetScreenWidth() - width) / 2, y, size, i == 0 ? new Color(240, 138, 36, 255) : Color.RayWhite);
                y += size + 18;
            }
            Raylib.EndDrawing();
            // A frame adds at most 0.1 seconds, so one long stall cannot use up the display time.
            shown += Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
        }
    }
}
