using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// Keeps the instruction line readable: it expires lines that no longer apply, and while a payment pad is open at the
/// bottom right it moves the line, and the empty-shelves warning above it, to the left of the pad instead of under it;
/// the paint machine's mixing panel at the right edge likewise.
/// </summary>
public sealed class InstructionLine : Behaviour
{
    private const float Margin = 24f;
    private const float Gap = 16f;

    private Widget? cashPad, cardPad, mixerPanel;
    private Widget? besidePad;

    protected override void Start()
    {
        cashPad = Scene.Canvas.Find(PaymentHandler.PanelName);
        cardPad = Scene.Canvas.Find(CardPaymentHandler.PanelName);
        mixerPanel = Scene.Canvas.Find(ColorMixerPanel.PanelName);
    }

    protected override void LateUpdate()
    {
        var hub = UICanvas.Instance;
        if (hub is null) return;
        hub.ExpireInstructionLine();
        var pad = cashPad is { ActiveInHierarchy: true } ? cashPad
            : cardPad is { ActiveInHierarchy: true } ? cardPad
            : mixerPanel is { ActiveInHierarchy: true } ? mixerPanel : null;
        // While a pad is open the line follows its laid-out edge every frame (a resized window moves it).
        if (pad == besidePad && pad is null) return;
        besidePad = pad;
        Place(hub.instructionPanel, pad);
        if (hub.warningNeedPlanksPanel is { } warning) PlaceWarning(warning, pad);
    }

    /// <summary>Centred at the top as built, or from the left edge, as wide as the room left of the pad allows.</summary>
    private static void PlaceWarning(Widget warning, Widget? pad)
    {
        if (pad is null)
        {
            warning.Pin(Anchors.Top, new Vector2(0f, DayWidgets.WarningY), DayWidgets.WarningSize);
            return;
        }
        var width = MathF.Max(200f, MathF.Min(DayWidgets.WarningSize.X, PadLeft(pad) - Margin - Gap));
        warning.Pin(Anchors.TopLeft, new Vector2(Margin, DayWidgets.WarningY), new Vector2(width, DayWidgets.WarningSize.Y));
    }

    // The pad's left edge as laid out, in the canvas' own units; before its first layout, where a 1280-wide screen puts it.
    private static float PadLeft(Widget pad) => pad.ScreenScale > 0f && pad.ScreenRect.Width > 0f
        ? pad.ScreenRect.X / pad.ScreenScale
        : Canvas.ReferenceSize.X + pad.Position.X - pad.Size.X;

    /// <summary>Centred at the bottom as built, or from the left edge up to the pad's left edge.</summary>
    private static void Place(Widget line, Widget? pad)
    {
        if (pad is null)
        {
            line.Pin(Anchors.Bottom, new Vector2(0f, HudBuilder.InstructionLineY), HudBuilder.InstructionLineSize);
            return;
        }
        var width = MathF.Max(200f, MathF.Min(HudBuilder.InstructionLineSize.X, PadLeft(pad) - Margin - Gap));
        line.Pin(Anchors.BottomLeft, new Vector2(Margin, HudBuilder.InstructionLineY), new Vector2(width, HudBuilder.InstructionLineSize.Y));
    }
}
