namespace Plinthwick.Engine.Navigation;

/// <summary>The scene's walkable grid and its agents. (Stub: filled in by the navigation work.)</summary>
public sealed class NavWorld
{
    private readonly Scene scene;

    internal NavWorld(Scene scene) => this.scene = scene;

    internal void Tick() { _ = scene; }
}
