namespace Plinthwick.Engine.Cameras;

/// <summary>
/// A place the view can be handed to. While active and enabled it is a candidate; the brain shows the
/// candidate with the highest priority, the most recently switched on winning ties, so switching a station
/// camera on is enough to take the view and switching it off gives the view back.
/// </summary>
public class VirtualCamera : Behaviour
{
    public int Priority { get; set; } = 10;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 70f;

    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 500f;

    internal long ActivationOrder { get; set; }

    /// <summary>The view this camera would give now, read from its transform's world pose.</summary>
    public CameraState State => new(Transform.Position, Transform.Rotation, FieldOfView, Near, Far);

    /// <summary>True while the brain shows this camera (or blends towards it).</summary>
    public bool IsLive => !GameObject.IsDestroyed && Scene.Cameras.ActiveCamera == this;

    // Sealed so that a camera kind cannot forget to register itself.
    protected sealed override void OnEnable() => Scene.Cameras.Register(this);

    protected sealed override void OnDisable() => Scene.Cameras.Unregister(this);
}
