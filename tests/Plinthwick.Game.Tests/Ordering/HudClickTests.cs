using System.Numerics;
using Plinthwick.Engine.Input;

namespace Plinthwick.Game.Tests.Ordering;

/// <summary>
/// Clicking the on-screen buttons of the play view with the window's mouse, which sits captured in the middle of the
/// screen while the player walks and looks.
/// </summary>
public sealed class HudClickTests : IDisposable
{
    private readonly OrderingStory s = new(cash: 500f);

    public void Dispose() => s.Dispose();

    private InputState Input => s.Game.Session.App.Input;

    /// <summary>A click as the window feeds it: a captured cursor points at the middle of the screen, wherever the mouse is.</summary>
    private void ClickWithMouse(Vector2 at)
    {
        var captured = PlayerInputPolicy.Instance!.WantsCursorCaptured;
        Input.CursorCaptured = captured;
        var pointer = captured ? Input.ScreenSize * 0.5f : at;
        Input.MousePosition = pointer;
        Input.UpdateTouch(0, pointer, TouchPhase.Began);
        s.Game.Frame();
        Input.UpdateTouch(0, pointer, TouchPhase.Ended);
        s.Game.Frame();
    }

    private Vector2 Middle(string widget) => s.Game.Scene.Canvas.Find(widget)!.GetScreenRect(Input.ScreenSize).Center;

    private void BuyTwoBoxesAndWalkAway()
    {
        s.OpenLaptop();
        s.AddToCart(OrderingStory.Hammer, 2);
        s.Buy();
        s.Press("closeStorePanelBtn");
        s.Game.LookAtTheSky();
        s.Game.Run(0.6f);
        Assert.True(s.Shown("nextDeliveryPanel"));
        Assert.True(PlayerInputPolicy.Instance!.WantsCursorCaptured, "walking should capture the cursor");
    }

    private void HoldFreeCursorKey(bool down)
    {
        Input.SetKey(PlayerKeys.FreeCursor, down);
        s.Game.Frame();
    }

    [Fact]
    public void Holding_the_free_cursor_key_lets_the_mouse_click_Now_and_letting_go_captures_again()
    {
        BuyTwoBoxesAndWalkAway();
        Assert.True(s.Shown(PlayerKeys.FreeCursorHintName), "the way to click the buttons is not shown");
        s.Game.Prefs.SetFloat(StoredKeys.Speed, 50f);

        ClickWithMouse(Middle("quickDeliveryBtn"));
        Assert.Empty(s.Delivered(OrderingStory.HammerBox));

        HoldFreeCursorKey(true);
        Assert.False(PlayerInputPolicy.Instance!.WantsCursorCaptured);
        ClickWithMouse(Middle("quickDeliveryBtn"));
        Assert.Single(s.Delivered(OrderingStory.HammerBox));

        HoldFreeCursorKey(false);
        Assert.True(PlayerInputPolicy.Instance!.WantsCursorCaptured);
    }

    [Fact]
    public void A_click_beside_the_buttons_with_the_cursor_free_does_not_act_on_the_world_under_the_crosshair()
    {
        BuyTwoBoxesAndWalkAway();
        s.Game.AimAt("Laptop");
        HoldFreeCursorKey(true);
        ClickWithMouse(new Vector2(640f, 600f));
        Assert.False(s.Shown(LaptopPanel.PanelName));

        // The keys keep working while the cursor is free.
        s.Game.Prefs.SetFloat(StoredKeys.Speed, 50f);
        Input.SetKey(Key.N, true);
        s.Game.Frame();
        Input.SetKey(Key.N, false);
        s.Game.Frame();
        Assert.Single(s.Delivered(OrderingStory.HammerBox));
    }
}
