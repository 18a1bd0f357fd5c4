using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>A step marker bobs and turns slowly over its target so it catches the eye from across the store.</summary>
public sealed class MarkerBob : Behaviour
{
    private Vector3 home;
    private float phase;

    protected override void Awake() => home = Transform.LocalPosition;

    protected override void Update()
    {
        phase += Time.DeltaTime * 3f;
        Transform.LocalPosition = home + new Vector3(0f, 0.12f * MathF.Sin(phase), 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, phase * 0.5f);
    }
}
