using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Engine.Navigation;

namespace Plinthwick.Game.Customers;

/// <summary>
/// Plays the walking clips at the pace the navigation agent really moves, so feet do not slide whether a
/// person strolls or hurries; other clips play at their own speed.
/// </summary>
public sealed class PersonGait : Behaviour
{
    private Animator? animator;
    private NavAgent? agent;

    protected override void Awake()
    {
        animator = GameObject.GetComponent<Animator>();
        agent = GameObject.GetComponent<NavAgent>();
    }

    protected override void Update()
    {
        if (animator is null || agent is null) return;
        var state = animator.CurrentState?.Name;
        var walking = state is PersonAnimator.WalkState or PersonAnimator.WalkCarryState or PersonAnimator.WalkToolState;
        var speed = agent.Velocity.Length();
        animator.Speed = walking && speed > 0.2f ? Math.Clamp(speed / PersonClips.WalkSpeedAtOne, 0.6f, 2.4f) : 1f;
    }
}
