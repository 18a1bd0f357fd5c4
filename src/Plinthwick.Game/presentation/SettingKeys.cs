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

    /// <summary>The windowed size as text, "1600x900".</summary>
    public const string WindowSize = "WindowSize";

    /// <summary>Frames a second at most; 0 for no cap of its own (vsync alone, or free).</summary>
    public const string FrameCap = "FrameCap";

    /// <summary>Percent of the size that fits the 1280x720 layout to the window.</summary>
    public const string InterfaceScale = "InterfaceScale";

    /// <summary>The picture's preset: "low", "medium" or "high"; the renderer reads it every frame.</summary>
    public const string Quality = "Quality";

    public const float DefaultFieldOfView = PlayerRig.FieldOfView;
    public const float MinFieldOfView = 50f;
    public const float MaxFieldOfView = 100f;

    /// <summary>The stored field of view, kept within the slider's range so a hand-edited value cannot distort the view.</summary>
    public static float StoredFieldOfView(Engine.Storage.Prefs prefs) =>
        Math.Clamp(prefs.GetFloat(FieldOfView, DefaultFieldOfView), MinFieldOfView, MaxFieldOfView);
}
