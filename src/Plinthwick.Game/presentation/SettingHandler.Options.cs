/*
 * Writes each changed option to the settings store first and only then calls ApplyView, which
 * reads its values back from the store. Start reaches the same code through ApplyStoredOptions, so
 * a new scene and a moved slider take one path.
 */
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>The desktop options that the game itself applies: the view, the look and the bob. The window applies the rest.</summary>
public sealed partial class SettingHandler
{
    public void onChangeFieldOfView(float value)
    {
        fovDigits.Text = Digits(value);
        Scene.Prefs.SetFloat(SettingKeys.FieldOfView, value);
        ApplyView();
    }

    public void onInvertLook(bool on) => SetFlag(SettingKeys.InvertLook, on);

    public void onHeadBob(bool on) => SetFlag(SettingKeys.HeadBobOn, on);

    public void onFullscreen(bool on) => SetFlag(SettingKeys.Fullscreen, on);

    public void onVSync(bool on) => SetFlag(SettingKeys.VSync, on);

    public void onMuteInBackground(bool on) => SetFlag(SettingKeys.MuteInBackground, on);

    private void SetFlag(string key, bool on)
    {
        Scene.Prefs.SetInt(key, on ? 1 : 0);
        ApplyView();
    }

    private void ApplyStoredOptions()
    {
        LoadBindings();
        ApplyView();
        ApplyInterfaceScale();
    }

    /// <summary>
    /// Both targets are looked up on each call and skipped when absent. Head bob counts as on until
    /// something is stored, because the read falls back to 1.
    /// </summary>
    private void ApplyView()
    {
        var prefs = Scene.Prefs;
        var bob = Scene.FindComponent<HeadBob>(true);
        if (bob is not null)
        {
            bob.virtualCam.FieldOfView = SettingKeys.StoredFieldOfView(prefs);
            bob.bobEnabled = prefs.GetInt(SettingKeys.HeadBobOn, 1) == 1;
        }
        if (Controller is { } c) c.mouseLook.invertY = prefs.GetInt(SettingKeys.InvertLook) == 1;
    }
}
