namespace Plinthwick.Game.Scripting;

/// <summary>Saves what the window shows; only the window can.</summary>
public interface IScreenshotTaker
{
    void Capture(string path);
}
