using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// A delivery box. Only what aiming and carrying read is here so far; picking up, opening, throwing and stocking
/// belong to the boxes' own work and only note the call until then.
/// </summary>
public sealed class boxPickup : Behaviour
{
    public bool furnitureBox;
    public bool isBoxPickedByPlayer;
    public bool isBoxPickedByWorkerAi;
    public int BoxId;
    public string BoxCategory = "";
    public bool isBoxEmpty;
    public bool isClosedBox = true;
    public string boxProductName = "";
    public Outline? outlineRef;
    public GameObject? target;
    public readonly List<GameObject> childObjects = new();

    protected override void Awake()
    {
        outlineRef ??= GetComponent<Outline>();
        if (outlineRef is not null) outlineRef.Enabled = false;
    }

    public void callPickUp() => Note("callPickUp");

    public void openBox() => Note("openBox");

    public void close() => Note("close");

    public void throwObject() => Note("throwObject");

    public void placeObjects() => Note("placeObjects");

    private void Note(string what) => Scene.Log.Debug($"box '{Name}': {what} not built yet");
}
