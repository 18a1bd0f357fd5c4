using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>A piece moving from the box onto its place on a shelf over 2 s, then set exactly to its shelf pose.</summary>
public sealed class PieceMove : Behaviour
{
    public const float Seconds = 2f;

    private Vector3 endPos;
    private Quaternion endRot;
    private Vector3 endScale;
    private float turnSpeed;
    private float elapsed;
    private bool moving;

    public bool IsMoving => moving;

    public void Begin(Vector3 position, Quaternion rotation, Vector3 scale, float speedCheck)
    {
        endPos = position;
        endRot = rotation;
        endScale = scale;
        turnSpeed = speedCheck;
        elapsed = 0f;
        moving = true;
    }

    protected override void Update()
    {
        if (!moving) return;
        var dt = Time.DeltaTime;
        elapsed += dt;
        var t = Transform;
        if (elapsed >= Seconds)
        {
            moving = false;
            t.LocalPosition = endPos;
            t.LocalRotation = endRot;
            t.LocalScale = endScale;
            return;
        }
        var f = MathUtil.Clamp01(elapsed / Seconds);
        var turn = MathUtil.Clamp01(f + dt * turnSpeed);
        // The lift keeps the piece clear of the shelf board while it slides in.
        t.LocalPosition = Vector3.Lerp(t.LocalPosition + new Vector3(0f, 0.04f, 0f), endPos, f);
        t.LocalRotation = Quaternion.Slerp(t.LocalRotation, endRot, turn);
        t.LocalScale = Vector3.Lerp(t.LocalScale, endScale, turn);
    }
}
