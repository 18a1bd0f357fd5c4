/*
 * Checks when Blinker blinks, how far the lid follows, and which weights FaceRig accepts. Blinks
 * steps a face through time and turns the blinker's state into start and end times, which the
 * interval test holds against limits and against runs with the same seed and another one.
 */
using System.Numerics;
using Plinthwick.Engine.Animation;

namespace Plinthwick.Engine.Tests;

public sealed class FaceTests
{
    private const float Dt = 0.01f;
    /// <summary>
    /// The lid is flattened to a tenth of its height when open and has its full size when shut.
    /// </summary>
    private static readonly Vector3 Open = new(1f, 0.1f, 1f);
    private static readonly Vector3 Shut = Vector3.One;

    /// <summary>Runs a blinking face for a while; returns when each blink began and ended, in seconds.</summary>
    private static List<(float Start, float End)> Blinks(int seed, float seconds, out float deepest, out float lidAtDeepest)
    {
        // A new fixture for each call, so two runs share nothing but the seed they are given.
        using var f = new EngineFixture(seed);
        f.CreateScene();
        var head = f.Scene.CreateObject("head");
        var lid = head.CreateChild("lid").Transform;
        var face = head.AddComponent<FaceRig>();
        face.AddScaleDriver(FaceRig.Blink, lid, Open, Shut);
        var blinker = head.AddComponent<Blinker>();
        var blinks = new List<(float, float)>();
        // A negative start means that no blink is under way.
        float started = -1f, time = 0f;
        deepest = 0f;
        lidAtDeepest = 0f;
        for (var i = 0; time < seconds; i++)
        {
            f.Frame(Dt);
            // Multiplied instead of summed, so rounding does not build up over thousands of
            // frames.
            time = (i + 1) * Dt;
            var weight = face.GetWeight(FaceRig.Blink);
            if (weight > deepest) (deepest, lidAtDeepest) = (weight, lid.LocalScale.Y);
            if (blinker.IsBlinking && started < 0f) started = time;
            // On the frame a blink ends, the weight must already be 0 and the lid fully open. A
            // blink still running when the time is up is left out.
            if (!blinker.IsBlinking && started >= 0f)
            {
                Assert.Equal(0f, weight);
                Assert.Equal(Open, lid.LocalScale);
                blinks.Add((started, time));
                started = -1f;
            }
        }
        return blinks;
    }

    [Fact]
    public void Eyes_blink_briefly_at_seeded_random_intervals_of_two_to_five_seconds()
    {
        var blinks = Blinks(seed: 7, seconds: 40f, out var deepest, out var lid);
        Assert.InRange(blinks.Count, 8, 20);
        for (var i = 0; i < blinks.Count; i++)
        {
            // Starts and ends are seen only at whole frames, hence the slack of one and a half
            // frames either way.
            Assert.InRange(blinks[i].End - blinks[i].Start, 0.15f - Dt * 1.5f, 0.15f + Dt * 1.5f);
            var gap = blinks[i].Start - (i == 0 ? 0f : blinks[i - 1].End);
            Assert.InRange(gap, 2f - Dt * 1.5f, 5f + Dt * 1.5f);
        }
        Assert.True(deepest > 0.95f);
        // The driver goes in a straight line from 0.1 at weight 0 to 1 at weight 1, so 0.95 would
        // give 0.955.
        Assert.Equal(0.1f + 0.9f * deepest, lid, 4); // the lid follows the weight
        Assert.Equal(blinks, Blinks(seed: 7, seconds: 40f, out _, out _));
        Assert.NotEqual(blinks, Blinks(seed: 8, seconds: 40f, out _, out _));
    }

    [Fact]
    public void Face_weights_stay_within_zero_and_one()
    {
        using var f = new EngineFixture();
        f.CreateScene();
        var face = f.Scene.CreateObject("face").AddComponent<FaceRig>();
        face.SetWeight(FaceRig.Smile, 2f);
        face.SetWeight(FaceRig.Frown, -1f);
        // Math.Clamp hands NaN back unchanged, so reading 0 here takes more than a plain clamp.
        face.SetWeight(FaceRig.Surprised, float.NaN);
        Assert.Equal(1f, face.GetWeight(FaceRig.Smile));
        Assert.Equal(0f, face.GetWeight(FaceRig.Frown));
        Assert.Equal(0f, face.GetWeight(FaceRig.Surprised));
        Assert.Equal(0f, face.GetWeight("unknown"));
    }
}
