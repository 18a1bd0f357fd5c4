using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>Escape pauses the game and frees the cursor; Resume (or Escape again) goes back, Quit asks the window to close.</summary>
public sealed class PauseMenu : Behaviour
{
    public static PauseMenu? Instance { get; private set; }

    private Widget panel = null!;
    private float scaleBefore = 1f;

    public bool IsOpen => panel.Active;

    /// <summary>Set by the Quit button; the window closes when it sees it. Everything is already saved.</summary>
    public bool QuitRequested { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        panel = Scene.Canvas.AddChild(new Widget { Name = "pauseMenu", Active = false, SortOrder = 100 });
        panel.Stretch();
        // The shade dims the paused game and takes the clicks meant for the buttons under it.
        var shade = panel.AddChild(new Image { Name = "pauseShade", Color = new Color(0f, 0f, 0f, 0.45f), RaycastTarget = true });
        shade.Stretch();
        var box = panel.AddChild(new Panel { Name = "pausePanel" });
        box.Pin(Anchors.Center, Vector2.Zero, new Vector2(360f, 320f));
        var title = box.AddChild(new Label { Name = "pauseTitle", Text = "Paused", Alignment = TextAlign.Center, FontSize = 32f });
        title.Pin(Anchors.Top, new Vector2(0f, 16f), new Vector2(300f, 48f));
        var resume = box.AddChild(new Button { Name = "Resume", Text = "Resume", KeyHint = "Esc" });
        resume.Pin(Anchors.Center, new Vector2(0f, -36f), new Vector2(260f, 56f));
        resume.NormalColor = UITheme.Accent;
        resume.OnClick.AddListener(Resume);
        var settings = box.AddChild(new Button { Name = "pauseSettingsBtn", Text = "Settings", KeyHint = "O", Shortcut = Key.O });
        settings.Pin(Anchors.Center, new Vector2(0f, 36f), new Vector2(260f, 56f));
        settings.OnClick.AddListener(() => SettingHandler.Instance?.Open());
        var quit = box.AddChild(new Button { Name = "Quit", Text = "Quit" });
        quit.Pin(Anchors.Center, new Vector2(0f, 108f), new Vector2(260f, 56f));
        quit.OnClick.AddListener(Quit);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        // An Escape a shown button took (a clip's close control) is not also a pause.
        if (!Scene.Input.GetKeyDown(Key.Escape) || Scene.Canvas.KeyTaken(Key.Escape)) return;
        if (IsOpen) Resume();
        else Open();
    }

    public void Open()
    {
        if (IsOpen) return;
        scaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        panel.SetActive(true);
    }

    public void Resume()
    {
        if (!IsOpen) return;
        panel.SetActive(false);
        Time.TimeScale = scaleBefore;
    }

    public void Quit() => QuitRequested = true;
}
