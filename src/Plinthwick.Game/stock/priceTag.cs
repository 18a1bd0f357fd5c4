using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>The price tag of a shelf: which product it prices and the price it shows.</summary>
public sealed class priceTag : Behaviour
{
    public int productId;
    public float price;
    public Outline? outline;

    protected override void Awake() => outline ??= GetComponent<Outline>();

    public float getPriceFromPriceTag() => price;

    public void SetOutline(bool on)
    {
        if (outline is not null) outline.Enabled = on;
    }

    public void SetCollision(bool on)
    {
        var c = GetComponent<Collider>();
        if (c is not null) c.Enabled = on;
    }
}
