/*
 * Builds the settings panel as a hidden tree of widgets under the canvas and returns its root,
 * which the handler keeps and switches on in Open. Build makes the box, then a page and a tab per
 * name, then fills the pages through BuildGeneral, BuildDisplay and BuildControls. Widgets the
 * handler must read or update are stored in its fields and lists, and their events call its
 * methods. The handler's Awake calls Build before anything uses those fields.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// Lays out the settings panel and wires its widgets to the handler. Pages behind tabs keep it readable:
/// the game (sound, look, privacy), the display, and the controls.
/// </summary>
public static partial class SettingsPanelBuilder
{
    public const string PanelName = "settingsPanel";
    /// <summary>
    /// TabNames, PageNames and TabTexts are read with one index, so a new page needs an entry in
    /// each, at the same position, and a call that fills it.
    /// </summary>
    public static readonly string[] TabNames = ["generalTabBtn", "displayTabBtn", "controlsTabBtn"];
    public static readonly string[] PageNames = ["generalPage", "displayPage", "controlsPage"];
    private static readonly string[] TabTexts = ["Game", "Display", "Controls"];
    /// <summary>
    /// The page ends at 128 + 410 = 538. The bottom buttons, 56 high and 24 off the edge, start at
    /// 640 - 80 = 560, so a taller page has only 22 to grow before it meets them.
    /// </summary>
    private const float BoxWidth = 900f, BoxHeight = 640f, PageTop = 128f, PageHeight = 410f;

    public static Widget Build(Canvas canvas, SettingHandler h)
    {
        var root = canvas.AddChild(new Widget { Name = PanelName, Active = false, SortOrder = 110, Modal = true });
        root.Stretch();
        // The shade is stretched over the whole canvas and takes the pointer, so clicks beside the
        // box land on it and not on the widgets behind.
        var shade = root.AddChild(new Image { Name = "settingsShade", Color = new Color(0f, 0f, 0f, 0.45f), RaycastTarget = true });
        shade.Stretch();
        var box = root.AddChild(new Panel { Name = "settingsBox", Color = UITheme.Panel with { A = 1f } });
        box.Pin(Anchors.Center, Vector2.Zero, new Vector2(BoxWidth, BoxHeight));
        var title = box.AddChild(new Label { Name = "settingsTitle", Text = "Settings", Alignment = TextAlign.Center, FontSize = 32f });
        title.Pin(Anchors.Top, new Vector2(0f, 12f), new Vector2(400f, 48f));

        for (var i = 0; i < TabNames.Length; i++)
        {
            var page = box.AddChild(new Widget { Name = PageNames[i], Active = i == 0 });
            page.Pin(Anchors.TopLeft, new Vector2(0f, PageTop), new Vector2(BoxWidth, PageHeight));
            h.pages.Add(page);
            // A for loop has one variable for all its passes, so the listener needs this copy.
            // Without it each tab would call ShowPage(3) after the loop, and no page has that
            // index, so all would be hidden.
            var index = i;
            var tab = box.AddChild(new Button { Name = TabNames[i], Text = TabTexts[i], FontSize = 22f });
            tab.Pin(Anchors.TopLeft, new Vector2(40f + i * 216f, 68f), new Vector2(200f, 46f));
            tab.OnClick.AddListener(() => h.ShowPage(index));
            // ShowPage walks pages and indexes tabs with the same number, so both lists must grow
            // together. A second Build on the same handler would append to them, while the lines
            // below would still fill the first three pages.
            h.tabs.Add(tab);
        }
        BuildGeneral(h.pages[0], h);
        BuildDisplay(h.pages[1], h);
        BuildControls(h.pages[2], h);

        var privacy = box.AddChild(new Button { Name = "privacyPolicyBtn", Text = "Privacy policy", KeyHint = "P", Shortcut = Key.P });
        privacy.Pin(Anchors.BottomLeft, new Vector2(RowLabelX, -24f), new Vector2(260f, 56f));
        // The lambda reads the address at the click, so a value given to privacyPolicyUrl after
        // the panel is built still counts.
        privacy.OnClick.AddListener(() => h.OpenPrivacyPolicy(h.privacyPolicyUrl));
        var ok = box.AddChild(new Button { Name = "okBtn", Text = "OK", KeyHint = "Esc", Shortcut = Key.Escape });
        ok.Pin(Anchors.BottomRight, new Vector2(-40f, -24f), new Vector2(220f, 56f));
        ok.NormalColor = UITheme.Accent;
        ok.OnClick.AddListener(h.okBtn);
        return root;
    }

    private static void BuildGeneral(Widget page, SettingHandler h)
    {
        // Volumes are shown as whole percents but stored as fractions: 35 on the slider is stored
        // as 0.35, and Open multiplies by 100 again.
        h.sldrMusic = SliderRow(page, "sldrMusic", "Music", 0f, 0f, 100f, true, out h.musicDigits, "musicDigits");
        h.sldrMusic.OnValueChanged.AddListener(h.onValChange);
        h.sldrSound = SliderRow(page, "sldrSound", "Sound effects", 52f, 0f, 100f, true, out h.soundDigits, "soundDigits");
        h.sldrSound.OnValueChanged.AddListener(h.onValChangeSound);
        // The range starts at 0.1 because a sensitivity of 0 would stop the look from turning.
        // Fractions are allowed here, though the digits show a whole number.
        h.sldrRotation = SliderRow(page, "sldrRotation", "Look sensitivity", 104f, 0.1f, 10f, false, out h.rotSensitivityDigits, "rotSensitivityDigits");
        h.sldrRotation.OnValueChanged.AddListener(h.onChangeRotationSensitivity);
        // StoredFieldOfView clamps to the same two constants, so the slider and the camera agree:
        // a stored 120 gives 100 in both.
        h.sldrFov = SliderRow(page, "sldrFov", "Field of view", 156f, SettingKeys.MinFieldOfView, SettingKeys.MaxFieldOfView, true, out h.fovDigits, "fovDigits");
        h.sldrFov.OnValueChanged.AddListener(h.onChangeFieldOfView);

        h.invertToggle = Switch(page, "invertLookToggle", "Invert look", new Vector2(RowLabelX, 216f), h.onInvertLook);
        h.bobToggle = Switch(page, "headBobToggle", "Head bob", new Vector2(320f, 216f), h.onHeadBob);
        h.muteToggle = Switch(page, "muteInBackgroundToggle", "Mute in background", new Vector2(600f, 216f), h.onMuteInBackground);
        h.analyticsToggle = Switch(page, "analyticsToggle", "Record play statistics", new Vector2(RowLabelX, 268f), h.onAnalytics);
        h.notificationsToggle = Switch(page, "notificationsToggle", "Desktop reminders", new Vector2(320f, 268f), h.onNotifications);

        Caption(page, "languageCaption", "Language", 330f);
        // Neither toggle may be on: InitializeToggles selects one only when the stored language is
        // exactly "English" or "Arabic".
        var group = new ToggleGroup { AllowSwitchOff = true };
        // The order matters, since InitializeToggles takes entry 0 for English and entry 1 for
        // Arabic.
        h.togglesLang.Add(LanguageToggle(page, "EnglishToggle", "English", 320f, group, h, 0));
        h.togglesLang.Add(LanguageToggle(page, "ArabicToggle", "Arabic", 500f, group, h, 1));
    }

    private static Toggle LanguageToggle(Widget page, string name, string text, float x, ToggleGroup group, SettingHandler h, int index)
    {
        var t = page.AddChild(new Toggle { Name = name, Text = text, FontSize = 20f, Group = group });
        t.Pin(Anchors.TopLeft, new Vector2(x, 330f), new Vector2(160f, 40f));
        t.OnValueChanged.AddListener(on =>
        {
            // Only the toggle going on reports, so switching one off, alone or through the group,
            // stores nothing.
            if (on) h.setLanguagePrefs(index);
        });
        return t;
    }
}
