using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// A step marker bobs and turns slowly over its target so it catches the eye from across the store; a marker over
/// something that moves (an item on the counter, the card in a customer's hand) rides above it.
/// </summary>
public sealed class MarkerBob : Behaviour
{
    public Transform? follow;
    public float followHeight = 0.3f;
    private Vector3 home;
    private float phase;

    protected override void Awake() => home = Transform.Position;

    protected override void Update()
    {
        phase += Time.DeltaTime * 3f;
        var at = follow is { GameObject.IsDestroyed: false } f ? f.Position + new Vector3(0f, followHeight, 0f) : home;
        Transform.Position = at + new Vector3(0f, 0.12f * MathF.Sin(phase), 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, phase * 0.5f);
    }
}
