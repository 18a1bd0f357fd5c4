using System.Numerics;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The lamps that light a frame: every visible lamp panel is offered while the scene is walked, and the ones nearest
/// the eye are handed to the shader (a lamp in a closed-off section is hidden, so it gives no light). The arrays only
/// grow, so a frame allocates nothing.
/// </summary>
public sealed class LampLights
{
    /// <summary>The light sits a little below the panel, so the ceiling round it is not lit edge-on.</summary>
    private const float BelowPanel = 0.15f;

    private Vector3[] offered = new Vector3[32];
    private float[] distances = new float[32];
    private int count;

    public Vector3[] Nearest { get; } = new Vector3[LookShaderSource.MaxLamps];
    public int NearestCount { get; private set; }

    public void Begin() => count = 0;

    public void Offer(Vector3 panel, Vector3 eye)
    {
        if (count == offered.Length)
        {
            Array.Resize(ref offered, count * 2);
            Array.Resize(ref distances, count * 2);
        }
        var at = panel - new Vector3(0f, BelowPanel, 0f);
        offered[count] = at;
        distances[count++] = Vector3.DistanceSquared(at, eye);
    }

    /// <summary>Picks the nearest lamps (a partial selection: a few dozen lamps at most).</summary>
    public void End()
    {
        var n = Math.Min(count, Nearest.Length);
        for (var i = 0; i < n; i++)
        {
            var best = i;
            for (var j = i + 1; j < count; j++)
                if (distances[j] < distances[best]) best = j;
            (distances[i], distances[best]) = (distances[best], distances[i]);
            (offered[i], offered[best]) = (offered[best], offered[i]);
            Nearest[i] = offered[i];
        }
        NearestCount = n;
    }
}
