/*
 * Keeps one shared button over a single buyer by projecting his raised position to the screen each
 * LateUpdate, and passes a click on to him. Bind must come before Follow or Hide, which both use
 * the button.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The talk button that floats over the buyer the player looks at, at his position raised by <see cref="offset"/>.</summary>
public sealed class CustomerTalkBtn : Behaviour
{
    public CustomerHandler? customer;
    public Vector3 offset = new(0f, 2f, 0f);
    public Button button = null!;

    public void Follow(CustomerHandler buyer)
    {
        customer = buyer;
        Place();
    }

    public void Hide()
    {
        customer = null;
        button.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (customer is null) return;
        if (customer.GameObject.IsDestroyed) Hide();
        else Place();
    }

    private void Place()
    {
        var screenSize = Scene.Input.ScreenSize;
        if (customer is null || !Scene.Cameras.State.WorldToScreen(customer.Transform.Position + offset, screenSize, out var screen))
        {
            // Only the button is hidden here; the buyer is kept, so it returns once his position
            // projects again.
            button.SetActive(false);
            return;
        }
        // Widget positions are in the canvas's design units, so screen coordinates are divided by
        // its scale.
        button.Position = screen / Scene.Canvas.DesignScale(screenSize);
        button.SetActive(true);
    }

    private void OnTalk()
    {
        if (customer is { } buyer) buyer.talkClick();
    }

    public void Bind(Button b)
    {
        button = b;
        b.OnClick.AddListener(OnTalk);
    }
}
