using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The houses across the street from the store: the building site in the middle of the plot, each house on its own
/// display spot around it, the handler that runs them, and their few on-screen pieces.
/// </summary>
public static class HousesScene
{
    public const string ReadyNoticeName = "houseReadyNotice";
    public const string FadeImageName = "houseFadeImage";

    /// <summary>Where the house under construction stands (world, on the grass across the street).</summary>
    public static readonly Vector3 Site = new(16f, 0f, 27.5f);

    /// <summary>The display spots of the row, one per house, left and right of the site and behind it.</summary>
    public static readonly Vector3[] Spots = [new(2.5f, 0f, 27.5f), new(29.5f, 0f, 27.5f), new(16f, 0f, 40.5f)];

    public static HouseHandler Build(Scene scene)
    {
        var kinds = HouseCatalogue.Load(scene.Log);
        var root = scene.CreateObject("HouseHandler");
        var site = root.CreateChild("posForBuildHouse", Site);
        var handler = root.AddComponent(new HouseHandler { posForBuildHouse = site.Transform });
        var count = Math.Min(kinds.Count, Spots.Length);
        var widest = 0f;
        for (var n = 0; n < count; n++)
        {
            var house = HouseBuilder.Build(scene, kinds[n], n, Spots[n]);
            house.celebrationCam!.GameObject.AddComponent(new AutoCameraOrbit { Enabled = false });
            handler.houses.Add(house);
            widest = MathF.Max(widest, MathF.Max(kinds[n].width, kinds[n].depth));
        }
        if (count > 0) handler.siteFence = HouseBuilder.SiteFence(scene, Site, widest * 0.5f + 2.6f, widest * 0.5f + 2.2f);
        BuildUi(scene.Canvas, handler);
        SaleScene.Build(scene, handler);
        return handler;
    }

    private static void BuildUi(Canvas canvas, HouseHandler handler)
    {
        var root = canvas.AddChild(new Widget { Name = "HousesHud", RaycastTarget = false });
        root.Stretch();
        var fade = root.AddChild(new Image { Name = FadeImageName, Color = Color.Black, RaycastTarget = false, Active = false });
        fade.Stretch();
        handler.imgFadeInFadeOut = fade;
        var notice = root.AddChild(new Panel { Name = ReadyNoticeName, RaycastTarget = false, Active = false });
        // Below the licence notice, which can show at the same time.
        notice.Pin(Anchors.TopRight, new Vector2(-16f, 256f), new Vector2(300f, 62f));
        var title = notice.AddChild(new Label { Name = "houseReadyTitle", Text = "House ready for sale!", FontSize = 20f, Alignment = TextAlign.Center, RaycastTarget = false });
        title.Pin(Anchors.Top, new Vector2(0f, 4f), new Vector2(290f, 28f));
        handler.GameObject.AddComponent(new BlinkingText { text = title, color1 = UITheme.Accent, color2 = Color.White, blinkDuration = 0.6f });
        var hint = notice.AddChild(new Label { Name = "houseReadyHint", Text = House.ConstructionHintText, FontSize = 17f, Alignment = TextAlign.Center, RaycastTarget = false });
        hint.Pin(Anchors.Top, new Vector2(0f, 32f), new Vector2(290f, 24f));
    }
}
