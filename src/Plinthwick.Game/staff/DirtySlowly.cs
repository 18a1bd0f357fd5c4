using Plinthwick.Engine;
using Plinthwick.Engine.Painting;

namespace Plinthwick.Game;

/// <summary>A dirt plane's fade-in: when the plane is shown its dirt comes up from clear to full over a second.</summary>
public sealed class DirtySlowly : Behaviour
{
    public PaintSurface? targetRenderer;
    public float targetAlpha = 1f;
    public float duration = 1f;

    /// <summary>The stored key this plane writes 0 to when the floor is clean.</summary>
    public string prefs = "";

    private float from;
    private float elapsed = -1f;

    protected override void OnEnable()
    {
        targetRenderer ??= GetComponent<PaintSurface>();
        if (targetRenderer is null)
        {
            Scene.Log.Warning($"{Name}: no paintable surface to fade in");
            return;
        }
        from = targetRenderer.Tint.A;
        elapsed = 0f;
    }

    protected override void Update()
    {
        if (elapsed < 0f || targetRenderer is null) return;
        elapsed += Time.DeltaTime;
        var t = duration > 0f ? MathUtil.Clamp01(elapsed / duration) : 1f;
        targetRenderer.Tint = targetRenderer.Tint.WithAlpha(from + (targetAlpha - from) * t);
        if (t >= 1f) elapsed = -1f;
    }

    public void resetPrefs()
    {
        if (prefs.Length > 0 && Scene.Prefs.GetInt(prefs, -1) != 0) Scene.Prefs.SetInt(prefs, 0);
        var machine = UICanvas.Instance?.vaccumCleanerMachine;
        if (machine is not null && machine.ActiveSelf) machine.SetActive(false);
    }
}
