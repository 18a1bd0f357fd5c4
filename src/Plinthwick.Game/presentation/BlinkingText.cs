using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>Alternates a text's colour while enabled; each time it is enabled it starts again from the first colour.</summary>
public sealed class BlinkingText : Behaviour
{
    public Label? text;
    public bool isBlinking = true;
    public Color color1 = new(1f, 0f, 0f, 1f);
    public Color color2 = new(1f, 1f, 1f, 1f);
    public float blinkDuration = 0.5f;

    private float elapsed;
    private bool second;

    protected override void OnEnable()
    {
        elapsed = 0f;
        second = false;
        if (text is not null && isBlinking) text.Color = color1;
    }

    protected override void Update()
    {
        if (!isBlinking || text is null) return;
        elapsed += Time.DeltaTime;
        if (elapsed < blinkDuration) return;
        elapsed -= blinkDuration;
        second = !second;
        text.Color = second ? color2 : color1;
    }
}
