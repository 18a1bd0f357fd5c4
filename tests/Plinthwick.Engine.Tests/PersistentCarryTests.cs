/*
 * Loads the scene "day", marks objects as persistent, loads "day" again and checks that cameras,
 * navigation, routines, tweens and blend times now work through the new scene. The constructor
 * registers a builder that makes only a floor, so whatever else is found after Reload was carried
 * over. Several checks come straight after Reload with no frame between, which means the handover
 * must be complete when LoadScene returns.
 */
using System.Collections;
using System.Numerics;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Tests.Navigation;
using Plinthwick.Engine.Tweening;

namespace Plinthwick.Engine.Tests;

/// <summary>An object kept across a reload brings its registrations with it, so the new scene drives it.</summary>
public sealed class PersistentCarryTests : IDisposable
{
    private readonly EngineFixture f = new();

    public PersistentCarryTests() =>
        f.App.RegisterScene("day", s => NavScene.Floor(s, Vector3.Zero, 20f, 20f));

    public void Dispose() => f.Dispose();

    private Scene Reload()
    {
        var old = f.Scene;
        var next = f.App.LoadScene("day");
        // Makes sure a new scene was really built; if the old one were handed back, the checks
        // that follow would pass without anything being carried.
        Assert.NotSame(old, next);
        return next;
    }

    private sealed class Counter : Behaviour
    {
        public int Ticks;

        public IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                // Waits for the next frame, so Ticks grows by one for each frame the routine is
                // driven.
                yield return null;
            }
        }
    }

    [Fact]
    public void A_kept_camera_is_shown_by_the_new_scene_and_switching_it_off_there_gives_the_view_back()
    {
        f.App.LoadScene("day");
        var obj = f.Scene.CreateObject("player camera");
        obj.Persistent = true;
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        var cam = obj.AddComponent<VirtualCamera>();
        f.Frame();

        var next = Reload();
        f.Frame();
        Assert.Same(cam, next.Cameras.ActiveCamera);
        Assert.True(cam.IsLive);
        // One frame after the reload the view already sits exactly at the camera, not part of the
        // way through a blend.
        Assert.Equal(new Vector3(1f, 2f, 3f), next.Cameras.Position);

        cam.Enabled = false;
        f.Frame();
        // Switching the camera off must reach the new scene's list; had it been left registered
        // only with the old one, it would stay active here.
        Assert.Null(next.Cameras.ActiveCamera);
    }

    [Fact]
    public void A_kept_agent_walks_on_the_new_scene_floor_and_a_kept_obstacle_carves_it()
    {
        f.App.LoadScene("day");
        var agent = NavScene.Walker(f.Scene, new Vector3(-5f, 0f, 0f));
        agent.GameObject.Persistent = true;
        var box = NavScene.Box(f.Scene, new Vector3(3f, 0f, 0f), new Vector3(1f, 1f, 1f));
        box.GameObject.Persistent = true;
        f.Frame();

        var next = Reload();
        // Asked before any frame has run: the new floor comes from the builder, so only the
        // carried box can make this spot unwalkable.
        Assert.False(next.Navigation.IsWalkable(new Vector3(3f, 0f, 0f)));
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        // The box spans x 2.5 to 3.5 on the straight line from -5 to 5, so the agent has to plan
        // round it on the new floor.
        f.Step(6f);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), agent.Transform.Position) < 0.1f,
            $"agent stands at {agent.Transform.Position}");

        box.GameObject.SetActive(false);
        f.Frame();
        Assert.True(next.Navigation.IsWalkable(new Vector3(3f, 0f, 0f)));
    }

    [Fact]
    public void Routines_and_tweens_of_a_kept_object_go_on_running_in_the_new_scene()
    {
        f.App.LoadScene("day");
        var obj = f.Scene.CreateObject("music");
        obj.Persistent = true;
        var counter = obj.AddComponent<Counter>();
        f.Frame();
        counter.StartRoutine(counter.Count());
        obj.Transform.DoMove(new Vector3(0f, 0f, 10f), 1f);
        f.Frame();
        var ticks = counter.Ticks;

        var next = Reload();
        // Exactly one routine: it was moved, neither lost nor started a second time.
        Assert.Equal(1, next.Routines.Count);
        Assert.True(next.Tweens.IsTweening(obj));
        f.Step(2f);
        // More than a hundred further ticks show that the new scene drives the routine frame by
        // frame, while the step of 2 outlasts the tween's duration of 1 and lets it reach its end.
        Assert.True(counter.Ticks > ticks + 100, $"routine ticked {counter.Ticks - ticks} times");
        Assert.Equal(new Vector3(0f, 0f, 10f), obj.Transform.Position);

        obj.SetActive(false);
        f.Frame();
        // The routine ends with its object being switched off, and it is the new scene's count
        // that drops.
        Assert.Equal(0, next.Routines.Count);
    }

    [Fact]
    public void A_kept_object_destroyed_in_the_frame_of_the_reload_does_not_come_along()
    {
        f.App.LoadScene("day");
        var obj = f.Scene.CreateObject("music");
        obj.Persistent = true;
        f.Frame();
        // Destruction is buffered to the end of the frame and no frame follows, so the reload
        // finds the object still waiting to be destroyed and must not carry it.
        f.Scene.Destroy(obj);

        var next = Reload();
        Assert.True(obj.IsDestroyed);
        // Searches inactive objects too, so a copy that was carried over but switched off would
        // also be found.
        Assert.Null(next.FindIncludingInactive("music"));
    }

    [Fact]
    public void Blend_times_between_kept_cameras_come_along_and_those_with_a_camera_left_behind_do_not()
    {
        f.App.LoadScene("day");
        VirtualCamera Camera(string name, bool kept)
        {
            var obj = f.Scene.CreateObject(name);
            obj.Persistent = kept;
            return obj.AddComponent<VirtualCamera>();
        }
        var player = Camera("player", kept: true);
        var orbit = Camera("orbit", kept: true);
        var counter = Camera("counter", kept: false);
        f.Scene.Cameras.SetBlend(player, orbit, 0.25f);
        // Null as the first camera stands for a blend from any camera. Hence the lookup from orbit
        // to orbit, which has no entry of its own, gives 0.5 below.
        f.Scene.Cameras.SetBlend(null, orbit, 0.5f);
        f.Scene.Cameras.SetBlend(player, counter, 2f);

        var next = Reload();
        Assert.Equal(0.25f, next.Cameras.BlendTimeFor(player, orbit));
        Assert.Equal(0.5f, next.Cameras.BlendTimeFor(orbit, orbit));
        // The entry of 2 went with the camera left behind, so the lookup falls back to the
        // default.
        Assert.Equal(next.Cameras.DefaultBlend, next.Cameras.BlendTimeFor(player, counter));
    }
}
