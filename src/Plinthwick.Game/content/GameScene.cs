using Plinthwick.Engine;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>Builds the store scene: content first, then the managers that work on it.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        StoreBuilder.Build(scene);
    }
}
