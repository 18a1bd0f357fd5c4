using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>The standing point of a rack, where customers and the helper worker stand to use it.</summary>
public sealed class RackStayedPointCheck
{
    public bool customerStop;
    public bool rackIsEmpty = true;
}

/// <summary>A rack, as far as aiming at and lifting it reads it; its records and placement come with the racks' own work.</summary>
public sealed class RackMain : Behaviour
{
    public static readonly Color OutlineRed = new(1f, 0f, 0f, 1f);
    public static readonly Color OutlineGreen = new(0f, 1f, 0f, 1f);

    public RackData rackData = new();
    public Outline? rackOutlineRef;
    public RackStayedPointCheck rackStayedPointCheckRef = new();
    public readonly List<priceTag> priceTags = new();

    protected override void Awake()
    {
        rackOutlineRef ??= GetComponent<Outline>();
        GameObject.GetComponentsInChildren(priceTags, true);
    }

    public void turnColorRedOutline()
    {
        if (rackOutlineRef is not null) rackOutlineRef.OutlineColor = OutlineRed;
    }

    public void turnColorGreenOutline()
    {
        if (rackOutlineRef is not null) rackOutlineRef.OutlineColor = OutlineGreen;
    }

    /// <summary>Switches the aim-ray collision of every price tag of this rack.</summary>
    public void offPriceTageCollider(bool onOff)
    {
        foreach (var tag in priceTags) tag.SetCollision(onOff);
    }

    public void offPriceTageOutline(bool onOff)
    {
        foreach (var tag in priceTags) tag.SetOutline(onOff);
    }

    public void turnColorGreen() => Scene.Log.Debug($"rack '{Name}': turnColorGreen not built yet");

    public void offALLCollider(bool onOff) => Scene.Log.Debug($"rack '{Name}': offALLCollider({onOff}) not built yet");
}
