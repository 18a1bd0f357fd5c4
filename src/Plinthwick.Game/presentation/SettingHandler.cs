using System.Globalization;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The settings panel: music and effects volumes, look sensitivity and the desktop options, each written to the
/// settings store the moment it changes and applied at once. Opened from the HUD and from the pause menu.
/// </summary>
public sealed partial class SettingHandler : Behaviour
{
    public static SettingHandler? Instance { get; private set; }

    public Slider sldrMusic = null!, sldrSound = null!, sldrRotation = null!, sldrFov = null!, sldrInterfaceScale = null!;
    public Label musicDigits = null!, soundDigits = null!, rotSensitivityDigits = null!, fovDigits = null!, interfaceScaleDigits = null!;
    public Label windowSizeText = null!, frameCapText = null!;
    public List<Toggle> togglesLang = new();
    public List<Toggle> qualityToggles = new();
    public Toggle invertToggle = null!, bobToggle = null!, fullscreenToggle = null!, vsyncToggle = null!, muteToggle = null!;
    public Toggle analyticsToggle = null!, notificationsToggle = null!;
    public readonly List<Widget> pages = new();
    public readonly List<Button> tabs = new();
    public string privacyPolicyUrl = GameInfo.PrivacyPolicyUrl;

    private Widget panel = null!;

    public bool IsOpen => panel.Active;

    protected override void Awake()
    {
        Instance = this;
        panel = SettingsPanelBuilder.Build(Scene.Canvas, this);
    }

    protected override void Start() => ApplyStoredOptions();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        // The input outlives the scene: a wait for a key must not swallow the next day's keys.
        Scene.Input.ListeningForKey = false;
        PlayerInputPolicy.Instance?.HoldCursorFree(this, false);
    }

    public void Open()
    {
        if (IsOpen) return;
        var prefs = Scene.Prefs;
        ShowSlider(sldrMusic, musicDigits, prefs.GetFloat(StoredKeys.BackgroundMusic, 1f) * 100f);
        ShowSlider(sldrSound, soundDigits, prefs.GetFloat(StoredKeys.SoundFX, 1f) * 100f);
        // A sensitivity missing from the store starts from the one the controller is working with, so the look never freezes.
        var working = Controller?.mouseLook.XSensitivity ?? StoredKeys.DefaultSensitivity;
        ShowSlider(sldrRotation, rotSensitivityDigits, prefs.GetFloat(StoredKeys.Sensitivity, working));
        ShowSlider(sldrFov, fovDigits, SettingKeys.StoredFieldOfView(prefs));
        invertToggle.SetIsOnWithoutNotify(prefs.GetInt(SettingKeys.InvertLook) == 1);
        bobToggle.SetIsOnWithoutNotify(prefs.GetInt(SettingKeys.HeadBobOn, 1) == 1);
        fullscreenToggle.SetIsOnWithoutNotify(prefs.GetInt(SettingKeys.Fullscreen) == 1);
        vsyncToggle.SetIsOnWithoutNotify(prefs.GetInt(SettingKeys.VSync, 1) == 1);
        muteToggle.SetIsOnWithoutNotify(prefs.GetInt(SettingKeys.MuteInBackground) == 1);
        ShowDisplayOptions();
        ShowBindings();
        bindingMessage.Text = SettingsPanelBuilder.ClickToChange;
        InitializeToggles();
        ShowPage(0);
        panel.SetActive(true);
        PlayerInputPolicy.Instance?.HoldCursorFree(this, true);
    }

    /// <summary>Shows one page of the panel; its tab takes the accent colour.</summary>
    public void ShowPage(int index)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == index);
            tabs[i].NormalColor = i == index ? UITheme.Accent : UITheme.Button;
        }
    }

    public void okBtn()
    {
        if (!IsOpen) return;
        StopListening();
        panel.SetActive(false);
        PlayerInputPolicy.Instance?.HoldCursorFree(this, false);
        AudioManager.Instance?.Play("closeBtnClick");
    }

    public void onValChange(float value)
    {
        musicDigits.Text = Digits(value);
        Scene.Prefs.SetFloat(StoredKeys.BackgroundMusic, value / 100f);
        AudioManager.Instance?.ChangeVolumeOfBackGroundMusicAndSoundFX();
    }

    public void onValChangeSound(float value)
    {
        soundDigits.Text = Digits(value);
        Scene.Prefs.SetFloat(StoredKeys.SoundFX, value / 100f);
        AudioManager.Instance?.ChangeVolumeOfBackGroundMusicAndSoundFX();
    }

    public void onChangeRotationSensitivity(float value)
    {
        rotSensitivityDigits.Text = Digits(value);
        Scene.Prefs.SetFloat(StoredKeys.Sensitivity, value);
        if (Controller is { } c) c.mouseLook.XSensitivity = c.mouseLook.YSensitivity = value;
    }

    public void OpenPrivacyPolicy(string url) => NativeURLLauncher.Open(url, Scene.Log);

    public void InitializeToggles()
    {
        var language = Scene.Prefs.GetString(StoredKeys.Language);
        if (language == "Arabic" && togglesLang.Count > 1) togglesLang[1].SetIsOnWithoutNotify(true);
        if (language == "English" && togglesLang.Count > 0) togglesLang[0].SetIsOnWithoutNotify(true);
    }

    /// <summary>The game has English texts only: whichever toggle is chosen, English is what is stored.</summary>
    public void setLanguagePrefs(int choice) => Scene.Prefs.SetString(StoredKeys.Language, "English");

    /// <summary>A value as the panel's digits show it: whole, at least two digits ("03" for 2.58).</summary>
    public static string Digits(float value) => value.ToString("00", CultureInfo.InvariantCulture);

    private static void ShowSlider(Slider slider, Label digits, float value)
    {
        slider.SetValueWithoutNotify(value);
        digits.Text = Digits(slider.Value);
    }

    private RigidbodyFirstPersonController? Controller => UICanvas.Instance?.rigidbodyFirstPersonController;
}
