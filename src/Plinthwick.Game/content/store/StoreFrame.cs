using System.Numerics;

namespace Plinthwick.Game.Content;

/// <summary>
/// The store's frame. Racks, the cashier and every store point are placed in the space of the root object
/// "Store"; the game's saved and authored poses (the starter rack at (9.64, -5.44, -4.685), the cashier's
/// post at (21.74, -5.391, 0.262)) are in this space, with the floor at height -5.44. The root sits at
/// world height +5.44, so the floor is at world height 0 and world X/Z equal store X/Z.
/// Plan (store X/Z): the sales floor spans x 8.2..25.8, z -5.2..6.8; the front wall with the entrance faces
/// +Z onto the sidewalk and the street; two expansion wings continue the building towards -X.
/// </summary>
public static class StoreFrame
{
    public const float FloorY = -5.44f;
    public static readonly Vector3 RootWorldPosition = new(0f, -FloorY, 0f);

    public const float WallHeight = 3.6f;
    public const float WallThickness = 0.2f;

    // Inner faces of the sales floor (section 0).
    public const float MinX = 8.2f, MaxX = 25.8f, MinZ = -5.2f, MaxZ = 6.8f;

    // The wings bought as market sections: section 1 spans x 2.2..8.2, section 2 spans x -3.8..2.2.
    public static readonly float[] SectionMinX = { MinX, 2.2f, -3.8f };
    public static readonly float[] SectionMaxX = { MaxX, MinX, 2.2f };

    // The entrance in the front wall.
    public const float DoorMinX = 15.0f, DoorMaxX = 17.4f, DoorHeight = 2.7f;

    // Outer faces of the whole building, wings included.
    public const float BuildingMinX = -4.0f, BuildingMaxX = 26.0f, BuildingMinZ = -5.4f, BuildingMaxZ = 7.0f;

    /// <summary>Whether a point (world X/Z) lies within the building's outer walls.</summary>
    public static bool InBuilding(Vector3 p) =>
        p.X > BuildingMinX && p.X < BuildingMaxX && p.Z > BuildingMinZ && p.Z < BuildingMaxZ;

    /// <summary>The middle of the entrance on the floor, in the wall's thickness.</summary>
    public static Vector3 Doorway => new((DoorMinX + DoorMaxX) / 2f, 0f, (MaxZ + BuildingMaxZ) / 2f);

    public static readonly Vector3 StarterRackPosition = new(9.64f, FloorY, -4.685f);
    public const float StarterRackYaw = 0f;

    public static readonly Vector3 CashierPost = new(21.74f, -5.391f, 0.262f);
    public static readonly Vector3 CashierIdle = new(24.52f, -5.391f, 3.42f);

    public static Vector3 OnFloor(float x, float z) => new(x, FloorY, z);
}
