namespace Plinthwick.Engine.Animation;

/// <summary>Closes and opens a face's eyes at random intervals, so a standing character looks alive.</summary>
public sealed class Blinker : Behaviour
{
    private float wait;
    private float blinkTime = -1f;

    /// <summary>The face to blink; found on this object or below it when not set.</summary>
    public FaceRig? Face { get; set; }

    public string Weight { get; set; } = FaceRig.Blink;
    public float MinInterval { get; set; } = 2f;
    public float MaxInterval { get; set; } = 5f;
    public float Duration { get; set; } = 0.15f;

    /// <summary>Weight at the middle of a blink, when the eyes are shut.</summary>
    public float ClosedWeight { get; set; } = 1f;

    public bool IsBlinking => blinkTime >= 0f;

    /// <summary>
    /// A source of its own for the blink times, so a character that is always there does not shift every later draw
    /// of the scene's source; null draws from the scene's.
    /// </summary>
    public SeededRandom? Random { get; set; }

    protected override void Start()
    {
        Face ??= GameObject.GetComponentInChildren<FaceRig>(includeInactive: true);
        wait = NextInterval();
    }

    protected override void OnDisable()
    {
        // Never leave a character frozen with its eyes shut.
        if (IsBlinking) Face?.SetWeight(Weight, 0f);
        blinkTime = -1f;
    }

    protected internal override void Update()
    {
        if (Face is null) return;
        var dt = Time.DeltaTime;
        if (!IsBlinking)
        {
            wait -= dt;
            if (wait > 0f) return;
            blinkTime = -wait;
        }
        else blinkTime += dt;
        var duration = Math.Max(Duration, 1e-3f);
        if (blinkTime >= duration)
        {
            Face.SetWeight(Weight, 0f);
            blinkTime = -1f;
            wait = NextInterval();
            return;
        }
        Face.SetWeight(Weight, ClosedWeight * MathF.Sin(MathF.PI * blinkTime / duration));
    }

    private float NextInterval() => (Random ?? Scene.Random).Range(MinInterval, Math.Max(MinInterval, MaxInterval));
}
