/*
 * Walks agents over small floors and checks their path state, position and velocity as frames go
 * by. Each test builds its layout in a scene callback, sets a destination and then runs frames,
 * because the path is worked out after the request and not inside SetDestination. Together the
 * tests cover bending round an obstacle, when a path becomes ready, holding and resuming, and
 * arriving short of the goal.
 */
using System.Numerics;
using Plinthwick.Engine.Navigation;

namespace Plinthwick.Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    public void Walks_around_an_obstacle_at_the_floor_height_and_stops_dead_at_the_end(float yaw)
    {
        // Filled in by the scene callback, which has run by the time CreateScene returns.
        NavObstacle wall = null!;
        NavAgent agent = null!;
        f.CreateScene(s =>
        {
            // The floor lies at 0.4 while the walker starts at 0, so the height check at the end
            // shows that the agent was brought onto the floor. At yaw 0 the 7 m wall on a 12 m
            // floor leaves 2.5 m free at each end.
            NavScene.Floor(s, new Vector3(0f, 0.4f, 0f), 20f, 12f);
            wall = NavScene.Box(s, Vector3.Zero, new Vector3(1f, 2f, 7f), yaw);
            agent = NavScene.Walker(s, new Vector3(-6f, 0f, 0f));
        });
        var goal = new Vector3(6f, 0.4f, 0.5f);
        agent.SetDestination(goal);

        var longestCorners = 0;
        // PathPending keeps the loop going until there is a path to measure. The 600-frame limit
        // makes an agent that never arrives fail the checks below instead of hanging the test.
        for (var i = 0; i < 600 && (agent.PathPending || agent.RemainingDistance > 0f); i++)
        {
            f.Frame();
            longestCorners = Math.Max(longestCorners, agent.PathCorners.Count);
            Assert.False(NavScene.Inside(wall, agent.Transform.Position), $"inside the wall at {agent.Transform.Position}");
        }

        // A straight path has two corners, its start and its end, so a third one proves a bend.
        Assert.True(longestCorners > 2, "the path should bend round the wall");
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(Vector3.Distance(goal, agent.Transform.Position) < 0.01f, $"ended at {agent.Transform.Position}");
        Assert.Equal(0.4f, agent.Transform.Position.Y, 4);
    }

    /// <summary>
    /// Samples the agent from inside the frame, once in Update and once in LateUpdate. A check made
    /// after f.Frame() could not see the state that lasts only until the frame ends.
    /// </summary>
    private sealed class SetsDestinationInUpdate : Behaviour
    {
        public NavAgent Agent = null!;
        public bool Fire;
        public readonly List<(bool Pending, bool HasPath, float Remaining)> Seen = new();

        protected internal override void Update()
        {
            if (Fire) Agent.SetDestination(new Vector3(4f, 0f, 0f));
            // One shot: without the reset each Update would ask again and the path would be
            // pending in every sample.
            Fire = false;
            Seen.Add((Agent.PathPending, Agent.HasPath, Agent.RemainingDistance));
        }

        protected internal override void LateUpdate() => Seen.Add((Agent.PathPending, Agent.HasPath, Agent.RemainingDistance));
    }

    [Fact]
    public void Path_is_pending_for_the_rest_of_the_frame_it_was_asked_for_and_ready_in_the_next()
    {
        SetsDestinationInUpdate probe = null!;
        f.CreateScene(s =>
        {
            NavScene.Floor(s, Vector3.Zero, 20f, 10f);
            var agent = NavScene.Walker(s, new Vector3(-4f, 0f, 0f));
            probe = s.CreateObject("probe").AddComponent(new SetsDestinationInUpdate { Agent = agent });
        });
        f.Frame();
        probe.Fire = true;
        // Drops the samples of the warm-up frame, so index 0 is the Update that sets the
        // destination and index 2 is the Update of the following frame.
        probe.Seen.Clear();
        f.Frame();
        f.Frame();

        // Update after setting, LateUpdate, then the next frame's Update.
        Assert.Equal((true, false, 8f), probe.Seen[0]);
        // While the path is pending there are no corners to measure, and the distance reads as the
        // straight line from x = -4 to x = 4, which is 8.
        Assert.Equal((true, false, 8f), probe.Seen[1]);
        Assert.False(probe.Seen[2].Pending);
        Assert.True(probe.Seen[2].HasPath);
        Assert.InRange(probe.Seen[2].Remaining, 7f, 8f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frozen_time_or_a_stop_holds_the_agent_and_it_walks_on_afterwards(bool byTimeScale)
    {
        NavAgent agent = null!;
        f.CreateScene(s =>
        {
            NavScene.Floor(s, Vector3.Zero, 20f, 10f);
            agent = NavScene.Walker(s, new Vector3(-8f, 0f, 0f));
        });
        agent.SetDestination(new Vector3(8f, 0f, 0f));
        f.Step(0.5f);
        var held = agent.Transform.Position;

        if (byTimeScale) f.App.Time.TimeScale = 0f;
        else agent.IsStopped = true;
        f.Step(1f);
        Assert.Equal(held, agent.Transform.Position);
        // Velocity is checked only for the stop; under frozen time the test asks just that the
        // position holds.
        if (!byTimeScale) Assert.Equal(Vector3.Zero, agent.Velocity);

        f.App.Time.TimeScale = 1f;
        agent.IsStopped = false;
        f.Step(0.5f);
        Assert.True(agent.Transform.Position.X > held.X + 0.5f);
        Assert.True(agent.Velocity.X > 0f);
    }

    [Fact]
    public void Stops_at_the_stopping_distance_facing_its_way_and_counts_as_arrived()
    {
        NavAgent agent = null!;
        f.CreateScene(s =>
        {
            NavScene.Floor(s, Vector3.Zero, 20f, 10f);
            agent = NavScene.Walker(s, new Vector3(-8f, 0f, 0f));
        });
        agent.StoppingDistance = 1.5f;
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        f.Step(6f);

        // The goal at x = 4 less the 1.5 m stopping distance gives 2.5. RemainingDistance does not
        // fall to zero here, so arrival has to be judged against StoppingDistance.
        Assert.Equal(2.5f, agent.Transform.Position.X, 2);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.Transform.Forward.X > 0.99f, $"faces {agent.Transform.Forward}"); // turned to where it walked
    }
}
