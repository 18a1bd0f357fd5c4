using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Services;

/// <summary>
/// A splash between two scenes: its images fade in together, stay a moment, fade out, and the next scene comes.
/// </summary>
public sealed class ExampleSplashScreen : Behaviour
{
    public List<Image> splashImages = new();
    public string nextSceneName = "MainMenu";
    public float fadeDuration = 0.75f;
    public float displayDuration = 1f;

    private float alpha;

    /// <summary>The images' shared alpha.</summary>
    public float Alpha => alpha;

    protected override void Awake()
    {
        foreach (var image in splashImages) image.Color = Color.White.WithAlpha(0f);
        alpha = 0f;
        Fade(1f);
    }

    protected override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        yield return new WaitSeconds(displayDuration);
        // The fade out starts from full, wherever the fade in got to.
        SetAlpha(1f);
        Fade(0f);
        yield return new WaitSeconds(displayDuration * 0.5f);
        if (Scene.App.HasScene(nextSceneName)) Scene.App.LoadSceneAtEndOfFrame(nextSceneName);
        else Scene.Log.Error($"The splash has no scene '{nextSceneName}' to go on to; it stays.");
    }

    private void Fade(float to) => Scene.Tweens.To(GameObject, () => alpha, SetAlpha, to, fadeDuration);

    private void SetAlpha(float a)
    {
        alpha = a;
        foreach (var image in splashImages) image.Color = image.Color.WithAlpha(a);
    }
}
