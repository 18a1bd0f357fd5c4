using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The guidance pointer: a trail of arrows leaving the player toward <see cref="destination"/>, denser the farther
/// the target is, so a distant target still reads as a clear line across the floor.
/// </summary>
public sealed class ArrowIndication : Behaviour
{
    public ArrowParticles arrowParticles = null!;
    public Transform? destination;
    public Transform? carrier;
    public float speed = 0.1f;
    public float yOffSet = 0.5f;
    public float checkDiffer;

    /// <summary>The carrier's middle above its origin: the player's origin is at its feet, its body's middle 1 m up.</summary>
    public float carrierCentre = 1f;

    /// <summary>Arrows per second for a target <paramref name="d"/> metres away; beyond 50 m the rate stays as it was.</summary>
    public static float RateFor(float d, float current) => d switch
    {
        <= 5f => 1f,
        <= 15f => 3f,
        <= 35f => 6f,
        <= 50f => 8f,
        _ => current,
    };

    protected override void Update()
    {
        if (destination is null || carrier is null) return;
        var from = carrier.Position + new Vector3(0f, carrierCentre - yOffSet, 0f);
        Transform.Position = from;
        var target = Leg(from, destination.Position);
        checkDiffer = Vector3.Distance(from, target);
        arrowParticles.rateOverTime = RateFor(checkDiffer, arrowParticles.rateOverTime);
        var dx = target.X - from.X;
        var dz = target.Z - from.Z;
        if (dx != 0f || dz != 0f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dx, dz));
        arrowParticles.velocity = new Vector3(dx * speed, 0f, dz * speed);
    }

    /// <summary>
    /// The trail flies straight, so between a building and the grounds outside it would run into a wall: until the
    /// player stands in the way in it makes for the way in instead (the store's entrance, the workshop's open front).
    /// </summary>
    public static Vector3 Leg(Vector3 from, Vector3 target)
    {
        var leg = Through(from, target, Content.StoreFrame.InBuilding(from), Content.StoreFrame.InBuilding(target), Content.StoreFrame.Doorway, DoorReach);
        return Through(from, leg, ShedFront.Inside(from), ShedFront.Inside(leg), ShedFront.Opening, ShedFront.Reach);
    }

    private static Vector3 Through(Vector3 from, Vector3 target, bool fromInside, bool targetInside, Vector3 way, float reach)
    {
        if (fromInside == targetInside) return target;
        var dx = way.X - from.X;
        var dz = way.Z - from.Z;
        return dx * dx + dz * dz <= reach * reach ? target : way with { Y = target.Y };
    }

    private const float DoorReach = 1.2f;

    /// <summary>Points at a target and plays the trail; null hides the pointer and stops it.</summary>
    public void PointAt(Transform? target)
    {
        destination = target;
        GameObject.SetActive(target is not null);
        if (target is null) arrowParticles.Stop();
        else arrowParticles.Play();
    }
}
