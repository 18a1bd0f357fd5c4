using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// A delivery box: picked up, carried, opened, emptied onto shelves piece by piece, thrown into the bin or onto the
/// floor. Its record in "boxesData.json" (kept by the hub) follows every change that must survive a restart.
/// </summary>
public sealed partial class boxPickup : Behaviour
{
    public bool furnitureBox;
    public bool isBoxPickedByPlayer;
    public bool isBoxPickedByWorkerAi;
    public int rackPrice;
    public float speed = 3f;
    public Vector3 pos;
    public float rotX;
    public float rotY;
    public float rotZ;
    public Vector3 scaleSet = Vector3.One;
    public Transform? targetPos;
    public string boxProductName = "";
    public Rigidbody? rgbdy;
    public float throwAmount = 300f;
    public List<GameObject> childObjects = new();
    public int BoxId;
    public string BoxCategory = "";
    public bool isBoxEmpty;
    public GameObject? itemsParent;
    public bool isClosedBox = true;
    public int deliveryTime = 15;
    public Outline? outlineRef;
    public UICanvas? uiCanvasRef;
    public GameObject? target;
    public int count;
    public int countPlaceNo;
    public float speedCheck = 2f;

    /// <summary>The box's own solid collider (switched off while carried or flying into the bin).</summary>
    public Collider? boxCollider;

    /// <summary>The flaps; boxes without a lid (the empty wooden box) have none.</summary>
    public BoxLid? lid;

    private UICanvas? Hub => uiCanvasRef ??= UICanvas.Instance;

    protected override void Awake()
    {
        rgbdy ??= GetComponent<Rigidbody>();
        outlineRef ??= GetComponent<Outline>();
        boxCollider ??= GetComponent<Collider>();
        lid ??= GetComponent<BoxLid>();
        CollectPieces();
        if (outlineRef is not null) outlineRef.Enabled = false;
    }

    protected override void Start()
    {
        uiCanvasRef ??= UICanvas.Instance;
        if (isClosedBox && lid is { IsOpen: false }) ShowContents(false);
    }

    /// <summary>The pieces still to come out of the box, in order.</summary>
    public int PiecesLeft => Math.Max(0, childObjects.Count - count);

    private void CollectPieces()
    {
        childObjects.Clear();
        var parent = itemsParent?.Transform ?? Transform;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (itemsParent is not null || child.GetComponent<Item>() is not null) childObjects.Add(child);
        }
    }

    private bool TutorialFinished => StoredKeys.TutorialFinished(Scene.Prefs);

    private void SetOutline(bool on)
    {
        if (outlineRef is not null) outlineRef.Enabled = on;
    }

    private void SetCollision(bool on)
    {
        if (boxCollider is not null) boxCollider.Enabled = on;
    }
}
