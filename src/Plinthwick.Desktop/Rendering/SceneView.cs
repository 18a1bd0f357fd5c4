using System.Numerics;
using Plinthwick.Engine;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>The eye the scene is drawn from this frame, with the matrices the culling uses.</summary>
public readonly record struct SceneView(Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far)
{
    public Vector3 ScreenRight => Vector3.Normalize(Vector3.Cross(Forward, Up));

    // TODO(cameras): read scene.Cameras.State once the camera brain exposes it.
    public static SceneView From(Scene scene)
    {
        _ = scene;
        return new SceneView(new Vector3(0f, 1.6f, 0f), Vector3.UnitZ, Vector3.UnitY, 70f, 0.05f, 500f);
    }

    public Camera3D ToCamera() => new(Position, Position + Forward, Up, FieldOfView, CameraProjection.Perspective);

    public Matrix4x4 ViewProjection(float aspect) =>
        Matrix4x4.CreateLookAt(Position, Position + Forward, Up)
        * Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f, aspect, Near, Far);
}
