using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The per-frame driver of what the player does with the world: the walking bob, the aim ray through the crosshair,
/// highlights and prompts by the tag of what it hits, taps turned into calls to the owner of the tapped object,
/// the carried box's uses, the long press that lifts a rack, and taps at the checkout. Disabled while a panel is open.
/// </summary>
public sealed partial class HeadBob : Behaviour
{
    public const string AvoidWallLayer = "avoidWall";

    public bool DebugRayCast;
    public GameObject? avoidWallCube;
    public Vector3 initialPos;
    public float scaleZ = 1f;
    public float longTouchDuration = 2f;
    public bool isTouching;
    public float touchTime;
    public int touchID = -1;
    public Image fillBar = null!;
    public Image? rackPickIcon;
    public Image crosshair = null!;
    public bool isRackPicked;
    public GameObject? pickedRack;
    public bool startRackPicking;
    public VirtualCamera virtualCam = null!;
    public Transform Camera = null!;
    public CurveControlledBob motionBob = new();
    public LerpControlledBob jumpAndLandingBob = new();
    public RigidbodyFirstPersonController rigidbodyFirstPersonController = null!;
    public float StrideInterval = 2.2f;
    public float RunningStrideLengthen = 0.7f;
    public bool m_PreviouslyGrounded = true;
    public Vector3 m_OriginalCameraPosition;

    /// <summary>The walking and landing bob; players who feel unwell with it switch it off.</summary>
    public bool bobEnabled = true;

    // Hover flags: true while that kind of object is highlighted and a tap on it would act.
    public bool doorTagTouch, cashCounterTouch, hireCashier, hireWoodCutterCashier, hirePaintCashier, hireHelperWorker;
    public bool priceTagTouch, laptopTouch, houseSellTriggered, customerTriggered, trashTouch, woodCutterDoorTag;
    public bool paintMachineHit, paintMachineDoorTag, woodCutterMachineTouch, isMoneyBagTap, isBussinessManTap;

    public Outline? tempPriceTagOBJ;
    public UICanvas uICanvasRef = null!;
    public PlayerHandler playerHandlerRef = null!;
    public int ignoreLayer;
    public int layerMask = LayerMask.All;
    public bool editorCheck;
    public bool offVirtualCamRot;
    public bool activeCashCounter = true;
    public int rangRayCast = 5;
    public Outline? billMachineTemp;
    public float rotationY;
    public float changereturn;

    /// <summary>The player camera's view this frame, exact even before the camera brain has caught up.</summary>
    public CameraState ViewState => new(Camera.Position, Camera.Rotation, virtualCam.FieldOfView, virtualCam.Near, virtualCam.Far);

    protected override void Awake()
    {
        uICanvasRef = UICanvas.Instance!;
        uICanvasRef.headBobRef = this;
        rigidbodyFirstPersonController = GameObject.GetComponentInParent<RigidbodyFirstPersonController>()!;
        Camera = Transform;
        uICanvasRef.headbobCam = GameObject;
        uICanvasRef.rigidbodyFirstPersonController = rigidbodyFirstPersonController;
        uICanvasRef.mouseLook = rigidbodyFirstPersonController.mouseLook;
        uICanvasRef.playerVirtualCam1 = virtualCam;
        crosshair = uICanvasRef.detectorIMG;
        fillBar = Scene.Canvas.Find<Image>("fillBar")!;
        rackPickIcon = Scene.Canvas.Find<Image>("rackPickIcon");
    }

    protected override void Start()
    {
        playerHandlerRef = PlayerHandler.Instance!;
        ignoreLayer = Layers.Mask(AvoidWallLayer);
        m_OriginalCameraPosition = Camera.LocalPosition;
        motionBob.Setup(m_OriginalCameraPosition, StrideInterval);
        fillBar.FillAmount = 0f;
        fillBar.SetActive(false);
        rackPickIcon?.SetActive(false);
        offVirtualCamRot = true;
        if (avoidWallCube is not null)
        {
            initialPos = avoidWallCube.Transform.LocalPosition;
            scaleZ = avoidWallCube.Transform.LocalScale.Z;
            avoidWallCube.SetActive(false);
        }
    }

    public void setPosAndScalForBigBox() => SetBlocker(2.47f, 2.7f);

    public void setPosAndScaleForSmallBox() => SetBlocker(initialPos.Z, scaleZ);

    private void SetBlocker(float z, float depth)
    {
        if (avoidWallCube is null) return;
        var t = avoidWallCube.Transform;
        t.LocalPosition = t.LocalPosition with { Z = z };
        t.LocalScale = t.LocalScale with { Z = depth };
    }

    public void offAllBoxesHighlighters()
    {
        foreach (var box in uICanvasRef.deliveredProducts)
            if (box.outlineRef is not null) box.outlineRef.Enabled = false;
    }

    private bool DayOver => uICanvasRef.gameTimerRef?.timeUp ?? false;

    private bool TutorialRunning => !StoredKeys.TutorialFinished(Scene.Prefs);
}
