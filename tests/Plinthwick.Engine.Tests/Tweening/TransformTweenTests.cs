/*
 * Checks the tweens that act on a Transform: shakes, punches, jumps, paths, turns and single-axis
 * moves. Each test starts a tween on a scene object, steps the engine in frames of 1/16 s and
 * compares the pose partway and at the end. The end pose is compared exactly in most cases,
 * because an effect that is played often must not let an object drift. Midway values assume a
 * linear default ease.
 */
using System.Numerics;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Engine.Tests.Tweening;

public sealed class TransformTweenTests : IDisposable
{
    private const float Dt = 1f / 16f; // exact in binary, so frame times add up without drift
    private readonly EngineFixture f = new();

    public TransformTweenTests() => f.CreateScene();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The position and scale differ on each axis and from the defaults, so an effect that ends on
    /// zero or one, or mixes up axes, shows.
    /// </summary>
    private Transform Box()
    {
        var t = f.Scene.CreateObject("box").Transform;
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        t.LocalScale = new Vector3(0.7f, 1.3f, 0.9f);
        return t;
    }

    private void Run(float seconds) => f.Step(seconds, Dt);

    /// <summary>
    /// Public because it is a parameter of a public test method, and C# does not allow a parameter
    /// type less accessible than its method.
    /// </summary>
    public enum Wobble { ShakeScale, ShakePosition, ShakeStill, PunchScale, PunchPosition }

    [Theory]
    [InlineData(Wobble.ShakeScale)]
    [InlineData(Wobble.ShakePosition)]
    [InlineData(Wobble.ShakeStill)]
    [InlineData(Wobble.PunchScale)]
    [InlineData(Wobble.PunchPosition)]
    public void Shakes_and_punches_stay_within_their_strength_and_end_exactly_on_the_start(Wobble kind)
    {
        var box = Box();
        var (pos, scale) = (box.LocalPosition, box.LocalScale);
        // Picks the property the effect works on, as a function so that the loop reads its current
        // value each frame, together with the value it must return to.
        var (value, start) = kind is Wobble.ShakePosition or Wobble.PunchPosition
            ? ((Func<Vector3>)(() => box.LocalPosition), pos)
            : (() => box.LocalScale, scale);
        var tween = kind switch
        {
            Wobble.ShakeScale => box.DoShakeScale(1f, 0.5f),
            Wobble.ShakePosition => box.DoShakePosition(1f, new Vector3(0.5f, 0.5f, 0f), vibrato: 5, randomness: 180f),
            Wobble.ShakeStill => box.DoShakeScale(1f, 0.5f, vibrato: 5, fadeOut: false),
            Wobble.PunchScale => box.DoPunchScale(new Vector3(0.5f), 1f, 6, 0.5f),
            _ => box.DoPunchPosition(new Vector3(0f, 0.5f, 0f), 1f),
        };
        var furthest = 0f;
        // 15 frames are 0.9375 s, just short of the 1 s length, so every sample is taken while the
        // effect still runs.
        for (var i = 0; i < 15; i++)
        {
            f.Frame(Dt);
            var d = value() - start;
            furthest = MathF.Max(furthest, d.Length());
            if (kind == Wobble.ShakePosition) Assert.Equal(0f, d.Z); // a zero axis never moves
        }
        // The lower bound proves that something moved. The upper one is the length of a vector
        // with 0.5 on all three axes, about 0.866, plus a little for rounding.
        Assert.InRange(furthest, 0.05f, 0.5f * MathF.Sqrt(3f) + 1e-4f);
        Run(0.5f);
        Assert.True(tween.IsComplete);
        // No tolerance: both position and scale must be back, including the one this effect did
        // not touch.
        Assert.Equal((pos, scale), (box.LocalPosition, box.LocalScale));
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way()
    {
        Vector3[] Sample(int seed)
        {
            // A separate engine for each run, so no random state carries over from one sample to
            // the next.
            using var run = new EngineFixture(seed);
            run.CreateScene();
            var box = run.Scene.CreateObject("box").Transform;
            box.DoShakePosition(1f, 1f);
            var seen = new Vector3[8];
            for (var i = 0; i < seen.Length; i++)
            {
                run.Frame(Dt);
                seen[i] = box.LocalPosition;
            }
            return seen;
        }
        Assert.Equal(Sample(7), Sample(7));
        // Guards the check above, which would also pass if the shake ignored the seed or did not
        // move at all.
        Assert.NotEqual(Sample(7), Sample(8));
    }

    [Fact]
    public void A_shaken_rotation_returns_to_where_it_was()
    {
        var box = Box();
        box.LocalRotation = MathUtil.FromEuler(0f, 90f, 0f);
        var start = box.LocalRotation;
        box.DoShakeRotation(0.5f, 30f);
        f.Frame(Dt);
        f.Frame(Dt);
        // Confirms that the shake really turned the box; otherwise the final comparison would
        // prove nothing.
        Assert.True(MathUtil.Angle(start, box.LocalRotation) > 1f);
        Run(0.5f);
        Assert.Equal(start, box.LocalRotation);
    }

    [Fact]
    public void A_jump_arcs_over_the_line_and_lands_on_the_end()
    {
        var box = f.Scene.CreateObject("box").Transform;
        var end = new Vector3(4f, 1f, 0f);
        box.DoJump(end, 2f, 2, 1f);
        Run(0.25f); // the top of the first hop
        // Two hops in 1 s put the first top at 0.25 s. The straight line is then at (1, 0.25, 0),
        // and the jump height of 2 is added on top of it.
        Assert.Equal(new Vector3(1f, 0.25f + 2f, 0f), box.Position);
        Run(0.25f); // touching the line between hops
        // Halfway between start and end, with no height added: hops are measured from the slanted
        // line, not from the ground.
        Assert.Equal(new Vector3(2f, 0.5f, 0f), box.Position);
        Run(0.75f);
        Assert.Equal(end, box.Position);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_path_passes_its_points_at_an_even_pace_and_ends_on_the_last(PathType type)
    {
        var box = f.Scene.CreateObject("box").Transform;
        var points = new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 3f, 0f) };
        box.DoPath(points, 2f, type);
        // Changing the caller's array after the call must not alter the route; if it did, the path
        // would end at the origin.
        points[1] = Vector3.Zero; // the path keeps its own copy
        Run(0.5f); // a quarter of the length: the first point
        Assert.Equal(1f, box.Position.X, 4);
        Assert.Equal(0f, box.Position.Y, 4);
        // Checked for straight legs alone, where it follows by hand: they measure 1 + 3 = 4 in 2
        // s, so after 1 s the box is 2 along, one up the second leg. A curve gives no such simple
        // point.
        if (type == PathType.Linear)
        {
            Run(0.5f);
            Assert.Equal(new Vector3(1f, 1f, 0f), box.Position);
        }
        Run(1.5f);
        Assert.Equal(new Vector3(1f, 3f, 0f), box.Position);
    }

