/*
 * Checks which virtual camera the scene's CameraBrain picks, how it blends from one to the next,
 * and how CameraState maps between screen points and world rays. Tests add cameras to the
 * fixture's scene, step it with Frames and then read the brain's state, since a change to a camera
 * shows only once a frame has run. The projection tests use a CameraState alone.
 */
using System.Numerics;
using Plinthwick.Engine.Cameras;

namespace Plinthwick.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    // A binary fraction, so a blend of 1 s ends exactly after 16 frames.
    private const float Dt = 1f / 16f;
    private readonly EngineFixture f = new();

    public CameraTests() => f.CreateScene();

    public void Dispose() => f.Dispose();

    private CameraBrain Brain => f.Scene.Cameras;

    /// <summary>
    /// Enabled is set before any frame runs, so a camera made with on: false is not shown until a
    /// test switches it on.
    /// </summary>
    private VirtualCamera AddCamera(string name, Vector3 position, float yaw = 0f, float fov = 70f, int priority = 10, bool on = true)
    {
        var obj = f.Scene.CreateObject(name);
        obj.Transform.SetPositionAndRotation(position, MathUtil.FromEuler(0f, yaw, 0f));
        var cam = obj.AddComponent(new VirtualCamera { FieldOfView = fov, Priority = priority });
        cam.Enabled = on;
        return cam;
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) f.Frame(Dt);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_change_of_camera_blends_over_the_blend_time_reading_both_cameras_live()
    {
        Assert.Equal(CameraState.Default, Brain.State); // nothing to look through yet
        var a = AddCamera("a", Vector3.Zero, yaw: 0f, fov: 60f);
        Frames(1);
        Assert.Equal(a.State, Brain.State); // the first camera is shown at once
        var b = AddCamera("b", new Vector3(10f, 0f, 0f), yaw: 90f, fov: 80f);

        Frames(4);
        // The easing is 3t² - 2t³: at t = 4/16 that is 0.1875 - 0.03125 = 0.15625, so x is 1.5625.
        Assert.Equal(10f * 0.15625f, Brain.State.Position.X, 4); // eased in: a quarter of the time, a sixth of the way
        Frames(3);
        a.Transform.Position = new Vector3(0f, 0f, 4f); // the camera being left keeps moving
        Frames(1);
        Assert.True(Brain.IsBlending);
        Assert.Same(b, Brain.ActiveCamera);
        // At 8 of 16 frames the eased weight is 0.5, half-way between a's new place (0, 0, 4) and
        // b at (10, 0, 0). Had the blend kept a's old position, z would be 0.
        Near(new Vector3(5f, 0f, 2f), Brain.State.Position);
        Assert.Equal(70f, Brain.State.FieldOfView, 3);
        Assert.Equal(45f, MathUtil.ToEuler(Brain.State.Rotation).Y, 2);

        Frames(8);
        Assert.False(Brain.IsBlending);
        Assert.Equal(b.State, Brain.State);

        // With the blend over, the brain follows the active camera directly, so the move shows in
        // full after one frame.
        b.Transform.Position = new Vector3(3f, 2f, 1f);
        Frames(1);
        Assert.Equal(new Vector3(3f, 2f, 1f), Brain.State.Position);
    }

    [Fact]
    public void The_live_camera_is_the_highest_priority_then_the_latest_switched_on()
    {
        var player = AddCamera("player", Vector3.Zero);
        var counter = AddCamera("counter", Vector3.One);
        Frames(1);
        Assert.Same(counter, Brain.ActiveCamera); // equal priority: the later one

        // Off and on with no frame between still counts as switching on, so the order cannot
        // depend on what a frame happens to see.
        player.Enabled = false;
        player.Enabled = true;
        Frames(1);
        Assert.Same(player, Brain.ActiveCamera); // switching on again puts it in front

        counter.Priority = 11;
        Frames(1);
        Assert.Same(counter, Brain.ActiveCamera);

        // Switching off the object takes its camera out of the choice, even with the higher
        // priority and the component itself still enabled.
        counter.GameObject.SetActive(false);
        Frames(1);
        Assert.Same(player, Brain.ActiveCamera); // switching the station off gives the view back

        f.Scene.Destroy(player.GameObject);
        Frames(1);
        // Each switch above had one frame of a 1 s blend, so this view need not equal any camera's
        // state; it is compared with itself a frame later.
        var held = Brain.State;
        Frames(1);
        Assert.Null(Brain.ActiveCamera);
        Assert.Equal(held, Brain.State); // with nothing on, the last view holds
    }

    [Fact]
    public void Cut_and_pair_blend_times_replace_the_default_blend()
    {
        var a = AddCamera("a", Vector3.Zero);
        var b = AddCamera("b", Vector3.UnitX * 10f, on: false);
        var c = AddCamera("c", Vector3.UnitZ * 10f, on: false);
        // A null side stands for any camera: the first entry covers every way into b, the last
        // every way out of it.
        Brain.SetBlend(null, b, 2f);
        Brain.SetBlend(a, b, 0.5f);
        Brain.SetBlend(b, null, 0f);
        Assert.Equal(0.5f, Brain.BlendTimeFor(a, b)); // the exact pair wins over "anything to b"
        Assert.Equal(2f, Brain.BlendTimeFor(c, b));
        // No entry fits a to c, so the default of 1 s applies.
        Assert.Equal(1f, Brain.BlendTimeFor(a, c));

        // Shows a before b comes on, so the change that follows uses the exact pair.
        Frames(1);
        b.Enabled = true;
        // 8 frames are 0.5 s; under the 2 s entry the blend would still be running.
        Frames(8);
        Assert.Equal(b.State, Brain.State); // 0.5 s

        c.Enabled = true;
        Frames(1);
        Assert.Equal(c.State, Brain.State); // leaving b is a cut

        // Going from c to b falls under the 2 s entry, so two frames, 0.125 s, leave the blend
        // well under way for Cut to end.
        b.Priority = 20;
        Frames(2);
        Assert.True(Brain.IsBlending);
        Brain.Cut();
        Frames(1);
        Assert.Equal(b.State, Brain.State);
    }

    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]
    [InlineData(30f, -20f, 100f, 50f)]
    [InlineData(200f, 45f, 1200f, 700f)]
    [InlineData(90f, 80f, 0f, 719f)]
    public void Screen_rays_and_projection_invert_each_other(float yaw, float pitch, float x, float y)
    {
        var state = new CameraState(new Vector3(1f, 2f, 3f), MathUtil.FromEuler(pitch, yaw, 0f), 70f, 0.05f, 500f);
        var size = new Vector2(1280f, 720f);

        // The ray through the middle of the screen starts at the eye and runs along the view
        // direction.
        state.ScreenPointToRay(size / 2f, size, out var origin, out var centre);
        Near(state.Forward, centre);
        Assert.Equal(state.Position, origin);

        state.ScreenPointToRay(new Vector2(x, y), size, out origin, out var dir);
        // Any point on the ray must land on the pixel it came from; 7 units is just a distance in
        // front of the eye.
        Assert.True(state.WorldToScreen(origin + dir * 7f, size, out var screen));
        Assert.True(Vector2.Distance(new Vector2(x, y), screen) < 0.05f, $"got {screen}");
        Assert.False(state.WorldToScreen(origin - state.Forward * 2f, size, out _)); // behind the eye
    }

    [Fact]
    public void Pixels_right_of_and_above_the_centre_look_right_and_up()
    {
        var state = CameraState.Default;
        var size = new Vector2(800f, 600f);
        // Screen y grows downwards, so y = 100 lies above the centre at 300, and x = 700 lies
        // right of 400.
        state.ScreenPointToRay(new Vector2(700f, 100f), size, out _, out var dir);
        Assert.True(Vector3.Dot(dir, state.ScreenRight) > 0f);
        Assert.True(Vector3.Dot(dir, state.Up) > 0f);
        Assert.Equal(-Vector3.UnitX, state.ScreenRight); // the renderer's right-handed view
    }

    [Fact]
    public void An_orbit_camera_circles_its_target_looking_at_it()
    {
        var target = f.Scene.CreateObject("house");
        target.Transform.Position = new Vector3(5f, 0f, 5f);
        var orbit = f.Scene.CreateObject("orbit").AddComponent(new OrbitCamera { Target = target.Transform, Radius = 6f, Height = 3f, LookHeight = 0f });
        // 16 frames are 1 s, in which the orbit reaches 30° at its default speed.
        Frames(16);
        Assert.Equal(30f, orbit.Angle, 3);
        var offset = orbit.Transform.Position - target.Transform.Position;
        Assert.Equal(3f, offset.Y, 4);
        // Radius is measured level with the ground, apart from Height, so the eye is √(6² + 3²),
        // about 6.7, from the target.
        Assert.Equal(6f, new Vector2(offset.X, offset.Z).Length(), 4);
        Near(Vector3.Normalize(-offset), orbit.Transform.Forward);
        Assert.Equal(orbit.State, Brain.State);
    }

    [Fact]
    public void Blending_allocates_nothing()
    {
        AddCamera("a", Vector3.Zero);
        Frames(1);
        var b = AddCamera("b", Vector3.One);
        // Starts the 1 s blend; the 100 ticks of 0.005 s in the first attempt add 0.5 s, so they
        // all fall inside it.
        Frames(1);
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (var i = 0; i < 100; i++) Brain.Tick(0.005f);
        }));
        Assert.Same(b, Brain.ActiveCamera);
    }
}
