using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>A billboard: after everything has moved this frame, it faces the way the camera faces.</summary>
public sealed class FaceCamera : Behaviour
{
    protected override void LateUpdate()
    {
        var view = Scene.Cameras.Rotation;
        Transform.Rotation = MathUtil.LookRotation(Vector3.Transform(Vector3.UnitZ, view), Vector3.Transform(Vector3.UnitY, view));
    }
}

/// <summary>Turns every frame to look at the camera's position.</summary>
public sealed class LookAtCamera : Behaviour
{
    protected override void Update() => Transform.LookAt(Scene.Cameras.Position);
}
