/*
 * Builds the display page from the shared row helpers and stores the widgets in the handler's
 * fields, so that the handler can fill them when the panel opens. Changes travel the other way,
 * through the handler methods given to each switch, stepper and slider. The quality toggles are
 * made in a loop over the preset names and share one group.
 */
using System.Numerics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The display page: window mode and size, frame pacing, interface size and picture quality.</summary>
public static partial class SettingsPanelBuilder
{
    /// <summary>
    /// Index i pairs a preset name with its caption in QualityTexts, so both arrays must keep the
    /// same order and length. The name goes to the handler, the caption to the screen.
    /// </summary>
    public static readonly string[] QualityNames = ["low", "medium", "high"];
    private static readonly string[] QualityTexts = ["Low", "Medium", "High"];

    private static void BuildDisplay(Widget page, SettingHandler h)
    {
        h.fullscreenToggle = Switch(page, "fullscreenToggle", "Fullscreen [F11]", new Vector2(RowLabelX, 0f), h.onFullscreen);
        h.vsyncToggle = Switch(page, "vsyncToggle", "VSync", new Vector2(320f, 0f), h.onVSync);
        h.windowSizeText = Stepper(page, "windowSizeTxt", "Window size", 56f, h.onWindowSize);
        h.frameCapText = Stepper(page, "frameCapTxt", "Frame cap", 108f, h.onFrameCap);
        h.sldrInterfaceScale = SliderRow(page, "sldrInterfaceScale", "Interface size %", 164f, DisplayChoices.MinInterfaceScale,
            DisplayChoices.MaxInterfaceScale, true, out h.interfaceScaleDigits, "interfaceScaleDigits");
        h.sldrInterfaceScale.OnValueChanged.AddListener(h.onInterfaceScale);
        h.sldrInterfaceScale.OnRelease.AddListener(h.onInterfaceScaleReleased);

        Caption(page, "qualityCaption", "Picture quality", 224f);
        var group = new ToggleGroup();
        for (var i = 0; i < QualityNames.Length; i++)
        {
            var name = QualityNames[i];
            var t = page.AddChild(new Toggle { Name = "quality" + QualityTexts[i] + "Toggle", Text = QualityTexts[i], FontSize = 20f, Group = group });
            t.Pin(Anchors.TopLeft, new Vector2(320f + i * 170f, 224f), new Vector2(160f, 40f));
            // The local name belongs to one pass of the loop, so each listener keeps its own
            // preset. Choosing one toggle of a group turns another off, and the test lets only the
            // one going on store its preset.
            t.OnValueChanged.AddListener(on =>
            {
                if (on) h.onQuality(name);
            });
            h.qualityToggles.Add(t);
        }
        var note = page.AddChild(new Label
        {
            Name = "displayNote",
            Text = "High smooths edges from the next start. The interface size shrinks the panels on large screens; 100 fits them to the window.",
            FontSize = 18f,
            Color = UITheme.MutedText,
            Wrap = true,
        });
        note.Pin(Anchors.TopLeft, new Vector2(RowLabelX, 284f), new Vector2(820f, 64f));
    }
}
