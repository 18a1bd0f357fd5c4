using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The open and close controls of the box in the hands, one key for both ([F]): "Open" while the box is shut,
/// "Close" while it is open. A box opens by itself when it reaches the hands, so "Close" is the one usually seen.
/// </summary>
public sealed class BoxLidButtons : Behaviour
{
    public const string OpenName = "openBtn", CloseName = "closeBtn";

    public Button openBtn = null!;
    public Button closeBtn = null!;

    protected override void Awake()
    {
        var hud = Scene.Canvas.Find(HudBuilder.RootName) ?? HudBuilder.Build(Scene.Canvas);
        openBtn = hud.AddChild(Make(OpenName, "Open"));
        closeBtn = hud.AddChild(Make(CloseName, "Close"));
        openBtn.OnClick.AddListener(() => PlayerHandler.Instance?.openBox());
        closeBtn.OnClick.AddListener(() => PlayerHandler.Instance?.closeBox());
    }

    private static Button Make(string name, string text)
    {
        var b = new Button { Name = name, Text = text, KeyHint = "F", Shortcut = Key.F, Active = false };
        b.Pin(Anchors.BottomRight, new Vector2(-24f, -240f), new Vector2(220f, 56f));
        return b;
    }

    protected override void Update()
    {
        var player = PlayerHandler.Instance;
        var box = player is { boxIsOnPlayerhand: true } ? player.senseBox : null;
        var usable = box is not null && !box.furnitureBox && !box.IsFlyingToBin;
        openBtn.SetActive(usable && box!.isClosedBox);
        closeBtn.SetActive(usable && !box!.isClosedBox);
    }
}
