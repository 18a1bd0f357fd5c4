/*
 * Builds the surroundings of the store under one "Outside" object: ground and street, delivery
 * pad, lamps, trees, houses and a distant backdrop. BuildOutside holds the layout and calls a
 * small helper for each kind of object. Large surfaces go through Ground, which tags them and
 * lists them in layout.Ground, while thin strips such as the curb and road lines are plain blocks
 * without colliders. The pad is handed out as layout.DropPad.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>
/// The street in front of the store (sidewalk, road, far sidewalk), grass all round, trees and a few houses
/// at a distance, and a sky backdrop. The grass across the street (x 2..32, z 20..44) is left free for the
/// house site; the ground east of the building holds the timber yard, the ground west holds the paint shop.
/// </summary>
public sealed partial class StoreBuilder
{
    /// <summary>
    /// The sidewalks, curb and street lamps are placed from these bounds, but the road lines are
    /// fixed around the middle, z 14.2, and have to be moved by hand.
    /// </summary>
    private const float RoadMinZ = 10.8f, RoadMaxZ = 17.6f;

    private void BuildOutside()
    {
        var outside = root.CreateChild("Outside");
        // The grass runs beneath everything else, so the upper faces are stepped: grass at F -
        // 0.03, path at F - 0.02, road at F - 0.015, road lines at F - 0.008 and sidewalks at F.
        // Two faces at one height would flicker.
        Ground(outside, "Grass", -70f, 100f, F - 0.33f, F - 0.03f, -60f, 90f, p.Grass);
        // Walkers only need the ground around the store and the house site, not the whole lawn.
        ContentPhysics.Walkable(outside.CreateChild("WalkableGround", new Vector3(12.5f, F - 0.03f, 15f)), Vector3.Zero, new Vector2(66f, 62f));
        // Ends 0.2 short of the road, where the curb fills the gap and stands 0.02 higher.
        Ground(outside, "Sidewalk", -8f, 32f, F - 0.15f, F, BuildingMaxZ, RoadMinZ - 0.2f, p.Sidewalk);
        Block(outside, "Curb", -70f, 100f, F - 0.1f, F + 0.02f, RoadMinZ - 0.2f, RoadMinZ, p.Curb, solid: false);
        Ground(outside, "Road", -70f, 100f, F - 0.1f, F - 0.015f, RoadMinZ, RoadMaxZ, p.Asphalt);
        Ground(outside, "FarSidewalk", -70f, 100f, F - 0.1f, F, RoadMaxZ, RoadMaxZ + 1.6f, p.Sidewalk);
        // Dashes 2.5 long with their middles 6 apart, from x -14 to 46, which makes eleven.
        for (var x = -14f; x <= 46f; x += 6f)
            Block(outside, "RoadLine", x - 1.25f, x + 1.25f, F - 0.015f, F - 0.008f, 14.12f, 14.28f, p.RoadLine, solid: false);
        Block(outside, "Path", -8f, 32f, F - 0.05f, F - 0.02f, BuildingMinZ - 1.6f, BuildingMinZ, p.Sidewalk, solid: false);

        BuildDropPad(outside, new Vector3(11.0f, F, 8.8f));
        // The poles stand 0.25 in from the sidewalk's street edge, which is at RoadMinZ - 0.2.
        foreach (var x in new[] { 2f, 21.5f, 31f }) StreetLamp(outside, new Vector3(x, F, RoadMinZ - 0.45f));

        // Fixed positions, so the scenery is the same each time. They all lie clear of the house
        // site, and a crown is up to 1.4 in radius, so leave at least that much room when adding
        // one.
        var trees = new (float x, float z, bool pine)[]
        {
            (-2f, -10f, true), (6f, -11.5f, false), (14f, -9.5f, true), (22f, -11f, false), (30f, -9f, true),
            (-24f, 1.5f, false), (-23f, -7f, true), (46f, 10f, false), (44.5f, -9f, true),
            (-6f, 24f, false), (40f, 25f, true), (-14f, 31f, true), (47f, 35f, false), (-3f, 47f, true), (37f, 48f, false),
        };
        foreach (var t in trees) Tree(outside, new Vector3(t.x, F, t.z), t.pine);

        // The position is the middle of the house's footprint and the size is that of its walls;
        // the roof adds 0.3 on each side.
        House(outside, new Vector3(-24f, F, 28f), new Vector3(8f, 4.5f, 6f), p.HouseWall, p.Roof);
        House(outside, new Vector3(55f, F, 27f), new Vector3(7f, 5f, 7f), p.HouseWallBlue, p.RoofGrey);
        House(outside, new Vector3(10f, F, -32f), new Vector3(22f, 7f, 10f), p.WallOutside, p.RoofGrey);
        House(outside, new Vector3(-32f, F, -14f), new Vector3(7f, 4f, 6f), p.HouseWall, p.Roof);
        House(outside, new Vector3(48f, F, -12f), new Vector3(9f, 5.5f, 8f), p.HouseWallBlue, p.Roof);

        BuildBackdrop(outside);
    }

    private void Ground(GameObject parent, string name, float minX, float maxX, float minY, float maxY, float minZ, float maxZ, Material material)
    {
        // Relies on Block's default of being solid, in contrast to the strips that pass solid:
        // false.
        var ground = Block(parent, name, minX, maxX, minY, maxY, minZ, maxZ, material);
        ground.Tag = "Ground";
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;
        layout.Ground.Add(ground);
    }

    private void BuildDropPad(GameObject parent, Vector3 at)
    {
        var pad = parent.CreateChild("DropPad", at);
        // Published so that other code can find the delivery spot. Its origin is the pad's middle
        // at sidewalk level.
        layout.DropPad = pad;
        Prims.Box(pad, "Pad", new Vector3(0f, 0.004f, 0f), new Vector3(2.2f, 0.008f, 2.2f), p.DarkGrey);
        // Each pass lays one edge along Z and one along X. The second is 2.0 long, not 2.2, so it
        // fits between the other two and the corners are not covered twice.
        foreach (var s in new[] { -1f, 1f })
        {
            Prims.Box(pad, "Edge", new Vector3(s * 1.05f, 0.009f, 0f), new Vector3(0.1f, 0.01f, 2.2f), p.Orange);
            Prims.Box(pad, "Edge", new Vector3(0f, 0.009f, s * 1.05f), new Vector3(2.0f, 0.01f, 0.1f), p.Orange);
        }
        // Lies 0.004 above the pad's face and inside the edge strip, which begins at z 1.0.
        Prims.GroundText(pad, "PadText", new Vector3(0f, 0.012f, 0.8f), Vector3.UnitZ, "DELIVERY", 0.16f, Palette.BrandOrange);
    }

    private void StreetLamp(GameObject parent, Vector3 at)
    {
        Prims.Cylinder(parent, "LampPole", at + new Vector3(0f, 2.2f, 0f), new Vector3(0.1f, 4.4f, 0.1f), p.DarkGrey);
        // The head is 0.8 long and set back by 0.35, so it reaches out over the sidewalk, towards
        // the store and away from the road.
        var head = Prims.Box(parent, "LampHead", at + new Vector3(0f, 4.4f, -0.35f), new Vector3(0.25f, 0.1f, 0.8f), p.LightPanel);
        head.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    /// <summary>
    /// Trunk and crown go straight under the parent with shared names, so a tree cannot be found or
    /// moved as one object.
    /// </summary>
    private void Tree(GameObject parent, Vector3 at, bool pine)
    {
        Prims.Cylinder(parent, "Trunk", at + new Vector3(0f, 0.8f, 0f), new Vector3(0.28f, 1.6f, 0.28f), p.Bark);
        if (pine)
        {
            Prims.Cone(parent, "Crown", at + new Vector3(0f, 2.6f, 0f), new Vector3(2.6f, 2.6f, 2.6f), p.Leaves);
            Prims.Cone(parent, "Crown", at + new Vector3(0f, 3.9f, 0f), new Vector3(1.8f, 2.0f, 1.8f), p.Leaves);
        }
        else
        {
            // The crown's lowest point is at 2.8 - 1.25 = 1.55, a little below the trunk's top at
            // 1.6, so no gap shows.
            Prims.Sphere(parent, "Crown", at + new Vector3(0f, 2.8f, 0f), new Vector3(2.8f, 2.5f, 2.8f), p.LeavesLight);
        }
    }

    private void House(GameObject parent, Vector3 at, Vector3 size, Material wall, Material roof)
    {
        Prims.Box(parent, "HouseBody", at + new Vector3(0f, size.Y * 0.5f, 0f), size, wall);
        // The slab is 0.3 thick and centred 0.15 above the walls, so it rests exactly on them.
        Prims.Box(parent, "HouseRoof", at + new Vector3(0f, size.Y + 0.15f, 0f), new Vector3(size.X + 0.6f, 0.3f, size.Z + 0.6f), roof);
    }

    private void BuildBackdrop(GameObject parent)
    {
        var sky = parent.CreateChild("Sky");
        // near and far bound both x and z, so the four sky walls form a square around the scene,
        // each 1 thick and just outside the bounds. The grass, which ends at -70 and 100, stays
        // well within them.
        const float near = -160f, far = 190f, low = -40f, high = 120f;
        Prims.Box(sky, "SkyWest", Center(near - 1f, near, low, high, near, far), Extent(near - 1f, near, low, high, near, far), p.Sky);
        Prims.Box(sky, "SkyEast", Center(far, far + 1f, low, high, near, far), Extent(far, far + 1f, low, high, near, far), p.Sky);
        Prims.Box(sky, "SkyNorth", Center(near, far, low, high, near - 1f, near), Extent(near, far, low, high, near - 1f, near), p.Sky);
        Prims.Box(sky, "SkySouth", Center(near, far, low, high, far, far + 1f), Extent(near, far, low, high, far, far + 1f), p.Sky);
        // The hills are centred at F, so only their upper half, 18 high, rises above that level.
        foreach (var hill in new[] { new Vector3(-50f, F, -85f), new Vector3(35f, F, -95f), new Vector3(105f, F, -30f), new Vector3(-90f, F, 50f) })
            Prims.Sphere(sky, "Hill", hill, new Vector3(110f, 36f, 70f), p.Hill);
        // Runs last so that it catches the sky walls and the hills alike; anything added under sky
        // after it would keep its own shadow setting. Walls this tall could otherwise throw
        // shadows across the whole scene.
        var renderers = new List<MeshRenderer>();
        sky.GetComponentsInChildren(renderers);
        foreach (var r in renderers) r.CastShadows = false;
    }
}
