/*
 * Cycles the shopper's face through Moods for as long as the routine runs. StartFace is called
 * when the shopper is enabled and again after picking, so it restarts the cycle from the first
 * mood.
 */
using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

// The face: the rig blinks by itself; the moods come and go in a loop while the customer shops.
public sealed partial class agentHandler
{
    public float transitionDuration = 1f;
    public float delayBetweenExpressions = 2f;

    private static readonly string[] Moods = { FaceRig.Smile, FaceRig.Frown, Expressions.Angry };
    private RoutineHandle? faceLoop;

    private void StartFace()
    {
        // Without this stop, two loops would blend the same face against each other.
        if (faceLoop is not null) StopRoutine(faceLoop);
        faceLoop = GameObject.GetComponent<Expressions>() is { } face ? StartRoutine(Moodloop(face)) : null;
    }

    private IEnumerator Moodloop(Expressions face)
    {
        while (true)
        {
            foreach (var mood in Moods)
            {
                face.Blend(mood, 1f, transitionDuration);
                // With the defaults this waits 1 + 2 = 3 seconds, so a mood takes 6 in all.
                yield return new WaitSeconds(transitionDuration + delayBetweenExpressions);
                face.Blend(mood, 0f, transitionDuration);
                yield return new WaitSeconds(transitionDuration + delayBetweenExpressions);
            }
        }
    }
}