    [Fact]
    public void Turns_take_the_shorter_way_unless_relative()
    {
        var sign = f.Scene.CreateObject("sign").Transform;
        var spinner = f.Scene.CreateObject("spinner").Transform;
        var q = f.Scene.CreateObject("q").Transform;
        sign.DoRotate(new Vector3(0f, 270f, 0f), 1f);
        spinner.DoLocalRotate(new Vector3(0f, 360f, 0f), 1f).SetRelative();
        q.DoRotateQuaternion(MathUtil.FromEuler(0f, 270f, 0f), 1f);
        Run(0.5f);
        // From 0 to 270 the shorter way is -90, so halfway is -45, which reads as 315. The
        // quaternion version must take the same way.
        Assert.Equal(315f, sign.EulerAngles.Y, 2); // -45, not +135
        // The relative turn keeps its full 360 and is at 180 halfway; taking the shorter way would
        // leave it standing still.
        Assert.Equal(180f, spinner.LocalEulerAngles.Y, 2);
        Assert.Equal(315f, q.EulerAngles.Y, 2);
        Run(0.75f);
        Assert.Equal(270f, sign.EulerAngles.Y, 2);
        // Compared as an angle between rotations, since a full turn may read as 0 or as nearly 360
        // in Euler form.
        Assert.Equal(0f, MathUtil.Angle(Quaternion.Identity, spinner.LocalRotation), 2);
        Assert.Equal(270f, q.EulerAngles.Y, 2);
    }

    [Fact]
    public void Height_moves_leave_the_other_axes_free()
    {
        var child = f.Scene.CreateObject("parent", null).CreateChild("child", new Vector3(1f, 0f, 0f)).Transform;
        // Lifting the parent puts the child at world height 10, so world and local heights differ
        // and a mix-up of the two moves would show.
        child.Parent!.Position = new Vector3(0f, 10f, 0f);
        child.DoMoveY(12f, 0.5f);
        child.DoLocalMoveY(-1f, 0.5f).SetDelay(1f);
        Run(0.25f);
        child.Position = new Vector3(5f, child.Position.Y, 2f); // something else moves it sideways meanwhile
        Run(0.25f);
        // The world height reached its target of 12 while the sideways change to x and z survived,
        // so the tween writes y and leaves the rest as it finds it.
        Assert.Equal(new Vector3(5f, 12f, 2f), child.Position);
        Run(1f);
        // The second move waits 1 s and ends at 1.5 s. Its -1 is local, so in the world the child
        // now stands at height 9.
        Assert.Equal(new Vector3(5f, -1f, 2f), child.LocalPosition);
    }
}
