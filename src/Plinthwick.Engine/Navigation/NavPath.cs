using System.Numerics;

namespace Plinthwick.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>No walkable point near the start or the end.</summary>
    Invalid,

    /// <summary>The end cannot be reached; the path leads to the reachable point nearest to it.</summary>
    Partial,

    Complete,
}

/// <summary>A walkable polyline from start to end; reused between queries so steady walking allocates nothing.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> corners = new();

    /// <summary>Start, the turns, and the end, each at its surface height.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public NavPathStatus Status { get; internal set; }

    public Vector3 End => corners.Count > 0 ? corners[^1] : Vector3.Zero;

    /// <summary>Length along the corners on the XZ plane.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < corners.Count; i++) sum += NavMath.FlatDistance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    public void Clear()
    {
        corners.Clear();
        Status = NavPathStatus.Invalid;
    }
}
