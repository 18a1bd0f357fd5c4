using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// Turns the body about the vertical axis and the camera about its side axis from the look delta, scaled by the stored
/// look sensitivity. Pitch is positive looking down and stays within <see cref="MaximumX"/> of level.
/// </summary>
public sealed class MouseLook
{
    /// <summary>Degrees per pixel of look delta for each unit of sensitivity.</summary>
    public const float DegreesPerPixel = 0.05f;

    public float XSensitivity = StoredKeys.DefaultSensitivity;
    public float YSensitivity = StoredKeys.DefaultSensitivity;
    public float MaximumX = 65f;

    /// <summary>Moving the mouse up looks down, for players used to flight controls.</summary>
    public bool invertY;
    public float yaw;
    public float pitch;

    /// <summary>The horizontal look input scaled by the look sensitivity (turns a carried rack).</summary>
    public float GetrackRotation(float dx) => dx * XSensitivity;

    public void Init(Transform body, Transform camera)
    {
        yaw = body.LocalEulerAngles.Y;
        var x = camera.LocalEulerAngles.X;
        pitch = x > 180f ? x - 360f : x;
    }

    /// <summary>Applies a look delta in screen pixels (x right, y down).</summary>
    public void LookRotation(Transform body, Transform camera, float dx, float dy)
    {
        yaw = MathUtil.Wrap360(yaw - dx * XSensitivity * DegreesPerPixel);
        pitch += (invertY ? -dy : dy) * YSensitivity * DegreesPerPixel;
        Apply(body, camera);
    }

    /// <summary>Faces a heading (degrees, 0 = +Z, 90 = +X) and a pitch (positive down), within the limit.</summary>
    public void Face(Transform body, Transform camera, float heading, float downPitch)
    {
        yaw = MathUtil.Wrap360(heading);
        pitch = downPitch;
        Apply(body, camera);
    }

    private void Apply(Transform body, Transform camera)
    {
        pitch = Math.Clamp(pitch, -MaximumX, MaximumX);
        body.LocalEulerAngles = new System.Numerics.Vector3(0f, yaw, 0f);
        camera.LocalEulerAngles = new System.Numerics.Vector3(pitch, 0f, 0f);
    }
}
