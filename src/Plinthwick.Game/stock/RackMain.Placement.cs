using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Navigation;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// The rack while it is carried and when it is set down: its colours, its collisions and probes, its saved pose.
public sealed partial class RackMain
{
    public meshMats[] meshMatsObj = [];
    public Material greenMats = new(new Color(0.25f, 0.85f, 0.35f, 0.75f)) { Name = "rackPlaceGreen" };
    public Material redMats = new(new Color(0.9f, 0.2f, 0.2f, 0.75f)) { Name = "rackPlaceRed" };
    public MeshRenderer? meshMatsNew;
    public Material? matsNew;

    /// <summary>The wall probe stays on while the rack stands, so a lifted rack knows at once whether it faces a wall.</summary>
    public GameObject? wallCheckCollider;

    /// <summary>True: the rack's collisions on and its placement probe hidden; false the other way round (a carried rack).</summary>
    public void offALLCollider(bool onOff)
    {
        foreach (var c in arrCol)
            if (c.GameObject != placementCollider && c.GameObject != wallCheckCollider) c.Enabled = onOff;
        placementCollider?.SetActive(!onOff);
        // A carried rack would otherwise cut the walkable area around the player every frame.
        var obstacle = GetComponent<NavObstacle>();
        if (obstacle is not null) obstacle.Enabled = onOff;
    }

    public void turnColorGreen()
    {
        Paint(greenMats);
        ShowPlaceControls(true);
    }

    /// <summary>Shows the place button like the green call; the placement probe hides it again while it overlaps.</summary>
    public void turnColorRed()
    {
        Paint(redMats);
        ShowPlaceControls(true);
    }

    public void normalMat()
    {
        foreach (var group in meshMatsObj)
            if (group.mats.Count > 0)
                foreach (var mesh in group.meshes) mesh.Material = group.mats[0];
        if (meshMatsNew is not null && matsNew is not null) meshMatsNew.Material = matsNew;
        rackArrow?.SetActive(false);
        rackIsTaken = false;
        rackStayedPointCheckRef.customerStop = false;
    }

    /// <summary>The carried rack shows red and offers no place button (it overlaps something).</summary>
    internal bool IsRed => meshMatsObj.Length > 0 && meshMatsObj[0].meshes.Count > 0 && meshMatsObj[0].meshes[0].Material == redMats;

    private void Paint(Material material)
    {
        foreach (var group in meshMatsObj)
            foreach (var mesh in group.meshes) mesh.Material = material;
        if (meshMatsNew is not null) meshMatsNew.Material = material;
    }

    private void ShowPlaceControls(bool on)
    {
        Hub?.placebtnRack.SetActive(on);
        rackArrow?.SetActive(on);
    }

    /// <summary>The place button: the rack's name enters the rack list and its record is written.</summary>
    public void callByPlaceBtn()
    {
        Shop?.AddString(Name);
        saveRackInfo(rackData);
    }

    public void setPositionRotation()
    {
        StandOnFloor();
        WritePose();
        rotationYRack = Transform.LocalEulerAngles.Y;
        setRotationAndStandingPoint(rotationYRack);
        saveRackInfo(rackData);
    }

    /// <summary>
    /// A rack set with its shelves to a wall is turned round on its own footprint, so its shelves, price tags and
    /// customer point face the store; a rack with its back to a wall already faces away and keeps its yaw.
    /// </summary>
    public void avoidDirectionToWall()
    {
        StandOnFloor();
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, TurnedFromWall(e.Y), e.Z);
        setPositionRotation();
    }

    public static float TurnedFromWall(float yaw) => MathUtil.Wrap360(yaw + 180f);

    /// <summary>The day ended while the rack was carried: back to the pose of its record, nothing saved.</summary>
    public void setLastPosRot()
    {
        Transform.LocalPosition = rackData.position.ToVector3();
        Transform.LocalEulerAngles = rackData.rotation.ToVector3();
        rotationYRack = Transform.LocalEulerAngles.Y;
        setRotationAndStandingPoint(rotationYRack);
    }

    private void WritePose()
    {
        rackData.position = JsonVector3.From(Transform.LocalPosition);
        rackData.rotation = JsonVector3.From(Transform.LocalEulerAngles);
    }

    // Carried racks hang a little above or below the floor (the hold offsets differ by kind); set down, they stand on it.
    private void StandOnFloor()
    {
        if (Transform.Parent != Shop?.racksParent) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, StoreFrame.FloorY, p.Z);
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(0f, e.Y, 0f);
    }

    /// <summary>The carried rack's probe reports: red while it overlaps anything, green once it is clear.</summary>
    internal void ProbeChanged() => ShowPlacement();

    /// <summary>Why the rack may not be set down where it hangs: what it would wall off; null when it may.</summary>
    public string? wayBlockedReason;

    private bool ProbeOverlaps => placementCollider?.GetComponent<placementCollider>() is { BlockerCount: > 0 };

    /// <summary>Whether the carried rack may be set down where it hangs now.</summary>
    internal bool CanSetDown => !ProbeOverlaps && wayBlockedReason is null;

    /// <summary>
    /// Looks again whether the rack, set down where it hangs, would wall off a place the player or the shoppers must
    /// reach; the rack shows red while there is a reason.
    /// </summary>
    internal void CheckWay()
    {
        var reason = Shop?.WayBlockedBy(this);
        if (reason == wayBlockedReason) return;
        wayBlockedReason = reason;
        ShowPlacement();
    }

    /// <summary>The red without a way to wall off: the rack stands in something, or off the sales floor.</summary>
    public const string NoFitText = "The rack does not fit here.";

    // What the instruction line says about the carried rack's red, so only that text is taken back.
    private string? saidReason;

    /// <summary>Carrying is over: the reason leaves the instruction line with the rack's red.</summary>
    internal void ClearWay()
    {
        wayBlockedReason = null;
        Say(null);
    }

    // A red rack says why: a player shown red with no reason cannot tell what to move it away from.
    private void Say(string? reason)
    {
        if (reason == saidReason) return;
        var hub = Hub;
        if (hub is not null)
        {
            if (reason is not null) hub.showTxt(reason);
            else if (saidReason is not null && hub.instructionText.Text == saidReason) hub.instructionPanel.SetActive(false);
        }
        saidReason = reason;
    }

    private void ShowPlacement()
    {
        if (Transform.Parent == Shop?.racksParent) return;
        Say(wayBlockedReason ?? (ProbeOverlaps ? NoFitText : null));
        if (!CanSetDown)
        {
            turnColorRed();
            Hub?.placebtnRack.SetActive(false);
        }
        else
        {
            turnColorGreen();
        }
    }
}
