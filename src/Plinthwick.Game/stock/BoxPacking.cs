using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// Sizes pieces to travel in a box: long goods (planks, shovels) ride shrunk and grow to their shelf size as they
/// move onto the shelf, so every product fits the same cardboard box.
/// </summary>
internal static class BoxPacking
{
    private static readonly Dictionary<string, (float scale, Vector3 cell)> Cache = new(StringComparer.Ordinal);

    public static (float scale, Vector3 cell) FitScale(Scene scene, string pieceTemplate, Vector3 boxSize)
    {
        lock (Cache)
            if (Cache.TryGetValue(pieceTemplate, out var known)) return known;
        var probe = scene.Instantiate(pieceTemplate, default, Quaternion.Identity);
        var size = Extent(probe);
        scene.DestroyImmediate(probe);
        var room = boxSize - new Vector3(0.08f, 0.08f, 0.08f);
        var scale = MathF.Min(1f, MathF.Min(room.X / MathF.Max(size.X, 1e-3f), room.Z / MathF.Max(size.Z, 1e-3f)));
        var cell = Vector3.Max(size * scale, new Vector3(0.02f));
        var fit = (scale, cell);
        lock (Cache) Cache[pieceTemplate] = fit;
        return fit;
    }

    /// <summary>The size of the box around every mesh of an object, in its own space.</summary>
    private static Vector3 Extent(GameObject obj)
    {
        var renderers = new List<MeshRenderer>();
        obj.GetComponentsInChildren(renderers, includeInactive: true);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toLocal = obj.Transform.WorldToLocal;
        foreach (var r in renderers)
        {
            var m = r.WorldMatrix * toLocal;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return renderers.Count == 0 ? new Vector3(0.1f) : max - min;
    }
}
