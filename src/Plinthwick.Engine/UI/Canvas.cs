namespace Plinthwick.Engine.UI;

/// <summary>The root of the scene's widget tree. (Stub: filled in by the UI work.)</summary>
public sealed class Canvas
{
}
