/*
 * Keeps the player's carrying state and passes the throw, place, open and close actions on to
 * senseBox, doing nothing to a box when none is set. Awake publishes the component as Instance if
 * its claim succeeds, and OnDestroy withdraws it.
 */
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>What the player carries and the four box buttons; the boxes do the work.</summary>
public sealed class PlayerHandler : Behaviour
{
    public static PlayerHandler? Instance { get; private set; }

    public bool boxIsOnPlayerhand;
    public bool isPicked;
    /// <summary>
    /// PlayerRig assigns the two pickup points and launchPoint after adding this component, so
    /// Awake must not rely on them.
    /// </summary>
    public Transform? pickupPos;
    public Transform? pickupPosRackBox;
    public boxPickup? senseBox;
    public Transform? cam;
    public RackMain? rackMainRef;
    public RackHandler? rackHandlerRef;
    public Transform? launchPoint;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this, Instance)) return;
        Instance = this;
        // The tutorial shows or hides its own objects when it starts.
        var hub = UICanvas.Instance;
        if (StoredKeys.TutorialFinished(Scene.Prefs) && hub is not null) hub.startPlankWarning = true;
    }

    protected override void OnDestroy()
    {
        // A handler whose claim failed must not clear the Instance that belongs to another.
        if (Instance == this) Instance = null;
    }

    public void throwobject() => senseBox?.throwObject();

    public void placeObjects()
    {
        AudioManager.Instance?.Play("placeProduct");
        senseBox?.placeObjects();
    }

    public void openBox()
    {
        AudioManager.Instance?.Play("through");
        senseBox?.openBox();
    }

    public void closeBox()
    {
        AudioManager.Instance?.Play("through");
        senseBox?.close();
    }
}
