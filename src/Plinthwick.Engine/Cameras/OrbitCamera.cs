using System.Numerics;

namespace Plinthwick.Engine.Cameras;

/// <summary>A camera that circles a point at a fixed radius and height, always looking at it.</summary>
public sealed class OrbitCamera : VirtualCamera
{
    /// <summary>What to circle; when null, <see cref="Centre"/> is used.</summary>
    public Transform? Target { get; set; }

    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 8f;

    /// <summary>Height of the eye above the centre.</summary>
    public float Height { get; set; } = 4f;

    /// <summary>Height above the centre that the camera looks at.</summary>
    public float LookHeight { get; set; } = 1f;

    /// <summary>Degrees per second about the vertical axis; negative turns the other way.</summary>
    public float Speed { get; set; } = 30f;

    /// <summary>Current angle around the centre in degrees; 0 puts the camera on the centre's -Z side.</summary>
    public float Angle { get; set; }

    public bool Orbiting { get; set; } = true;
    public bool UnscaledTime { get; set; }

    protected override void Start() => Place();

    protected internal override void LateUpdate()
    {
        if (Orbiting) Angle = MathUtil.Wrap360(Angle + Speed * (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime));
        Place();
    }

    /// <summary>Puts the camera at its current angle now (after moving the target or changing the angle).</summary>
    public void Place()
    {
        var centre = Target?.Position ?? Centre;
        var a = Angle * MathUtil.Deg2Rad;
        Transform.Position = centre + new Vector3(-MathF.Sin(a) * Radius, Height, -MathF.Cos(a) * Radius);
        Transform.LookAt(centre + new Vector3(0f, LookHeight, 0f));
    }
}
