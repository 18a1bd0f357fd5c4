using System.Numerics;
using Plinthwick.Engine;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>The eye the scene is drawn from this frame, with the matrices the culling uses.</summary>
public readonly record struct SceneView(Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far)
{
    public Vector3 ScreenRight => Vector3.Normalize(Vector3.Cross(Forward, Up));

    /// <summary>What the scene's camera brain shows this frame.</summary>
    public static SceneView From(Scene scene)
    {
        var s = scene.Cameras.State;
        return new SceneView(s.Position, s.Forward, s.Up, s.FieldOfView, s.Near, s.Far);
    }

    public Camera3D ToCamera() => new(Position, Position + Forward, Up, FieldOfView, CameraProjection.Perspective);

    public Matrix4x4 ViewProjection(float aspect) =>
        Matrix4x4.CreateLookAt(Position, Position + Forward, Up)
        * Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f, aspect, Near, Far);
}
