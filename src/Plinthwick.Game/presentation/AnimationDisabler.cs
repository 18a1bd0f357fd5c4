using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;

namespace Plinthwick.Game;

/// <summary>
/// Ends a person's gesture and then stills the person: the gesture's flag is cleared at once and, a second later,
/// the animator stops (the flag cleared again, in case something set it meanwhile). Someone who stands for a long
/// while (a helper waiting to be hired) costs no animation work; <see cref="EnableAnim"/> brings the motion back.
/// </summary>
public sealed class AnimationDisabler : Behaviour
{
    public const float StopDelay = 1f;

    public Animator? animator;
    public string pickFlag = "Pick";
    public string clothFlag = "PickCloth";

    private RoutineHandle? pending;

    public void DisableAnim() => StopAfter(pickFlag);

    public void DisableClothAnim() => StopAfter(clothFlag);

    public void EnableAnim()
    {
        StopRoutine(pending);
        pending = null;
        if (animator is not null) animator.Enabled = true;
    }

    private void StopAfter(string flag)
    {
        StopRoutine(pending);
        animator?.SetBool(flag, false);
        pending = StartRoutine(StopLater(flag));
    }

    private IEnumerator StopLater(string flag)
    {
        yield return new WaitSeconds(StopDelay);
        pending = null;
        if (animator is null) yield break;
        animator.Enabled = false;
        animator.SetBool(flag, false);
    }
}
