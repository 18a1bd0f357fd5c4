using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;

namespace Plinthwick.Game;

/// <summary>
/// The walking body: the joystick axes move it at walking speed on a character capsule, the look delta turns it.
/// Also carries the rack being placed (<see cref="pickedRack"/>).
/// </summary>
public sealed partial class RigidbodyFirstPersonController : Behaviour
{
    public float ForwardSpeed = 4f;
    public float BackwardSpeed = 3f;
    public float StrafeSpeed = 3.5f;
    public Transform cam = null!;
    public MouseLook mouseLook = new();
    public CharacterMotor? motor;
    public GameObject? pickedRack;

    /// <summary>The walking controls; the first tutorial step teaches looking before walking.</summary>
    public bool joystickOn = true;

    public Vector3 Velocity { get; private set; }
    public bool Grounded => motor?.IsGrounded ?? true;

    protected override void Awake()
    {
        motor ??= GetComponent<CharacterMotor>();
        if (motor is not null) motor.UseGravity = true;
    }

    protected override void Start() => mouseLook.Init(Transform, cam);

    protected override void Update()
    {
        var input = Scene.Input;
        if (!Scene.Canvas.PointerHeldByUI && input.LookDelta != Vector2.Zero)
        {
            var s = Scene.Prefs.GetFloat(StoredKeys.Sensitivity, StoredKeys.DefaultSensitivity);
            mouseLook.XSensitivity = mouseLook.YSensitivity = s;
            mouseLook.LookRotation(Transform, cam, input.LookDelta.X, input.LookDelta.Y);
        }
        if (joystickOn) Walk(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
        else Walk(0f, 0f);
        if (pickedRack is not null) TurnPickedRack(input.LookDelta.X);
    }

    private void Walk(float h, float v)
    {
        var dt = Time.DeltaTime;
        var local = new Vector3(h * StrafeSpeed, 0f, v * (v >= 0f ? ForwardSpeed : BackwardSpeed));
        if (local.LengthSquared() > ForwardSpeed * ForwardSpeed) local = Vector3.Normalize(local) * ForwardSpeed;
        // Screen right is world -X when facing +Z (see CameraState.ScreenRight), so strafing right goes that way.
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, mouseLook.yaw * MathUtil.Deg2Rad);
        var world = Vector3.Transform(new Vector3(-local.X, 0f, local.Z), yaw);
        if (motor is not null) Velocity = motor.Move(world * dt) / MathF.Max(dt, 1e-6f);
        else
        {
            Transform.Position += world * dt;
            Velocity = world;
        }
        Velocity = Velocity with { Y = 0f };
    }

    /// <summary>Faces a heading (degrees, 0 = +Z, 90 = +X) and a pitch (degrees, positive up).</summary>
    public void Face(float heading, float upPitch) => mouseLook.Face(Transform, cam, heading, -upPitch);
}
