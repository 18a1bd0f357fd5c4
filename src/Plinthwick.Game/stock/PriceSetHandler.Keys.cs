using Plinthwick.Engine.Input;

namespace Plinthwick.Game;

// A held step key keeps stepping, so a price can be walked across its range from the keyboard.
public sealed partial class PriceSetHandler
{
    public const float RepeatDelay = 0.4f, RepeatEvery = 0.04f;

    private float heldFor, sinceRepeat;

    protected override void Update()
    {
        if (!panel.ActiveInHierarchy) return;
        var input = Scene.Input;
        var up = input.GetKey(Key.Equal);
        var down = input.GetKey(Key.Minus);
        if (up == down)
        {
            heldFor = 0f;
            return;
        }
        // The key's first press is the button's own click; repeats start once the key has been held a moment.
        heldFor += Scene.Time.UnscaledDeltaTime;
        if (heldFor < RepeatDelay) return;
        sinceRepeat += Scene.Time.UnscaledDeltaTime;
        if (sinceRepeat < RepeatEvery) return;
        sinceRepeat = 0f;
        if (up) plusBtn();
        else minusBtn();
    }
}
