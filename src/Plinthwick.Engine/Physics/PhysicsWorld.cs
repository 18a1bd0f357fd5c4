namespace Plinthwick.Engine.Physics;

/// <summary>The scene's physics on Jitter2. (Stub: filled in by the physics work.)</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene scene;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    internal void Step(float deltaTime) { _ = scene; _ = deltaTime; }

    public void Dispose() { }
}
