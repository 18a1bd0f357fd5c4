using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>On each paint basket: where the carrier grips and looks, and the paint surface that rises as it fills.</summary>
public sealed class PaintBasketPoints : Component
{
    public Transform? leftHandPos;
    public Transform? lookAtPos;
    public Transform? insidepaintFill;
}
