using System.Numerics;
using Plinthwick.Engine.Navigation;

namespace Plinthwick.Engine.Tests.Navigation;

/// <summary>Whether a box set down would wall a place off: a room with one gap in a wall across it.</summary>
public sealed class NavReachTests : IDisposable
{
    private readonly EngineFixture f = new();
    private NavObstacle candidate = null!;

    public void Dispose() => f.Dispose();

    // A 20 x 10 floor; a wall across it at x 0 leaves a 3 m gap at z 2..5. The candidate box (0.6 x 3.2) is not carved.
    private NavWorld Room()
    {
        f.CreateScene(s =>
        {
            NavScene.Floor(s, Vector3.Zero, 20f, 10f);
            NavScene.Box(s, new Vector3(0f, 0f, -1.5f), new Vector3(0.4f, 2f, 7f));
            candidate = NavScene.Box(s, new Vector3(6f, 0f, -3f), new Vector3(0.6f, 2f, 3.2f));
            candidate.Enabled = false;
        });
        f.Frame();
        return f.Scene.Navigation;
    }

    private static readonly NavTarget[] Targets =
    [
        new(new Vector3(-8f, 0f, 0f), 0.5f),
        new(new Vector3(-3f, 0f, 4f), 0.5f),
        new(new Vector3(8f, 0f, -2f), 0.5f),
        new(new Vector3(8f, 0f, 4f), 0.5f),
    ];

    [Theory]
    // Away from everything: all reachable.
    [InlineData(6f, -3f, 0f, -1)]
    // Across the gap: the far side (the third target) is cut off, and the disabled box carved nothing meanwhile.
    [InlineData(0f, 3.5f, 0f, 2)]
    // Turned across the gap it leaves a way round its ends.
    [InlineData(0f, 3.5f, 90f, -1)]
    // Standing on the last target: no walkable spot is left near it.
    [InlineData(8f, 4f, 0f, 3)]
    public void A_box_that_would_close_the_gap_cuts_off_the_first_place_behind_it(float x, float z, float yaw, int cut)
    {
        var nav = Room();
        candidate.Transform.SetPositionAndRotation(new Vector3(x, 0f, z), MathUtil.FromEuler(0f, yaw, 0f));

        Assert.Equal(cut, nav.FirstCutOff(candidate, Targets));
        Assert.True(nav.IsWalkable(new Vector3(0f, 0f, 4f)), "the check must not carve the box");
    }

    [Fact]
    public void A_target_inside_a_wall_counts_by_the_open_spots_within_its_reach_on_either_side()
    {
        var nav = Room();
        NavTarget start = new(new Vector3(-8f, 0f, 0f), 0.5f);
        Assert.Equal(1, nav.FirstCutOff(candidate, [start, new(new Vector3(0.1f, 0f, -2f), 0.2f)]));
        Assert.Equal(-1, nav.FirstCutOff(candidate, [start, new(new Vector3(0.1f, 0f, -2f), 0.9f)]));

        // With the gap closed its nearest spot (the far side) is cut off, but the near side is still within reach.
        candidate.Transform.Position = new Vector3(0f, 0f, 3.5f);
        Assert.Equal(-1, nav.FirstCutOff(candidate, [start, new(new Vector3(0.1f, 0f, -2f), 0.9f)]));
        Assert.Equal(1, nav.FirstCutOff(candidate, [start, new(new Vector3(0.1f, 0f, -2f), 0.65f)]));
    }
}
