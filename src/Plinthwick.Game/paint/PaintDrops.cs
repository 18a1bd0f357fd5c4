using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// Paint in the air while its object is shown: a stream of drops falling from the filler, or splashes jumping up
/// where paint lands. Each drop runs its own fixed cycle, so nothing is created or drawn at random once it runs;
/// the drops share one material, tinted with the paint of the run.
/// </summary>
public sealed class PaintDrops : Behaviour
{
    public int drops = 12;
    public bool falling = true;
    public float height = 0.5f, spread = 0.08f, cycle = 0.45f;

    /// <summary>How much paint lights itself, as the shop's other surfaces do.</summary>
    public const float Fill = 0.3f;

    private readonly Material paint = Palette.Lit(Color.White, Fill, "paintDrop");
    private Transform[] parts = [];
    private float t;

    public void Tint(Color colour) => Paint(paint, colour);

    /// <summary>A paint material takes a colour with its own share of fill, so a dark paint stays dark.</summary>
    public static void Paint(Material material, Color colour)
    {
        material.Color = colour;
        material.Emission = new Color(colour.R * Fill, colour.G * Fill, colour.B * Fill);
    }

    protected override void Awake()
    {
        parts = new Transform[drops];
        var size = falling ? new Vector3(0.035f, 0.07f, 0.035f) : new Vector3(0.03f);
        for (var i = 0; i < drops; i++)
            parts[i] = Prims.Sphere(GameObject, "Drop", Vector3.Zero, size, paint).Transform;
    }

    protected override void Update()
    {
        t += Time.DeltaTime;
        for (var i = 0; i < parts.Length; i++)
        {
            var phase = (t + i * cycle / parts.Length) % cycle / cycle;
            var a = i * 2.39996f;
            var side = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * spread;
            parts[i].LocalPosition = falling
                ? side * 0.3f + new Vector3(0f, -height * phase, 0f)
                : side * phase + new Vector3(0f, height * 4f * phase * (1f - phase), 0f);
        }
    }
}
