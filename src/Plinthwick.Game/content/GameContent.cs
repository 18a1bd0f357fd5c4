using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>Registers the game's templates and scenes with the engine.</summary>
public static class GameContent
{
    public static void Register(App app)
    {
        app.RegisterScene(GameInfo.GameSceneName, GameScene.Build);
    }
}
