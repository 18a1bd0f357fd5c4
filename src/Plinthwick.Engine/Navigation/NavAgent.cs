using System.Numerics;

namespace Plinthwick.Engine.Navigation;

/// <summary>
/// Walks its object over the scene's walkable area. A new destination is planned in the navigation tick
/// of the frame it was set, so <see cref="PathPending"/> stays true for the rest of that frame.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    private readonly NavPath path = new();
    private Vector3 requested;
    private Vector3 destination;
    private bool hasDestination;
    private bool pending;
    private bool arrived;
    private bool isStopped;
    private int corner;
    private int plannedAtVersion;
    private float currentSpeed;

    /// <summary>Top walking speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>How fast the walking speed builds up, in metres per second squared; 0 or less starts at full speed.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent counts as arrived, and stops, this far along the path from its end.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Turn the object toward where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>
    /// The agent's size as the game reads it. Clearance from obstacles comes from the scene's
    /// <see cref="NavWorld.AgentRadius"/>, which every agent shares.
    /// </summary>
    public float Radius { get; set; } = 0.3f;

    public Vector3 Velocity { get; private set; }

    public bool PathPending => pending;

    public bool HasPath => !pending && path.Corners.Count > 0;

    /// <summary>Complete, or Partial when the agent walks to the nearest point it can reach.</summary>
    public NavPathStatus PathStatus => path.Status;

    /// <summary>The corners of the path being walked, for drawing; empty without a path.</summary>
    public IReadOnlyList<Vector3> PathCorners => path.Corners;

    /// <summary>Index in <see cref="PathCorners"/> of the corner the agent walks toward next.</summary>
    public int NextCorner => corner;

    /// <summary>Halts the agent where it stands, keeping its path; clearing it walks on.</summary>
    public bool IsStopped
    {
        get => isStopped;
        set
        {
            isStopped = value;
            if (value) Halt();
        }
    }

    /// <summary>The walkable point nearest to the target last asked for, or the agent's position without one.</summary>
    public Vector3 Destination
    {
        get => hasDestination ? destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>
    /// Distance left along the path. While the path is pending it is the straight distance to the destination;
    /// without a path, and on arrival at the end, it is 0.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (pending) return NavMath.FlatDistance(Transform.Position, destination);
            if (path.Corners.Count == 0) return 0f;
            var left = PathLeft(Transform.Position);
            return arrived ? MathF.Min(left, MathF.Max(0f, StoppingDistance)) : left;
        }
    }

    /// <summary>
    /// Aims for the walkable point nearest to <paramref name="target"/>; the path is planned in this frame's
    /// navigation tick. False when there is no walkable area yet; the request still stands and is planned
    /// once the tick runs, so an agent told where to go while its scene is being built still goes there.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var snapped = Scene.Navigation.SamplePosition(target, float.PositiveInfinity, out var hit);
        requested = target;
        destination = snapped ? hit : target;
        hasDestination = true;
        pending = true;
        return snapped;
    }

    /// <summary>Drops the path and the destination; the agent stands still.</summary>
    public void ResetPath()
    {
        path.Clear();
        hasDestination = false;
        pending = false;
        arrived = false;
        Halt();
    }

    /// <summary>Moves the agent to the walkable point nearest to <paramref name="position"/> at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Scene.Navigation.SamplePosition(position, float.PositiveInfinity, out var snapped)) return false;
        ResetPath();
        Transform.Position = snapped;
        return true;
    }

    protected override void OnEnable() => Scene.Navigation.Add(this);

    protected override void OnDisable()
    {
        Scene.Navigation.Remove(this);
        Halt();
    }

    /// <summary>Carried into another scene: the path is checked against that scene's open cells before walking on.</summary>
    internal void Rehome() => plannedAtVersion = -1;

    private void Halt()
    {
        Velocity = Vector3.Zero;
        currentSpeed = 0f;
    }
}
