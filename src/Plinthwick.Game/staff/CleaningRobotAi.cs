/*
 * Builds the robot from primitive shapes and drives it with two independent timers. Build wires
 * the agent, area, dirt meter and brush together and returns the component disabled, so the robot
 * has to be enabled before it roams. Each Update then checks whether the agent has arrived, lets
 * it rest and gives it a new random goal, while a second timer wipes the dirt around the robot's
 * current position, whether it is moving or resting.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Painting;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>
/// A cleaning robot that roams the open store floor, wiping the dirt around itself as it goes. It waits in its
/// dock in the back office until the player sends it out after closing time; a new day docks it again.
/// </summary>
public sealed class CleaningRobotAi : Behaviour
{
    public NavAgent agent = null!;
    public readonly List<Transform> waypoints = new();
    public float roamRadius = 10f;
    public BoxCollider cleaningArea = null!;
    public float cleaningInterval = 0.2f;
    public float cleaningRadius = 1.5f;
    public Color eraseColor = Color.Clear;
    public int currentWaypoint;
    public float cleanTimer, idleTimer;
    public bool isWalking;
    public float idleWaitTime = 1f;
    public int maxAttempts = 3;

    /// <summary>The dirt it wipes: the meter's planes.</summary>
    public DirtMeter? meter;

    /// <summary>
    /// Set only by Build; Update turns it without a null check.
    /// </summary>
    private Transform spinner = null!;

    public static CleaningRobotAi Build(Scene scene, StoreLayout layout, DirtMeter meter)
    {
        var p = new Palette();
        var robot = layout.Root.CreateChild(CleaningScene.RobotName, StoreFrame.OnFloor(22.4f, -4.55f));
        Prims.Cylinder(robot, "Shell", new Vector3(0f, 0.06f, 0f), new Vector3(0.42f, 0.09f, 0.42f), p.DarkGrey);
        Prims.Cylinder(robot, "Top", new Vector3(0f, 0.11f, 0f), new Vector3(0.36f, 0.02f, 0.36f), new Material(Palette.BrandOrange) { Name = "robotTop" });
        var spinner = robot.CreateChild("Brush", new Vector3(0.14f, 0.015f, 0.14f));
        Prims.Box(spinner, "Bristles", Vector3.Zero, new Vector3(0.16f, 0.02f, 0.03f), p.MidGrey);
        Prims.Sphere(robot, "Eye", new Vector3(0f, 0.12f, 0.16f), new Vector3(0.04f, 0.03f, 0.04f),
            new Material(new Color(0.4f, 0.9f, 1f)) { Name = "robotEye", Emission = new Color(0.2f, 0.6f, 0.8f) });
        var area = layout.Root.CreateChild("RobotCleaningArea", StoreFrame.OnFloor((StoreFrame.MinX + StoreFrame.MaxX) * 0.5f, (StoreFrame.MinZ + StoreFrame.MaxZ) * 0.5f));
        var box = area.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(StoreFrame.MaxX - StoreFrame.MinX - 1f, 0.5f, StoreFrame.MaxZ - StoreFrame.MinZ - 1f) });
        // The box only serves as a measure: PickDestination reads its position and Size, which
        // work with the collider off. Size is the store less 1 m, so goals keep 0.5 m from each
        // edge.
        box.Enabled = false;
        var agent = robot.AddComponent(new NavAgent { Speed = 0.7f, AngularSpeed = 180f, Radius = 0.22f, StoppingDistance = 0.2f });
        return robot.AddComponent(new CleaningRobotAi { agent = agent, cleaningArea = box, meter = meter, spinner = spinner.Transform, Enabled = false });
    }

    protected override void Start()
    {
        // A waypoint is only the first goal; later goals come from PickDestination.
        if (waypoints.Count > 0 && currentWaypoint < waypoints.Count) agent.SetDestination(waypoints[currentWaypoint].Position);
    }

    protected override void Update()
    {
        isWalking = agent.Velocity.Length() > 0.1f;
        // 720 degrees a second is two turns; the remainder is taken in double before the cast, so
        // the angle stays precise however long the game runs.
        spinner.LocalEulerAngles = new Vector3(0f, (float)(Time.Time * 720.0 % 360.0), 0f);
        if (!agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance)
        {
            idleTimer += Time.DeltaTime;
            if (idleTimer >= idleWaitTime)
            {
                PickDestination();
                // Reset even when no point was found, so a failed search is tried again only after
                // another idleWaitTime.
                idleTimer = 0f;
            }
        }
        cleanTimer += Time.DeltaTime;
        if (cleanTimer < cleaningInterval) return;
        // Restarting from zero drops any overshoot, so a slow frame gives one wipe, not several.
        // At 0.7 m/s and 0.2 s the robot moves about 0.14 m between wipes, well inside the 1.5
        // radius, so the strokes overlap.
        cleanTimer = 0f;
        Wipe();
    }

    /// <summary>A random point of the cleaning area snapped to the walkable floor, a few tries; otherwise it keeps its goal.</summary>
    private void PickDestination()
    {
        var centre = cleaningArea.Transform.Position;
        var half = cleaningArea.Size * 0.5f;
        for (var i = 0; i < maxAttempts; i++)
        {
            var point = new Vector3(Scene.Random.Range(centre.X - half.X, centre.X + half.X), centre.Y, Scene.Random.Range(centre.Z - half.Z, centre.Z + half.Z));
            if (!Scene.Navigation.SamplePosition(point, 1f, out var hit)) continue;
            agent.SetDestination(hit);
            return;
        }
        Scene.Log.Warning($"{Name}: no walkable point found in its cleaning area");
    }

    private void Wipe()
    {
        if (meter is null) return;
        var at = Transform.Position;
        for (var i = 0; i < meter.counters.Count; i++)
        {
            var surface = meter.counters[i];
            // Hidden planes are skipped; each visible one gets the same point and radius.
            if (surface.Visible) surface.Paint(at, cleaningRadius, eraseColor, 1f, PaintMode.Erase);
        }
    }
}
