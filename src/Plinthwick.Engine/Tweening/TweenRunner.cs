namespace Plinthwick.Engine.Tweening;

/// <summary>Runs the scene's tweens once a frame. (Stub: filled in by the tween work.)</summary>
public sealed class TweenRunner
{
    private readonly Scene scene;

    internal TweenRunner(Scene scene) => this.scene = scene;

    internal void Tick() { _ = scene; }

    internal void KillOwnedBy(GameObject owner) { _ = owner; }
}
