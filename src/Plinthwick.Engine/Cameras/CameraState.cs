using System.Numerics;

namespace Plinthwick.Engine.Cameras;

/// <summary>What the view is this frame: where the eye is, where it looks and how wide it sees.</summary>
public readonly partial record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far)
{
    /// <summary>Eye height at the origin looking along +Z: a usable view before any camera exists.</summary>
    public static CameraState Default => new(new Vector3(0f, 1.6f, 0f), Quaternion.Identity, 70f, 0.05f, 500f);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// The direction that appears on the right of the screen. The view is a right-handed look-at (as the
    /// renderer draws it), so for a camera looking along +Z this is world -X, not the transform's +X.
    /// </summary>
    public Vector3 ScreenRight => Vector3.Cross(Forward, Up);

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Position, Position + Forward, Up);

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad, aspect, Near, Far);

    /// <summary>Pose and lens between two states: position and lens linear, rotation spherical.</summary>
    public static CameraState Lerp(in CameraState a, in CameraState b, float t)
    {
        t = MathUtil.Clamp01(t);
        return new CameraState(
            Vector3.Lerp(a.Position, b.Position, t),
            Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, t)),
            a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t,
            a.Near + (b.Near - a.Near) * t,
            a.Far + (b.Far - a.Far) * t);
    }
}
