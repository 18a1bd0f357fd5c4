using System.Numerics;

namespace Plinthwick.Game;

/// <summary>
/// The timber yard's workshop is open only at its front: the guide trail between the workshop and the yard goes
/// through it (<see cref="ArrowIndication.Leg"/>), not through a side wall.
/// </summary>
public static class ShedFront
{
    // The floor between the three walls, up to the front posts.
    private const float MinX = 30f, MaxX = 40f, MinZ = -5f, FrontZ = 1.1f;

    /// <summary>How near the opening the player stands before the trail leads straight on.</summary>
    public const float Reach = 1f;

    /// <summary>Just outside the front, on the side of the bill machine and clear of the arrival line.</summary>
    public static readonly Vector3 Opening = new(38.8f, 0f, 1.9f);

    public static bool Inside(Vector3 p) => p.X > MinX && p.X < MaxX && p.Z > MinZ && p.Z < FrontZ;
}
