using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// What the two side-shop tours share: the guide arrow, the pointers and hands of the machine and bill machine steps,
/// and the start on the tour's day when it is not yet done.
/// </summary>
public abstract class SideShopTourBehaviour : Behaviour
{
    public ArrowParticles? arrows;
    public GameObject? arrowIndicator;
    public ArrowIndication? arrowIndicationRef;
    public GameObject? ArrowPointMachine4, ArrowPointBillMachine4;
    public Widget? handAnimStartMachine1, handAnimLeaveMachine1, handAnimReceiveCash;
    public GameObject? helperAi;
    public UICanvas? uiCanvasRef;

    /// <summary>The tour is under way (its day, not yet done).</summary>
    public bool Running { get; protected set; }

    protected readonly List<Collider> colliders = new();

    /// <summary>The stored key that says the tour is done.</summary>
    protected abstract string DoneKey { get; }

    /// <summary>Step 1, at scene start when the tour runs.</summary>
    protected abstract void BeginTour();

    protected override void Awake() => uiCanvasRef = UICanvas.Instance;

    protected override void Start()
    {
        HideMarkers();
        setArrowIndicatorOnOff(null, false);
        Running = SideShopTour.Begin(uiCanvasRef, Scene.Prefs, DoneKey, helperAi);
        if (Running) BeginTour();
    }

    protected virtual void HideMarkers()
    {
        SideShopTour.Hide(ArrowPointMachine4, ArrowPointBillMachine4);
        SideShopTour.Hide(handAnimStartMachine1, handAnimLeaveMachine1, handAnimReceiveCash);
    }

    public void setArrowIndicatorOnOff(Transform? target, bool onOff) =>
        SideShopTour.SetGuideArrow(arrowIndicationRef, arrowIndicator, arrows, target, onOff);
}
