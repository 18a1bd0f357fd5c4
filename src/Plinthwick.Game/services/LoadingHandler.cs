using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Services;

/// <summary>
/// A timed loading screen between two scenes: the bar fills evenly over <see cref="loadDuration"/> seconds, then
/// the next scene is loaded and let in as soon as it is ready.
/// </summary>
public sealed class LoadingHandler : Behaviour
{
    public Image? loadingSlider;
    public float loadDuration = 4f;
    public string nextSceneName = "";

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        for (var elapsed = 0f; elapsed < loadDuration; elapsed += Time.DeltaTime)
        {
            Fill(Math.Clamp(elapsed / loadDuration, 0f, 1f));
            yield return null;
        }
        Fill(1f);
        if (!Scene.App.HasScene(nextSceneName))
        {
            Scene.Log.Error($"The loading screen has no scene '{nextSceneName}' to go on to; it stays.");
            yield break;
        }
        var load = Scene.App.LoadSceneAsync(nextSceneName);
        load.AllowSceneActivation = true;
        while (!load.IsDone) yield return null;
    }

    private void Fill(float amount)
    {
        if (loadingSlider is not null) loadingSlider.FillAmount = amount;
    }
}
