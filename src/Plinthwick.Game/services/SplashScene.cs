using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Services;

/// <summary>The game's mark before the boot screen, when a launch asks for it: a stepped plinth that fades in and out.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Scene scene)
    {
        var root = scene.Canvas.AddChild(new Image { Name = "splashScreen", Color = new Color(0.07f, 0.08f, 0.09f) });
        root.Stretch();
        var images = new List<Image>();
        // Three blocks, each narrower than the one below it.
        for (var step = 0; step < 3; step++)
        {
            var block = root.AddChild(new Image { Name = $"splashBlock{step}", CornerRadius = 6f, RaycastTarget = false });
            block.Pin(Anchors.Center, new Vector2(0f, 60f - step * 52f), new Vector2(320f - step * 90f, 40f));
            images.Add(block);
        }
        scene.CreateObject("ExampleSplashScreen").AddComponent(new ExampleSplashScreen { splashImages = images, nextSceneName = BootScene.Name });
    }
}
