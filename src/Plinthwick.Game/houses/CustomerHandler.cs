using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Cameras;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>A house buyer: his conversation, his house and its talk camera; once the talk begins he turns to the camera.</summary>
public sealed class CustomerHandler : Behaviour
{
    public ChatDialogue? dialogue;
    public VirtualCamera? houseSellingVirtualCam3;
    public House houseRef = null!;
    public bool lookTowardCam;
    public Outline? outlinableRef;
    public CustomerController controller = null!;

    protected override void Start() => outlinableRef = GameObject.GetComponent<Outline>();

    /// <summary>His talk button: the same as tapping him.</summary>
    public void talkClick() => UICanvas.Instance?.TalkTo(this);

    protected override void LateUpdate()
    {
        if (!lookTowardCam) return;
        var toCamera = Scene.Cameras.Position - Transform.Position;
        toCamera.Y = 0f;
        if (toCamera.LengthSquared() < 1e-4f) return;
        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(toCamera), Vector3.UnitY);
    }
}
