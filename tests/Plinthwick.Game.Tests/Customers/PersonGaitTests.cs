/*
 * Checks that the animator's speed follows the walking agent, so that feet don't slide, and
 * returns to 1 once it stops. The agent and the walk bool are set separately here, as nothing in
 * the test links them.
 */
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Navigation;
using Plinthwick.Game.Customers;
using P = Plinthwick.Game.Customers.PersonParams;

namespace Plinthwick.Game.Tests.Customers;

/// <summary>Feet keep pace with the ground: the walking clips follow the agent's real speed.</summary>
public sealed class PersonGaitTests : IDisposable
{
    private readonly PeopleFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(1.35f)]
    [InlineData(2.7f)]
    public void The_walk_plays_at_the_pace_the_agent_walks_and_normally_once_it_stops(float speed)
    {
        var floor = f.Scene.CreateObject("floor").AddComponent<NavSurface>();
        floor.Size = new System.Numerics.Vector2(40f, 40f);
        var person = f.Spawn(PeopleContent.Customers[3].Template);
        var agent = person.GetComponent<NavAgent>()!;
        var animator = person.GetComponent<Animator>()!;
        agent.Speed = speed;
        agent.Acceleration = 0f;
        f.Step(0.1f);
        // Twelve ahead on a floor 40 wide: even at 2.7 the agent covers under 3 in the second
        // stepped, so it is still walking when the speed is read.
        agent.SetDestination(new System.Numerics.Vector3(0f, 0f, 12f));
        animator.SetBool(P.Walk, true);
        f.Step(1f);
        Assert.True(animator.IsInState(PersonAnimator.WalkState));
        // The expected rate is ground speed over the speed at which the clip plays at 1, within a
        // tenth; doubling the agent's speed doubles it.
        Assert.InRange(animator.Speed, speed / PersonClips.WalkSpeedAtOne * 0.9f, speed / PersonClips.WalkSpeedAtOne * 1.1f);

        agent.IsStopped = true;
        animator.SetBool(P.Walk, false);
        f.Step(1f);
        Assert.Equal(1f, animator.Speed);
    }
}
