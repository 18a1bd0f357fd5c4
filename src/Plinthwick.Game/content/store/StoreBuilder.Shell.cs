/*
 * Puts up the store's fixed structure: outer walls, ceiling, roof, interior trim and signs, then
 * one floor per market section. BuildShell and BuildSections draw through Block and Wall, and Wall
 * also records its solid box and its trigger slab in the shared layout. For an expansion wing,
 * BuildSections sorts objects into OnObjects, which it switches off, and OffObjects, which it
 * leaves on, so the wing starts closed behind its barrier.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

public sealed partial class StoreBuilder
{
    /// <summary>
    /// Underside of the ceiling: -5.44 + 3.6 = -1.84 in the store frame, or 3.6 in world height.
    /// </summary>
    private const float Top = F + StoreFrame.WallHeight;
    private const float BuildingMinX = StoreFrame.BuildingMinX, BuildingMaxX = StoreFrame.BuildingMaxX;
    private const float BuildingMinZ = StoreFrame.BuildingMinZ, BuildingMaxZ = StoreFrame.BuildingMaxZ;

    private void BuildShell()
    {
        var shell = root.CreateChild("Building");
        Wall(shell, "BackWall", BuildingMinX, BuildingMaxX, BuildingMinZ, StoreFrame.MinZ, p.Wall);
        Wall(shell, "EastWall", StoreFrame.MaxX, BuildingMaxX, StoreFrame.MinZ, StoreFrame.MaxZ, p.Wall);
        Wall(shell, "WestWall", BuildingMinX, -3.8f, StoreFrame.MinZ, StoreFrame.MaxZ, p.Wall);
        Wall(shell, "WingFrontWall", BuildingMinX, 8.0f, StoreFrame.MaxZ, BuildingMaxZ, p.Wall);
        Block(shell, "Ceiling", BuildingMinX, BuildingMaxX, Top, Top + 0.15f, BuildingMinZ, BuildingMaxZ, p.Ceiling);
        Block(shell, "Roof", BuildingMinX, BuildingMaxX, Top + 0.15f, Top + 0.2f, BuildingMinZ, BuildingMaxZ, p.RoofGrey, solid: false);

        // Brand band on the inside walls of the sales floor.
        Block(shell, "BackStripe", StoreFrame.MinX, StoreFrame.MaxX, F + 2.72f, F + 2.92f, StoreFrame.MinZ, StoreFrame.MinZ + 0.02f, p.Orange, solid: false);
        Block(shell, "EastStripe", StoreFrame.MaxX - 0.02f, StoreFrame.MaxX, F + 2.72f, F + 2.92f, StoreFrame.MinZ, StoreFrame.MaxZ, p.Orange, solid: false);
        Block(shell, "BackSkirting", StoreFrame.MinX, StoreFrame.MaxX, F, F + 0.12f, StoreFrame.MinZ, StoreFrame.MinZ + 0.02f, p.DarkGrey, solid: false);
        foreach (var x in new[] { 11.5f, 17f, 22.5f })
            foreach (var z in new[] { -2.2f, 3.2f })
                LightPanel(shell, x, z);
        AisleSign(shell, new Vector3(11.0f, F + 2.85f, -1.6f), "TOOLS");
        AisleSign(shell, new Vector3(14.6f, F + 2.85f, -1.6f), "TIMBER");
        AisleSign(shell, new Vector3(18.2f, F + 2.85f, -1.6f), "CEMENT");
    }

    /// <summary>A board hung from the ceiling over the sales floor, lettered on both faces.</summary>
    private void AisleSign(GameObject parent, Vector3 at, string text)
    {
        var sign = parent.CreateChild("AisleSign", at);
        Prims.Box(sign, "Board", Vector3.Zero, new Vector3(1.5f, 0.36f, 0.04f), p.DarkGrey);
        Prims.Box(sign, "Edge", new Vector3(0f, -0.17f, 0f), new Vector3(1.5f, 0.04f, 0.045f), p.Orange);
        // The rod fills the gap between the board's top edge, 0.18 above the sign's origin, and
        // the ceiling. A sign at F + 2.85 hangs 0.75 below Top, so its rod is 0.57 long and
        // centred at 0.465.
        Prims.Box(sign, "Rod", new Vector3(0f, (Top - at.Y) * 0.5f + 0.09f, 0f), new Vector3(0.02f, Top - at.Y - 0.18f, 0.02f), p.DarkGrey);
        // The board's faces lie at 0.02 either side, so lettering at 0.021 avoids sharing a plane
        // with them and flickering.
        Prims.Text(sign, "Front", new Vector3(0f, 0.02f, 0.021f), Vector3.UnitZ, text, 0.16f, Palette.BrandOrange);
        Prims.Text(sign, "Back", new Vector3(0f, 0.02f, -0.021f), -Vector3.UnitZ, text, 0.16f, Palette.BrandOrange);
    }

    private void BuildSections()
    {
        for (var i = 0; i < StoreFrame.SectionMinX.Length; i++)
        {
            var section = new StoreSection("Section" + i);
            var holder = root.CreateChild(section.Name);
            // The floors meet without overlapping and reach the outer walls: section 2 covers x
            // -4.0 to 2.1, section 1 covers 2.1 to 8.1 and section 0 covers 8.1 to 26.0. Each seam
            // lies under the middle of a 0.2 thick barrier. The 8.1 and the i == 2 case depend on
            // the current section bounds.
            var minX = i == 0 ? 8.1f : StoreFrame.SectionMinX[i] - (i == 2 ? 0.2f : 0.1f);
            var maxX = i == 0 ? BuildingMaxX : StoreFrame.SectionMaxX[i] - 0.1f;
            var floor = Block(holder, "Floor", minX, maxX, F - 0.2f, F, BuildingMinZ, BuildingMaxZ, i == 0 ? p.Floor : p.FloorAisle);
            floor.Tag = "Ground";
            var inner = new Vector2(StoreFrame.SectionMaxX[i] - StoreFrame.SectionMinX[i], StoreFrame.MaxZ - StoreFrame.MinZ);
            // The walkable patch sits on the floor box's top face (0.5) and is sized in fractions
            // of that box, leaving out the walls' thickness: for section 0, 17.6 / 17.9 of the
            // width and 12 / 12.4 of the depth.
            ContentPhysics.Walkable(floor, new Vector3(0f, 0.5f, 0f), new Vector2(inner.X / (maxX - minX), inner.Y / (BuildingMaxZ - BuildingMinZ)));
            section.Floor = floor;
            layout.Ground.Add(floor);
            layout.Sections.Add(section);
            // The starting store is open from the outset, so it gets no barrier and nothing to
            // switch.
            if (i == 0) continue;

            section.OnObjects.Add(floor);
            var center = (StoreFrame.SectionMinX[i] + StoreFrame.SectionMaxX[i]) * 0.5f;
            section.OnObjects.Add(LightPanel(holder, center, 0.8f));
            // The brand band and skirting run on into an opened wing, so it reads as the same store.
            var wingMinX = StoreFrame.SectionMinX[i];
            section.OnObjects.Add(Block(holder, "WingStripe", wingMinX, StoreFrame.SectionMaxX[i], F + 2.72f, F + 2.92f, StoreFrame.MinZ, StoreFrame.MinZ + 0.02f, p.Orange, solid: false));
            section.OnObjects.Add(Block(holder, "WingSkirting", wingMinX, StoreFrame.SectionMaxX[i], F, F + 0.12f, StoreFrame.MinZ, StoreFrame.MinZ + 0.02f, p.DarkGrey, solid: false));
            // Only the last wing ends at the building's west wall; the other one opens onto its
            // neighbour there.
            if (i == StoreFrame.SectionMinX.Length - 1)
                section.OnObjects.Add(Block(holder, "WingEndStripe", wingMinX, wingMinX + 0.02f, F + 2.72f, F + 2.92f, StoreFrame.MinZ, StoreFrame.MaxZ, p.Orange, solid: false));
            // The barrier stands on the wing's side of the boundary with the part of the store already open.
            var bx = StoreFrame.SectionMaxX[i];
            var barrier = Wall(holder, "Barrier", bx - 0.2f, bx, StoreFrame.MinZ, StoreFrame.MaxZ, p.Partition);
            // As a child of the scaled wall, the band is measured in fractions of it: 0.36 to 0.42
            // of the 3.6 height lies about 3.10 to 3.31 above the floor, and 0.55 stands 0.01
            // proud of each face. It hides together with the wall.
            Block(barrier.wall, "Band", -0.55f, 0.55f, 0.36f, 0.42f, -0.5f, 0.5f, p.Orange, solid: false);
            var label = Prims.Text(holder, "BarrierLabel", new Vector3(bx + 0.02f, F + 1.7f, 0.8f), Vector3.UnitX, "SECTION " + i, 0.3f, Palette.BrandGrey);
            // The slab and the label are siblings of the wall, not children, so each needs its own
            // entry; otherwise they would stay behind when the wall is hidden.
            section.OffObjects.Add(barrier.wall);
            section.OffObjects.Add(barrier.slab);
            section.OffObjects.Add(label.GameObject);
            // A rack carried out in front of the player can reach past the barrier; this keeps it from being set down there.
            section.OffObjects.Add(Volume(holder, "ClosedArea", "Untagged", StoreFrame.SectionMinX[i], bx - 0.2f, F, F + 2.5f, StoreFrame.MinZ, StoreFrame.MaxZ));
            // Authored closed: the store manager shows a section's objects only once it is bought.
            foreach (var o in section.OnObjects) o.SetActive(false);
        }
    }

    /// <summary>A wall from floor to ceiling with its collider, its keep-out for walkers and a "Wall" slab just past each face.</summary>
    private (GameObject wall, GameObject slab) Wall(GameObject parent, string name, float minX, float maxX, float minZ, float maxZ, Material material, float minY = F, float maxY = Top)
    {
        var wall = Block(parent, name, minX, maxX, minY, maxY, minZ, maxZ, material);
        ContentPhysics.Obstacle(wall, Vector3.Zero, Vector3.One);
        // Barriers come through here too, so the layout's wall lists also hold walls that belong
        // to a section's OffObjects.
        layout.Walls.Add(wall);
        const float reach = 0.04f;
        // Widened in x and z but not in height, so the trigger sticks out of the solid wall where
        // a probe can meet it: the back wall's inner face is at z -5.2, its slab ends at -5.16.
        var slab = Volume(parent, name + "Volume", "Wall", minX - reach, maxX + reach, minY, maxY, minZ - reach, maxZ + reach);
        layout.WallVolumes.Add(slab);
        return (wall, slab);
    }

    private GameObject LightPanel(GameObject parent, float x, float z)
    {
        var panel = Block(parent, "LightPanel", x - 0.7f, x + 0.7f, Top - 0.04f, Top, z - 0.3f, z + 0.3f, p.LightPanel, solid: false);
        panel.GetComponent<MeshRenderer>()!.CastShadows = false;
        return panel;
    }
}
