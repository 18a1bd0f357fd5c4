/*
 * Moves the agent along its path once per navigation tick. Step replans through Plan when a
 * request is pending or a changed carve version has broken the path, then Walk spends the tick's
 * distance on the corners. The corner field marks the next point to reach, and PathBroken, Walk
 * and PathLeft all measure from it, so Plan must reset it with each new path. Arrive ends the walk
 * until Plan clears the flag.
 */
using System.Numerics;

namespace Plinthwick.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>One navigation tick: plan if asked to or if the open area changed under the path, then walk.</summary>
    internal void Step(NavWorld world, float dt)
    {
        if (!hasDestination) return;
        if (pending || (plannedAtVersion != world.CarveVersion && PathBroken(world))) Plan(world);
        // Recorded even when the old path was kept, so an intact path is checked once per carve
        // version, not every tick.
        plannedAtVersion = world.CarveVersion;
        Walk(world, dt);
    }

    private void Plan(NavWorld world)
    {
        pending = false;
        arrived = false;
        // The target may have been carved over since it was set; aim for what is nearest to it now.
        if (world.Nearest(requested, out var snapped)) destination = snapped;
        var position = Transform.Position;
        world.FindPath(position, destination, path);
        var corners = path.Corners;
        // Skips the first corner when the agent already stands within a millimetre of it.
        corner = corners.Count > 1 && NavMath.FlatDistance(position, corners[0]) < 1e-3f ? 1 : 0;
    }

    /// <summary>Whether the rest of the path crosses closed cells, or a blocked way may have opened.</summary>
    private bool PathBroken(NavWorld world)
    {
        // An incomplete path is replanned after any carve change, since the change may have opened
        // a way.
        if (path.Status != NavPathStatus.Complete) return true;
        var corners = path.Corners;
        var from = Transform.Position;
        if (!world.WalkableAt(from)) return true;
        for (var i = corner; i < corners.Count; i++)
        {
            if (world.Trace(from, corners[i]) < 1f) return true;
            from = corners[i];
        }
        return false;
    }

    private void Walk(NavWorld world, float dt)
    {
        var corners = path.Corners;
        if (corners.Count == 0 || isStopped || arrived)
        {
            Halt();
            return;
        }
        if (dt <= 0f) return;
        var position = Transform.Position;
        var allowed = PathLeft(position) - MathF.Max(0f, StoppingDistance);
        if (allowed <= 1e-4f)
        {
            Arrive();
            return;
        }
        // From rest with Acceleration 8 and dt 0.1, speed becomes 0.8 and the budget 0.08; later
        // ticks add 0.8 until Speed caps it.
        currentSpeed = Acceleration > 0f ? MathF.Min(Speed, currentSpeed + Acceleration * dt) : Speed;
        var budget = MathF.Min(currentSpeed * dt, allowed);
        // Decided before the loop, which uses the budget up. One tick may pass several corners.
        var finishing = budget >= allowed;
        var direction = Vector3.Zero;
        while (budget > 0f && corner < corners.Count)
        {
            var target = corners[corner];
            var d = NavMath.FlatDistance(position, target);
            // A corner at almost no distance keeps the previous direction, avoiding a division by
            // zero.
            if (d > 1e-6f) direction = new Vector3((target.X - position.X) / d, 0f, (target.Z - position.Z) / d);
            if (d <= budget)
            {
                position = new Vector3(target.X, target.Y, target.Z);
                budget -= d;
                corner++;
            }
            else
            {
                position += direction * budget;
                budget = 0f;
            }
        }
        if (finishing && StoppingDistance <= 0f)
        {
            // Summed distances can round short of the end, so land on it exactly; corner past the
            // list makes PathLeft return 0.
            position = corners[^1];
            corner = corners.Count;
        }
        // Off the surface, height comes from the corner ahead, with the index held to the last
        // one.
        position.Y = world.TryHeight(position, out var h) ? h : corners[Math.Min(corner, corners.Count - 1)].Y;
        Transform.Position = position;
        if (UpdateRotation && direction != Vector3.Zero) TurnToward(direction, dt);
        if (finishing) Arrive();
        else Velocity = direction * currentSpeed;
    }

    private void TurnToward(Vector3 direction, float dt)
    {
        // Yaw 0 faces +Z, so X goes first: direction (1, 0, 0) gives 90 degrees.
        var yaw = MathF.Atan2(direction.X, direction.Z);
        var goal = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, goal, MathF.Max(0f, AngularSpeed) * dt);
    }

    private void Arrive()
    {
        arrived = true;
        Halt();
    }

    /// <summary>Distance on XZ from <paramref name="position"/> through the corners not yet reached to the end.</summary>
    private float PathLeft(Vector3 position)
    {
        var corners = path.Corners;
        if (corner >= corners.Count) return 0f;
        var sum = NavMath.FlatDistance(position, corners[corner]);
        for (var i = corner + 1; i < corners.Count; i++) sum += NavMath.FlatDistance(corners[i - 1], corners[i]);
        return sum;
    }
}
