using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// A puff of sawdust while its object is shown: a few flecks thrown up and falling back on a fixed cycle each, so
/// nothing is created or drawn from the random source once it runs.
/// </summary>
public sealed class Sawdust : Behaviour
{
    public const int Flecks = 14;
    public float spread = 0.25f;

    private static readonly Material Dust = Palette.Lit(Color.FromHex("E8CF9E"), 0.3f, "sawdust");
    private readonly Transform[] flecks = new Transform[Flecks];
    private float t;

    protected override void Awake()
    {
        for (var i = 0; i < Flecks; i++)
            flecks[i] = Prims.Box(GameObject, "Fleck", Vector3.Zero, new Vector3(0.025f), Dust).Transform;
    }

    protected override void Update()
    {
        t += Time.DeltaTime;
        for (var i = 0; i < Flecks; i++)
        {
            // Each fleck has its own direction and phase; a parabola of 0.6 s.
            var phase = (t + i * 0.043f) % 0.6f;
            var a = i * 2.39996f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * spread;
            flecks[i].LocalPosition = dir * (phase / 0.6f) + new Vector3(0f, 1.6f * phase - 4f * phase * phase, 0f);
        }
    }
}
