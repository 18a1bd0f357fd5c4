using Plinthwick.Engine;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// Routes each frame's pointer and keys to the interface before the world sees them (a click a widget takes never
/// also taps the world), and tells the window whether the cursor should be captured for mouse look.
/// Created right after the hub so it runs before the player's components every frame.
/// </summary>
public sealed class PlayerInputPolicy : Behaviour
{
    private readonly HashSet<object> cursorHolders = new();
    private Widget? hud;
    private Widget? freeCursorHint;

    public static PlayerInputPolicy? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        hud = Scene.Canvas.Find(HudBuilder.RootName);
        freeCursorHint = Scene.Canvas.Find(PlayerKeys.FreeCursorHintName);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The finger of taps injected by scripts and tests; the window's mouse is finger 0.</summary>
    public const int InjectedFinger = 7;

    protected override void Update()
    {
        var input = Scene.Input;
        // An injected tap lasts one frame: it began last frame, so it lifts now.
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId == InjectedFinger && t.Phase == TouchPhase.Stationary) input.UpdateTouch(t.FingerId, t.Position, TouchPhase.Ended);
        }
        Scene.Canvas.ProcessInput(input);
        if (freeCursorHint is not null && hud is not null) freeCursorHint.SetActive(WalkingLooks && ShowsButton(hud));
    }

    /// <summary>Whether a shown, usable button lies under this widget (the buttons of the play view).</summary>
    private static bool ShowsButton(Widget w)
    {
        var children = w.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            // The settings button is always on the HUD and answers its key: it alone does not call for the hint.
            if (!c.Active || c == w || c.Name == HudBuilder.SettingsButtonName) continue;
            if (c is Button { Interactable: true } || ShowsButton(c)) return true;
        }
        return false;
    }

    /// <summary>
    /// The player holds the free-cursor key while walking: the mouse then points at the play view's buttons, and a
    /// click beside them is not a tap on what the crosshair rests on.
    /// </summary>
    public bool CursorFreedByKey => WalkingLooks && Scene.Input.GetKey(PlayerKeys.FreeCursor);

    /// <summary>
    /// False while the pause menu, a full-screen panel or a station view is open, or while the free-cursor key is
    /// held: the cursor is then free to click the interface. True while the player walks and looks.
    /// </summary>
    public bool WantsCursorCaptured => WalkingLooks && !Scene.Input.GetKey(PlayerKeys.FreeCursor);

    /// <summary>The player walks and looks with the mouse: no panel, menu or station holds the cursor.</summary>
    private bool WalkingLooks
    {
        get
        {
            if (PauseMenu.Instance?.IsOpen == true || cursorHolders.Count > 0) return false;
            var hub = UICanvas.Instance;
            var look = hub?.headBobRef;
            var body = hub?.rigidbodyFirstPersonController;
            if (look is null || body is null || !body.IsActiveAndEnabled || !look.offVirtualCamRot) return false;
            return look.IsActiveAndEnabled || body.pickedRack is not null;
        }
    }

    /// <summary>A panel that needs the cursor free holds it until it closes.</summary>
    public void HoldCursorFree(object panel, bool hold)
    {
        if (hold) cursorHolders.Add(panel);
        else cursorHolders.Remove(panel);
    }
}
