using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// Where the contact shadows go: under every object made from a template (a person, a box, a rack, a loose piece),
/// on whatever lies beneath it: the floor, the box it stands on, the counter. A ray finds that surface, and is cast
/// again only when the object has moved; the farther down the surface, the fainter and wider the pool.
/// </summary>
public sealed partial class SceneRenderer
{
    /// <summary>Beyond this distance pools are too small to matter and the fog covers them.</summary>
    private const float PoolReach = 32f;

    private const float PoolDarkness = 0.55f;

    /// <summary>How far below an object its pool still falls; a box held at chest height casts none.</summary>
    private const float PoolFall = 1.2f;

    private readonly ContactShadows pools = new();

    /// <summary>A member drawn by itself widens its group's bounds for this frame's pool.</summary>
    private static void NoteLoose(MeshRenderer r, Vector3 centre, float radius)
    {
        if (r.RendererState is RendererState { Group: { Root.TemplateName: not null } group }) group.AddLoose(centre, radius * 0.75f);
    }

    private void DrawPools(Scene scene)
    {
        pools.Begin();
        var groups = batches.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (g.Root.TemplateName is null || g.SeenFrame != batches.Frame) continue;
            if (g.Chunks.Count > 0) PoolUnderMerged(scene, g);
            else if (g.LooseFrame == g.SeenFrame) PoolUnderLoose(scene, g);
        }
        pools.Draw();
    }

    private void PoolUnderMerged(Scene scene, BatchGroup g)
    {
        var min = g.Min;
        var max = g.Max;
        var size = max - min;
        var margin = 0.06f + 0.12f * MathF.Max(size.X, size.Z);
        var m = g.RootToWorld;
        var a = Vector3.Transform(new Vector3(min.X - margin, min.Y, min.Z - margin), m);
        var b = Vector3.Transform(new Vector3(max.X + margin, min.Y, min.Z - margin), m);
        var c = Vector3.Transform(new Vector3(max.X + margin, min.Y, max.Z + margin), m);
        var d = Vector3.Transform(new Vector3(min.X - margin, min.Y, max.Z + margin), m);
        var bottom = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        Pool(scene, g, a, b, c, d, bottom);
    }

    private void PoolUnderLoose(Scene scene, BatchGroup g)
    {
        var min = g.LooseMin;
        var max = g.LooseMax;
        var margin = 0.05f;
        var y = min.Y;
        Pool(scene, g, new Vector3(min.X - margin, y, min.Z - margin), new Vector3(max.X + margin, y, min.Z - margin),
            new Vector3(max.X + margin, y, max.Z + margin), new Vector3(min.X - margin, y, max.Z + margin), y);
    }

    private void Pool(Scene scene, BatchGroup g, Vector3 a, Vector3 b, Vector3 c, Vector3 d, float bottom)
    {
        var centre = (a + b + c + d) * 0.25f;
        var distance = Vector3.Distance(centre, eye);
        if (distance > PoolReach) return;
        var radius = Vector3.Distance(a, c) * 0.5f;
        if (!frustum.IntersectsSphere(centre with { Y = bottom }, radius + PoolFall)) return;
        var at = g.RootToWorld.Translation;
        if (at != g.PoolRootAt)
        {
            g.PoolRootAt = at;
            // From just inside the object's own collider, which the ray skips, down to what it stands on.
            var from = centre with { Y = bottom + 0.05f };
            if (scene.Physics.Raycast(from, -Vector3.UnitY, PoolFall + 0.05f, -1, out var hit))
            {
                g.PoolY = hit.Point.Y;
                g.PoolDrop = MathF.Max(0f, bottom - hit.Point.Y);
            }
            else
            {
                g.PoolDrop = float.PositiveInfinity;
            }
        }
        if (g.PoolDrop >= PoolFall) return;
        var fade = 1f - g.PoolDrop / PoolFall;
        var strength = PoolDarkness * fade * fade * MathF.Min(1f, (PoolReach - distance) / 8f);
        // A hair above the surface, and wider the farther it falls.
        var y = g.PoolY + 0.004f + distance * 0.0004f;
        var spread = 1f + g.PoolDrop * 0.6f;
        pools.Add(Spread(a, centre, spread, y), Spread(b, centre, spread, y), Spread(c, centre, spread, y), Spread(d, centre, spread, y), strength);
    }

    private static Vector3 Spread(Vector3 corner, Vector3 centre, float spread, float y) =>
        new(centre.X + (corner.X - centre.X) * spread, y, centre.Z + (corner.Z - centre.Z) * spread);
}
