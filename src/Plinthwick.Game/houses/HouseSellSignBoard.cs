using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>The sale sign's board: looking at it makes its house the current one.</summary>
public sealed class HouseSellSignBoard : Component
{
    public House houseObj = null!;
}

/// <summary>The pointer over a house for sale, bobbing so it catches the eye.</summary>
public sealed class ArrowBob : Behaviour
{
    public float amplitude = 0.25f, speed = 2.5f;
    private float baseY;
    private float phase;

    protected override void Start() => baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        phase += Time.DeltaTime * speed;
        Transform.LocalPosition = Transform.LocalPosition with { Y = baseY + MathF.Sin(phase) * amplitude };
        Transform.Rotate(new System.Numerics.Vector3(0f, 90f * Time.DeltaTime, 0f));
    }
}
