using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>Shows its target a little after it is shown itself, and hides it at once when hidden.</summary>
public sealed class onWithDelay : Behaviour
{
    public GameObject? target;
    public float timeToOn = 3f;

    private float left = -1f;

    protected override void OnEnable() => left = timeToOn;

    protected override void OnDisable()
    {
        left = -1f;
        target?.SetActive(false);
    }

    protected override void Update()
    {
        if (left < 0f) return;
        left -= Time.DeltaTime;
        if (left > 0f) return;
        left = -1f;
        target?.SetActive(true);
    }
}
