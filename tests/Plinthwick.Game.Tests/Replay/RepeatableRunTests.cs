using System.Numerics;
using System.Text;

namespace Plinthwick.Game.Tests.Replay;

/// <summary>
/// A run played again in the same process (as a restart or a second test does) repeats frame for frame: two dozen
/// boxes dropped one a frame onto the same spot burst apart, settle, and the player walks through the pile.
/// </summary>
public sealed class RepeatableRunTests
{
    private const int Boxes = 24;

    [Fact]
    public void A_pile_of_delivered_boxes_shoved_about_moves_the_same_way_frame_for_frame_when_played_again()
    {
        var first = PlayDeliveryAndShove();
        var second = PlayDeliveryAndShove();
        Assert.Equal(first.Count, second.Count);
        for (var frame = 0; frame < first.Count; frame++)
            Assert.True(first[frame] == second[frame], $"the runs part at frame {frame}:\n{first[frame]}\n---\n{second[frame]}");
    }

    /// <summary>The world after every frame: each box's name and exact pose, and the player's.</summary>
    private static List<string> PlayDeliveryAndShove()
    {
        var frames = new List<string>();
        using var game = new GameHost(prefs => prefs.SetInt(StoredKeys.Tutorial, 1));
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                game.Frame();
                frames.Add(Snapshot(game));
            }
        }
        for (var i = 0; i < Boxes; i++)
        {
            game.Hub.DeliverAtDropPoint(i % 2 == 0 ? "ClawHammerBox" : "PinePlankBox");
            Frames(1);
        }
        Frames(120);
        var drop = Content.StoreLayout.Of(game.Scene)!.DropPoint.Transform.Position;
        game.Driver.Goto(drop with { Y = 0f } + new Vector3(0f, 0f, 3f));
        game.Driver.Look(180f, 0f);
        game.Session.App.Input.SetAxis("Vertical", 1f);
        Frames(150);
        game.Session.App.Input.SetAxis("Vertical", 0f);
        Frames(120);
        return frames;
    }

    private static string Snapshot(GameHost game)
    {
        var s = new StringBuilder();
        foreach (var box in game.Hub.deliveredProducts) Pose(s.Append(box.Name), box.Transform);
        Pose(s.Append("player"), game.Scene.Find("Player")!.Transform);
        return s.ToString();
    }

    private static void Pose(StringBuilder s, Engine.Transform t)
    {
        var (p, q) = (t.Position, t.Rotation);
        s.Append(FormattableString.Invariant($" {p.X:R} {p.Y:R} {p.Z:R} {q.X:R} {q.Y:R} {q.Z:R} {q.W:R}\n"));
    }
}
