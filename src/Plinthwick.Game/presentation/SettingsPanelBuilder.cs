using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>Lays out the settings panel and wires its widgets to the handler.</summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "settingsPanel";
    private const float RowLabelX = 40f, SliderX = 290f, DigitsX = 700f;

    public static Widget Build(Canvas canvas, SettingHandler h)
    {
        var root = canvas.AddChild(new Widget { Name = PanelName, Active = false, SortOrder = 110, Modal = true });
        root.Stretch();
        var shade = root.AddChild(new Image { Name = "settingsShade", Color = new Color(0f, 0f, 0f, 0.45f), RaycastTarget = true });
        shade.Stretch();
        var box = root.AddChild(new Panel { Name = "settingsBox", Color = UITheme.Panel with { A = 1f } });
        box.Pin(Anchors.Center, Vector2.Zero, new Vector2(820f, 600f));
        var title = box.AddChild(new Label { Name = "settingsTitle", Text = "Settings", Alignment = TextAlign.Center, FontSize = 32f });
        title.Pin(Anchors.Top, new Vector2(0f, 16f), new Vector2(400f, 48f));

        h.sldrMusic = SliderRow(box, "sldrMusic", "Music", 80f, 0f, 100f, true, out h.musicDigits, "musicDigits");
        h.sldrMusic.OnValueChanged.AddListener(h.onValChange);
        h.sldrSound = SliderRow(box, "sldrSound", "Sound effects", 135f, 0f, 100f, true, out h.soundDigits, "soundDigits");
        h.sldrSound.OnValueChanged.AddListener(h.onValChangeSound);
        h.sldrRotation = SliderRow(box, "sldrRotation", "Look sensitivity", 190f, 0.1f, 10f, false, out h.rotSensitivityDigits, "rotSensitivityDigits");
        h.sldrRotation.OnValueChanged.AddListener(h.onChangeRotationSensitivity);
        h.sldrFov = SliderRow(box, "sldrFov", "Field of view", 245f, SettingKeys.MinFieldOfView, SettingKeys.MaxFieldOfView, true, out h.fovDigits, "fovDigits");
        h.sldrFov.OnValueChanged.AddListener(h.onChangeFieldOfView);

        h.invertToggle = Switch(box, "invertLookToggle", "Invert look", new Vector2(RowLabelX, 300f), h.onInvertLook);
        h.bobToggle = Switch(box, "headBobToggle", "Head bob", new Vector2(300f, 300f), h.onHeadBob);
        h.muteToggle = Switch(box, "muteInBackgroundToggle", "Mute in background", new Vector2(540f, 300f), h.onMuteInBackground);
        h.fullscreenToggle = Switch(box, "fullscreenToggle", "Fullscreen [F11]", new Vector2(RowLabelX, 352f), h.onFullscreen);
        h.vsyncToggle = Switch(box, "vsyncToggle", "VSync", new Vector2(300f, 352f), h.onVSync);

        var language = box.AddChild(new Label { Name = "languageCaption", Text = "Language", FontSize = 22f });
        language.Pin(Anchors.TopLeft, new Vector2(RowLabelX, 418f), new Vector2(200f, 40f));
        var group = new ToggleGroup { AllowSwitchOff = true };
        h.togglesLang.Add(LanguageToggle(box, "EnglishToggle", "English", 300f, group, h, 0));
        h.togglesLang.Add(LanguageToggle(box, "ArabicToggle", "Arabic", 480f, group, h, 1));

        var privacy = box.AddChild(new Button { Name = "privacyPolicyBtn", Text = "Privacy policy", KeyHint = "P", Shortcut = Key.P });
        privacy.Pin(Anchors.BottomLeft, new Vector2(RowLabelX, -28f), new Vector2(260f, 56f));
        privacy.OnClick.AddListener(() => h.OpenPrivacyPolicy(h.privacyPolicyUrl));
        var ok = box.AddChild(new Button { Name = "okBtn", Text = "OK", KeyHint = "Esc", Shortcut = Key.Escape });
        ok.Pin(Anchors.BottomRight, new Vector2(-40f, -28f), new Vector2(220f, 56f));
        ok.NormalColor = UITheme.Accent;
        ok.OnClick.AddListener(h.okBtn);
        return root;
    }

    private static Slider SliderRow(Widget box, string name, string caption, float y, float min, float max, bool whole, out Label digits, string digitsName)
    {
        var label = box.AddChild(new Label { Name = name + "Caption", Text = caption, FontSize = 22f });
        label.Pin(Anchors.TopLeft, new Vector2(RowLabelX, y), new Vector2(240f, 40f));
        var slider = box.AddChild(new Slider { Name = name, Min = min, Max = max, WholeNumbers = whole });
        slider.Pin(Anchors.TopLeft, new Vector2(SliderX, y + 8f), new Vector2(390f, 24f));
        digits = box.AddChild(new Label { Name = digitsName, Text = "00", FontSize = 22f, Alignment = TextAlign.Right });
        digits.Pin(Anchors.TopLeft, new Vector2(DigitsX, y), new Vector2(80f, 40f));
        return slider;
    }

    private static Toggle Switch(Widget box, string name, string text, Vector2 pos, Action<bool> changed)
    {
        var t = box.AddChild(new Toggle { Name = name, Text = text, FontSize = 20f });
        t.Pin(Anchors.TopLeft, pos, new Vector2(230f, 40f));
        t.OnValueChanged.AddListener(changed);
        return t;
    }

    private static Toggle LanguageToggle(Widget box, string name, string text, float x, ToggleGroup group, SettingHandler h, int index)
    {
        var t = box.AddChild(new Toggle { Name = name, Text = text, FontSize = 20f, Group = group });
        t.Pin(Anchors.TopLeft, new Vector2(x, 418f), new Vector2(160f, 40f));
        t.OnValueChanged.AddListener(on =>
        {
            if (on) h.setLanguagePrefs(index);
        });
        return t;
    }
}
