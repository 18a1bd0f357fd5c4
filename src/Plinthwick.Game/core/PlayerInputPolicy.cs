using Plinthwick.Engine;
using Plinthwick.Engine.Input;

namespace Plinthwick.Game;

/// <summary>
/// Routes each frame's pointer and keys to the interface before the world sees them (a click a widget takes never
/// also taps the world), and tells the window whether the cursor should be captured for mouse look.
/// Created right after the hub so it runs before the player's components every frame.
/// </summary>
public sealed class PlayerInputPolicy : Behaviour
{
    private readonly HashSet<object> cursorHolders = new();

    public static PlayerInputPolicy? Instance { get; private set; }

    protected override void Awake() => Instance = this;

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
    }

    /// <summary>
    /// False while the pause menu, a full-screen panel or a station view is open: the cursor is then free to click
    /// the interface. True while the player walks and looks.
    /// </summary>
    public bool WantsCursorCaptured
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
