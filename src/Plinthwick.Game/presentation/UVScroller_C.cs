using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// Runs a repeating pattern along: each frame its offset is the time since the game started times the speed, per axis.
/// The pattern is its own image's, or that of the child image named <see cref="CustomTexName"/> when
/// <see cref="UseCustomTex"/> is set.
/// </summary>
public sealed class UVScroller_C : Behaviour
{
    public Image? image;
    public float scrollSpeed = 1f;
    public float MainoffsetX, MainoffsetY;
    public bool UseCustomTex;
    public string CustomTexName = "";

    private Image? target;

    protected override void Start()
    {
        target = image;
        if (UseCustomTex && image?.Find(CustomTexName) is Image named) target = named;
        else if (UseCustomTex) Scene.Log.Warning($"No pattern named '{CustomTexName}' to scroll; the main one scrolls.");
    }

    protected override void Update()
    {
        if (target is null) return;
        // Only the fraction of a tile shows, so it is taken in double: a float of hours of seconds would step.
        var t = Time.Time * scrollSpeed;
        target.UvOffset = new Vector2(Fraction(t * MainoffsetX), Fraction(t * MainoffsetY));
    }

    private static float Fraction(double v) => (float)(v - Math.Floor(v));
}
