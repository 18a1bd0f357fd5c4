namespace Plinthwick.Game;

/// <summary>The desktop options of the settings panel, kept in the settings store beside the volumes and sensitivity.</summary>
public static class SettingKeys
{
    public const string FieldOfView = "FieldOfView";
    public const string InvertLook = "InvertLook";
    public const string HeadBobOn = "HeadBobOn";
    public const string Fullscreen = "Fullscreen";
    public const string VSync = "VSync";
    public const string MuteInBackground = "MuteInBackground";

    public const float DefaultFieldOfView = PlayerRig.FieldOfView;
    public const float MinFieldOfView = 50f;
    public const float MaxFieldOfView = 100f;

    /// <summary>The stored field of view, kept within the slider's range so a hand-edited value cannot distort the view.</summary>
    public static float StoredFieldOfView(Engine.Storage.Prefs prefs) =>
        Math.Clamp(prefs.GetFloat(FieldOfView, DefaultFieldOfView), MinFieldOfView, MaxFieldOfView);
}
