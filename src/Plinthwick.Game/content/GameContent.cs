/*
 * Runs each content group's Register on one App, then hands over GameScene.Build, uncalled, as the
 * scene's builder; that builder instantiates templates by name, such as StarterBoxTemplate.
 */
using Plinthwick.Engine;
using Plinthwick.Game.Content;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>Registers the game's templates and scenes with the engine.</summary>
public static class GameContent
{
    public static void Register(App app)
    {
        StoreTemplates.Register(app.Templates);
        ProductTemplates.Register(app);
        StockTemplates.Register(app);
        PeopleContent.Register(app);
        WoodCutterScene.Register(app);
        PaintScene.Register(app);
        app.RegisterScene(GameInfo.GameSceneName, GameScene.Build);
    }
}
