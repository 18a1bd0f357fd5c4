namespace Plinthwick.Engine.Cameras;

/// <summary>Blends the view to the active virtual camera. (Stub: filled in by the camera work.)</summary>
public sealed class CameraBrain
{
    internal void Tick(float realDelta) { _ = realDelta; }
}
