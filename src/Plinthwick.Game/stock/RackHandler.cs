using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>A shelf of a rack, as far as aiming at it with a box reads it.</summary>
public sealed class RackHandler : Behaviour
{
    public RackMain? rackMainRef;
    public Outline? outlinableRef;

    /// <summary>The rack kind; a box may be stocked here when this contains the box's category.</summary>
    public string rackName = "";
    public int shelveID;
    public int itemID;
    public float itemPrice;
    public int placeNumber;
    public bool isShelveFilled;

    protected override void Awake()
    {
        rackMainRef ??= GetComponentInParentObject();
        outlinableRef ??= GetComponent<Outline>();
    }

    private RackMain? GetComponentInParentObject() => GameObject.GetComponentInParent<RackMain>();
}
