using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The display page and the privacy switches. The window applies size, cap and mode when it sees the stored value
/// change; the interface size and the switches take effect in the game at once.
/// </summary>
public sealed partial class SettingHandler
{
    public void onWindowSize(int step)
    {
        var (w, h) = DisplayChoices.StoredWindowSize(Scene.Prefs);
        var next = DisplayChoices.NextWindowSize(SizeText(w, h), step, Scene.Input.DisplaySize);
        Scene.Prefs.SetString(SettingKeys.WindowSize, next);
        windowSizeText.Text = next;
    }

    public void onFrameCap(int step)
    {
        var next = DisplayChoices.FrameCaps[DisplayChoices.Step(DisplayChoices.FrameCaps, DisplayChoices.StoredFrameCap(Scene.Prefs), step)];
        Scene.Prefs.SetInt(SettingKeys.FrameCap, next);
        frameCapText.Text = DisplayChoices.FrameCapText(next);
    }

    public void onInterfaceScale(float percent)
    {
        interfaceScaleDigits.Text = Digits(percent);
        Scene.Prefs.SetInt(SettingKeys.InterfaceScale, (int)percent);
        // Resizing the panel under a dragging pointer would move the slider under it and run the value away.
        if (!sldrInterfaceScale.IsPressed) ApplyInterfaceScale();
    }

    public void onInterfaceScaleReleased() => ApplyInterfaceScale();

    public void onQuality(string name) => Scene.Prefs.SetString(SettingKeys.Quality, name);

    public void onAnalytics(bool on) => Scene.Prefs.SetInt(StoredKeys.AnalyticsOn, on ? 1 : 0);

    public void onNotifications(bool on) => Scene.Prefs.SetInt(StoredKeys.NotificationsOn, on ? 1 : 0);

    private void ShowDisplayOptions()
    {
        var prefs = Scene.Prefs;
        var (w, h) = DisplayChoices.StoredWindowSize(prefs);
        windowSizeText.Text = SizeText(w, h);
        frameCapText.Text = DisplayChoices.FrameCapText(DisplayChoices.StoredFrameCap(prefs));
        ShowSlider(sldrInterfaceScale, interfaceScaleDigits, DisplayChoices.StoredInterfaceScale(prefs));
        var quality = Array.IndexOf(SettingsPanelBuilder.QualityNames, prefs.GetString(SettingKeys.Quality).ToLowerInvariant());
        qualityToggles[quality < 0 ? 1 : quality].SetIsOnWithoutNotify(true);
        analyticsToggle.SetIsOnWithoutNotify(prefs.GetInt(StoredKeys.AnalyticsOn, 1) != 0);
        notificationsToggle.SetIsOnWithoutNotify(prefs.GetInt(StoredKeys.NotificationsOn, 1) != 0);
    }

    private void ApplyInterfaceScale() => Scene.Canvas.InterfaceScale = DisplayChoices.StoredInterfaceScale(Scene.Prefs) / 100f;

    private static string SizeText(int w, int h) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{w}x{h}");
}
