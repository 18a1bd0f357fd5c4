using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Services;

/// <summary>
/// The boot screen: loads the game scene behind itself while the services start, shows how far it has come on
/// a bar with its percentage and a few status lines, and lets the store in once everything is up (the remote
/// values waited for at most 3 s) and 1.5 s have passed. A key, or a click on the full bar, skips the rest of
/// that last wait.
/// </summary>
public sealed partial class BootstrapManager : Behaviour
{
    public const float SceneShare = 0.5f;
    public const float CheckSeconds = 0.05f;
    public const int RemoteChecks = 60;
    public const float HandOverSeconds = 1.5f;
    public const string RemoteFailedWarning = "RemoteConfig fetch failed within 3 seconds. Proceeding with defaults.";

    // Waits are reused: the boot polls every 0.05 s and should make no garbage doing it.
    private static readonly WaitSeconds Check = new(CheckSeconds);

    public Slider? loadingSlider;
    public Label? loadingText;
    public Label? texts;

    /// <summary>Shown once the bar is full, while the skip is on offer.</summary>
    public Widget? skipHint;

    /// <summary>The scene loaded behind the boot screen.</summary>
    public string SceneName { get; init; } = GameInfo.GameSceneName;

    private SceneLoad? load;

    /// <summary>The game time the bar became full; NaN until then.</summary>
    public double BarFullAt { get; private set; } = double.NaN;

    protected override void Awake()
    {
        Scene.Log.Info("Bootstrap started.");
        SetBar(0f);
        load = Scene.App.LoadSceneAsync(SceneName);
        if (texts is not null) texts.Text = "Loading scene...\n";
    }

    protected override void Start() => StartRoutine(Boot());

    private IEnumerator Boot()
    {
        // At least one step, so a scene that was ready before the first frame still shows its half of the bar.
        while (true)
        {
            yield return FillSliderTo(Math.Clamp(load!.Progress / SceneLoad.HeldProgress, 0f, 1f) * SceneShare, 0f);
            if (load.Progress >= SceneLoad.HeldProgress) break;
            yield return null;
        }
        Append("Scene loaded.\n");
        Append("Waiting for tracking consent...\n");
        yield return FillSliderTo(0.55f, 0.1f);
        while (!GameSettings.IsAttCompleted) yield return Check;
        yield return FillSliderTo(0.7f, 0.05f);
        Append("ATT consent completed.\n");
        Append("Starting the analytics services...\n");
        while (!GameSettings.IsHelpersInitialized) yield return Check;
        yield return FillSliderTo(0.8f, 0.05f);
        Append("Helpers initialized.\n");
        Append("Fetching the remote configuration...\n");
        // Counted in checks, not read off the clock: 60 checks of 0.05 s make the 3 s.
        for (var checks = 0; !RemoteConfigHelper.IsRemoteConfigDataFetched && checks < RemoteChecks; checks++) yield return Check;
        if (RemoteConfigHelper.IsRemoteConfigDataFetched)
        {
            Append("Remote configuration fetched.\n");
        }
        else
        {
            Append("Remote configuration not fetched; using the defaults.\n");
            Scene.Log.Warning(RemoteFailedWarning);
        }
        yield return FillSliderTo(1f, 0.1f);
        BarFullAt = Time.Time;
        if (skipHint is not null) skipHint.Active = true;
        var end = Time.Time + HandOverSeconds;
        while (Time.Time < end && !SkipAsked()) yield return null;
        load.AllowSceneActivation = true;
    }

    private bool SkipAsked()
    {
        var input = Scene.Input;
        if (input.AnyKeyDown) return true;
        if (!input.GetMouseButtonDown(MouseButton.Left) || loadingSlider is null) return false;
        var hit = Scene.Canvas.HitTest(input.MousePosition, input.ScreenSize);
        return hit is not null && (hit == loadingSlider || hit.Parent == loadingSlider);
    }

    private void Append(string line)
    {
        if (texts is not null) texts.Text += line;
    }

    private void SetBar(float value)
    {
        if (loadingSlider is not null) loadingSlider.Value = value;
    }
}
