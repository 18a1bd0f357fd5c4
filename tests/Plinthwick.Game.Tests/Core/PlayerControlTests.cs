/*
 * Feeds mouse and axis input into a running game and measures how the player and the camera
 * respond. Mouse turns the view for one frame, while WalkForward holds the forward axis for a time
 * and returns the distance covered as a vector. Tests that measure an angle or direction first
 * call Look, since their expected values depend on the starting view.
 */
using System.Numerics;

namespace Plinthwick.Game.Tests.Core;

/// <summary>Walking and looking: speed, look sensitivity, the pitch limit, the head bob and switching the controls off.</summary>
public sealed class PlayerControlTests : IDisposable
{
    private readonly GameHost game = new(prefs =>
    {
        prefs.SetFloat("Sensitivity", 2f);
        // Walking as in normal play: the tutorial's first step teaches looking before it lets the player walk.
        prefs.SetInt("tutorial", 1);
    });

    public void Dispose() => game.Dispose();

    private Engine.Transform Player => game.Scene.Find("Player")!.Transform;
    private Engine.Transform Camera => game.Scene.Find("MainCamera")!.Transform;

    /// <summary>
    /// LookDelta takes effect only when a frame runs, so the helper sets it and steps the game
    /// once.
    /// </summary>
    private void Mouse(float dx, float dy)
    {
        game.Session.App.Input.LookDelta = new Vector2(dx, dy);
        game.Frame();
    }

    private Vector3 WalkForward(float seconds)
    {
        var start = Player.Position;
        game.Session.App.Input.SetAxis("Vertical", 1f);
        game.Run(seconds);
        // The axis holds its value until it is changed, so it is set back to zero or the player
        // would walk on during later frames.
        game.Session.App.Input.SetAxis("Vertical", 0f);
        return Player.Position - start;
    }

    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(4f, 20f)]
    public void The_view_turns_with_the_mouse_by_the_stored_sensitivity(float sensitivity, float degrees)
    {
        // Written while the game is already running, so the new value has to take effect without a
        // restart.
        game.Prefs.SetFloat("Sensitivity", sensitivity);
        game.Driver.Look(0f, 0f);
        Mouse(-100f, 0f);

        var forward = Camera.Forward;
        // The angle is measured from +Z towards +X, matching Look, where 90 faces +X. A delta of
        // -100 gives 10 degrees at sensitivity 2 and 20 at 4, or 0.05 degrees per unit and step of
        // sensitivity.
        Assert.Equal(degrees, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void Looking_down_stops_at_the_pitch_limit()
    {
        game.Driver.Look(0f, 0f);
        // A delta this large is meant to overshoot the limit by far in a single frame, so the
        // result shows the clamp and not the turning speed.
        Mouse(0f, 5000f);

        var forward = Camera.Forward;
        Assert.Equal(-65f, MathF.Asin(forward.Y) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void The_camera_sits_at_eye_height_and_bobs_only_while_walking()
    {
        Assert.Equal(1.6f, Camera.LocalPosition.Y, 3);
        game.Driver.Look(90f, 0f);
        var heights = new List<float>();
        game.Session.App.Input.SetAxis("Vertical", 1f);
        for (var i = 0; i < 60; i++)
        {
            game.Frame();
            heights.Add(Camera.LocalPosition.Y);
        }
        game.Session.App.Input.SetAxis("Vertical", 0f);
        // Gives the bob half a second without walking to settle back to eye height.
        game.Run(0.5f);

        // The lower bound proves that the camera moves at all; the upper one keeps the whole swing
        // within ten centimetres.
        Assert.InRange(heights.Max() - heights.Min(), 0.02f, 0.1f);
        Assert.Equal(1.6f, Camera.LocalPosition.Y, 3);
    }

    [Fact]
    public void With_the_bob_switched_off_the_camera_stays_level_while_walking()
    {
        game.Hub.headBobRef!.bobEnabled = false;
        game.Driver.Look(90f, 0f);
        game.Session.App.Input.SetAxis("Vertical", 1f);
        for (var i = 0; i < 60; i++)
        {
            game.Frame();
            // Checked on every frame, so a single bobbing frame cannot hide in an average or in
            // the final position.
            Assert.Equal(1.6f, Camera.LocalPosition.Y, 4);
        }
    }

    [Fact]
    public void Switching_the_player_off_stops_walking_and_aiming_until_switched_back_on()
    {
        game.Driver.Look(90f, 0f);
        // The argument means "off": true stops the player and frees the cursor, false gives both
        // back.
        game.Hub.oNoFFPlayersLogic(true);
        Assert.Equal(0f, WalkForward(0.5f).Length(), 3);
        Assert.False(PlayerInputPolicy.Instance!.WantsCursorCaptured);

        game.Hub.oNoFFPlayersLogic(false);
        Assert.InRange(WalkForward(0.5f).X, 1.6f, 2.2f);
        Assert.True(PlayerInputPolicy.Instance.WantsCursorCaptured);
    }
}
