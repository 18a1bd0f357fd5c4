/*
 * Feeds raw key, button, touch and axis events into the app's InputState and checks what the game
 * would read from it. The constructor builds a scene first, because the later checks depend on
 * f.Frame() running the app's frame. Within a frame, events pile up and both edges of a key can
 * show at once; the frame then clears the edges, ages the touches and leaves held keys alone, so
 * checks before and after f.Frame() are not interchangeable.
 */
using System.Numerics;
using Plinthwick.Engine.Input;

namespace Plinthwick.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly EngineFixture f = new();

    public InputTests() => f.CreateScene();

    public void Dispose() => f.Dispose();

    private InputState Input => f.App.Input;

    [Theory]
    [InlineData("down", true, true, false)]
    [InlineData("down up", false, true, true)] // a tap shorter than a frame still shows both edges
    [InlineData("down down", true, true, false)]
    [InlineData("up", false, false, false)]
    public void Key_edges_of_one_frame(string events, bool held, bool pressed, bool released)
    {
        // Each word becomes one call, with no frame between: "down up" sets true then false, so
        // held ends false while both edges stay set. A lone "up" on a key that was not held must
        // raise no release edge.
        foreach (var e in events.Split(' ')) Input.SetKey(Key.E, e == "down");
        foreach (var e in events.Split(' ')) Input.SetMouseButton(MouseButton.Left, e == "down");
        Assert.Equal((held, pressed, released), (Input.GetKey(Key.E), Input.GetKeyDown(Key.E), Input.GetKeyUp(Key.E)));
        Assert.Equal((held, pressed, released),
            (Input.GetMouseButton(MouseButton.Left), Input.GetMouseButtonDown(MouseButton.Left), Input.GetMouseButtonUp(MouseButton.Left)));

        f.Frame();
        Assert.False(Input.GetKeyDown(Key.E) || Input.GetKeyUp(Key.E) || Input.GetMouseButtonDown(MouseButton.Left));
        Assert.Equal(held, Input.GetKey(Key.E));
    }

    [Fact]
    public void Touches_keep_their_finger_become_stationary_and_are_dropped_a_frame_after_ending()
    {
        Input.UpdateTouch(3, new Vector2(10f, 10f), TouchPhase.Began);
        Assert.True(Input.TouchBegan);
        f.Frame();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        Input.UpdateTouch(3, new Vector2(15f, 12f), TouchPhase.Moved);
        // The delta is the move since the last position: (15, 12) minus (10, 10) gives (5, 2).
        // GetTouch takes an index, so finger 3 is found at 0.
        Assert.Equal(new Vector2(5f, 2f), Input.GetTouch(0).DeltaPosition);
        f.Frame();
        Assert.Equal(Vector2.Zero, Input.GetTouch(0).DeltaPosition);
        Input.UpdateTouch(3, new Vector2(15f, 12f), TouchPhase.Ended);
        // An ended touch still counts until the frame has run, which lets game code see its last
        // phase.
        Assert.Equal(1, Input.TouchCount);
        f.Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NegativeInfinity, -1f)]
    [InlineData(float.NaN, 0f)]
    public void Axes_stay_within_minus_one_and_one_and_an_unreadable_value_reads_as_rest(float set, float expected)
    {
        Input.SetAxis("Horizontal", set);
        Assert.Equal(expected, Input.GetAxis("Horizontal"));
        Assert.Equal(0f, Input.GetAxis("Nothing"));
    }
}
