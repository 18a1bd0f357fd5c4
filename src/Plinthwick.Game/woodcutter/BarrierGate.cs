using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>The yard's exit barrier: its arm swings up while "Open" is set and back down when it is cleared.</summary>
public sealed class BarrierGate : Behaviour
{
    public const string Open = "Open";
    public const float OpenAngle = -80f, DegreesPerSecond = 160f;

    public Transform? arm;
    public bool isOpen;
    private float angle;

    public void SetBool(string name, bool value)
    {
        if (name == Open) isOpen = value;
    }

    protected override void Update()
    {
        if (arm is null) return;
        var target = isOpen ? OpenAngle : 0f;
        if (angle == target) return;
        var step = DegreesPerSecond * Time.DeltaTime;
        angle = MathF.Abs(target - angle) <= step ? target : angle + MathF.Sign(target - angle) * step;
        arm.LocalEulerAngles = new Vector3(angle, 0f, 0f);
    }
}
