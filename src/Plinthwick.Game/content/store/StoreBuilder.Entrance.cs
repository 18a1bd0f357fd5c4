/*
 * Builds the store front: two window stretches, the doorway between them, the open door leaves, a
 * sign on each leaf and the lamps over the door. BuildEntrance sets the order and hands signs and
 * lamps out through layout, while WindowWall also adds its glass to layout's wall lists.
 * Everything starts in the closed state, with the signs turned to their closed side and the "OPEN"
 * lamps off. Both signs must exist before the tag handlers are attached, since each handler refers
 * to both.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

public sealed partial class StoreBuilder
{
    /// <summary>
    /// The window band's lower and upper edges. The door header, jambs, leaves and lamps are placed
    /// from GlassTop as well, so windows and doorway keep one common head height.
    /// </summary>
    private const float GlassBottom = F + 0.8f, GlassTop = F + StoreFrame.DoorHeight;

    private void BuildEntrance()
    {
        var front = root.CreateChild("Entrance");
        layout.Entrance = front;
        const float z0 = StoreFrame.MaxZ, z1 = BuildingMaxZ;
        WindowWall(front, "FrontLeft", 8.0f, StoreFrame.DoorMinX, new[] { 10.3f, 12.6f });
        WindowWall(front, "FrontRight", StoreFrame.DoorMaxX, BuildingMaxX, new[] { 20.3f, 23.1f });
        Wall(front, "DoorHeader", StoreFrame.DoorMinX, StoreFrame.DoorMaxX, z0, z1, p.Wall, GlassTop, Top);
        // Each jamb reaches 0.04 into the opening, so the clear way through is 0.08 narrower than
        // DoorMinX to DoorMaxX. The header trim and threshold below are not solid, which leaves
        // the passage itself free.
        Block(front, "JambLeft", StoreFrame.DoorMinX - 0.06f, StoreFrame.DoorMinX + 0.04f, F, GlassTop + 0.08f, z0 - 0.03f, z1 + 0.03f, p.DarkGrey);
        Block(front, "JambRight", StoreFrame.DoorMaxX - 0.04f, StoreFrame.DoorMaxX + 0.06f, F, GlassTop + 0.08f, z0 - 0.03f, z1 + 0.03f, p.DarkGrey);
        Block(front, "HeaderTrim", StoreFrame.DoorMinX - 0.06f, StoreFrame.DoorMaxX + 0.06f, GlassTop, GlassTop + 0.08f, z0 - 0.03f, z1 + 0.03f, p.DarkGrey, solid: false);
        Block(front, "Threshold", StoreFrame.DoorMinX, StoreFrame.DoorMaxX, F, F + 0.01f, z0 - 0.3f, z1 + 0.3f, p.DarkGrey, solid: false);

        // The sliding leaves stand open behind the windows either side of the doorway; the signs hang on them.
        var leafZ = z0 - 0.08f;
        // Each leaf is 1.2 wide and overlaps the door's edge by only 0.05, so the doorway stays
        // open.
        DoorLeaf(front, "LeafLeft", StoreFrame.DoorMinX - 1.15f, StoreFrame.DoorMinX + 0.05f, leafZ);
        DoorLeaf(front, "LeafRight", StoreFrame.DoorMaxX - 0.05f, StoreFrame.DoorMaxX + 1.15f, leafZ);
        // The 0.55 offset is the middle of the leaf, which runs from 1.15 outside the door edge to
        // 0.05 inside it.
        layout.DoorSigns[0] = Sign(front, "DoorSignLeft", new Vector3(StoreFrame.DoorMinX - 0.55f, F + 1.55f, leafZ - 0.06f));
        layout.DoorSigns[1] = Sign(front, "DoorSignRight", new Vector3(StoreFrame.DoorMaxX + 0.55f, F + 1.55f, leafZ - 0.06f));
        // Each handler gets a list with the outlines of both signs, so either one can reach the
        // pair. This needs both array slots filled and the Outline that Sign adds.
        foreach (var s in layout.DoorSigns)
        {
            var pair = new List<Outline>();
            foreach (var each in layout.DoorSigns) pair.Add(each.Sign.GetComponent<Outline>()!);
            s.Sign.AddComponent(new DoorTagHandler { outlines = pair });
        }

        for (var i = 0; i < 2; i++)
        {
            // Middle of one lamp pair. The lamps sit 0.2 to either side and are 0.36 wide, which
            // leaves a 0.04 gap between "OPEN" and "CLOSED".
            var x = i == 0 ? 15.55f : 16.85f;
            layout.OpenLights[i] = Lamp(front, "OpenLight" + i, new Vector3(x - 0.2f, GlassTop + 0.35f, z0 - 0.03f), p.GreenLamp, "OPEN");
            layout.ClosedLights[i] = Lamp(front, "ClosedLight" + i, new Vector3(x + 0.2f, GlassTop + 0.35f, z0 - 0.03f), p.RedLamp, "CLOSED");
            // Only the open lamp is switched off, which matches the signs' starting side.
            layout.OpenLights[i].SetActive(false);
        }
    }

    /// <summary>A front wall stretch with a low wall, a band of glass and a lintel.</summary>
    private void WindowWall(GameObject parent, string name, float minX, float maxX, float[] mullions)
    {
        const float z0 = StoreFrame.MaxZ, z1 = BuildingMaxZ;
        Wall(parent, name + "Low", minX, maxX, z0, z1, p.Wall, F, GlassBottom);
        Wall(parent, name + "Lintel", minX, maxX, z0, z1, p.Wall, GlassTop, Top);
        var glass = Block(parent, name + "Glass", minX, maxX, GlassBottom, GlassTop, z0 + 0.08f, z0 + 0.12f, p.Glass);
        // The size is a unit box, not the pane's measures, so this relies on the glass object's
        // own scale to stretch it over the pane.
        ContentPhysics.Obstacle(glass, Vector3.Zero, Vector3.One);
        layout.Walls.Add(glass);
        // The pane is only 0.04 thick, so the volume is made deeper, from 0.04 inside the store to
        // the wall's outer face.
        layout.WallVolumes.Add(Volume(parent, name + "GlassVolume", "Wall", minX, maxX, GlassBottom, GlassTop, z0 - 0.04f, z1));
        // Mullion positions are store coordinates, not offsets from minX, so they must be given
        // within the stretch.
        foreach (var x in mullions) Block(parent, "Mullion", x - 0.04f, x + 0.04f, GlassBottom, GlassTop, z0 + 0.02f, z1 - 0.02f, p.DarkGrey);
        Block(parent, "Sill", minX, maxX, GlassBottom - 0.04f, GlassBottom, z0 - 0.1f, z0, p.DarkGrey, solid: false);
    }

    private void DoorLeaf(GameObject parent, string name, float minX, float maxX, float z)
    {
        // The leaf has no collider, and stops 0.04 short of floor and header.
        Block(parent, name, minX, maxX, F + 0.04f, GlassTop - 0.04f, z - 0.015f, z + 0.015f, p.Glass, solid: false);
        Block(parent, name + "Rail", minX, maxX, GlassTop - 0.12f, GlassTop - 0.04f, z - 0.025f, z + 0.025f, p.DarkGrey, solid: false);
    }

    /// <summary>A hanging two-faced sign, tagged "DoorTag", authored turned to its closed side (local yaw -90).</summary>
    private DoorSign Sign(GameObject parent, string name, Vector3 at)
    {
        var sign = parent.CreateChild(name, at);
        sign.Tag = "DoorTag";
        sign.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        Prims.Box(sign, "Board", Vector3.Zero, new Vector3(0.03f, 0.3f, 0.56f), p.DarkGrey);
        Prims.Box(sign, "Edge", new Vector3(0f, -0.13f, 0f), new Vector3(0.034f, 0.04f, 0.56f), p.Orange);
        // The string runs from 0.15, the board's upper edge, up to 0.85.
        Prims.Box(sign, "String", new Vector3(0f, 0.5f, 0f), new Vector3(0.01f, 0.7f, 0.01f), p.DarkGrey);
        ContentPhysics.Solid(sign, Vector3.Zero, new Vector3(0.05f, 0.32f, 0.58f));
        sign.AddComponent(new Outline());
        // The faces look opposite ways along the sign's X axis, each 0.002 off the board, so
        // turning the sign half round swaps the text shown.
        return new DoorSign
        {
            Sign = sign,
            OpenFace = Prims.Text(sign, "OpenFace", new Vector3(0.017f, 0.02f, 0f), Vector3.UnitX, DoorSign.OpenText, DoorSign.OpenSize, DoorSign.OpenColour),
            ClosedFace = Prims.Text(sign, "ClosedFace", new Vector3(-0.017f, 0.02f, 0f), -Vector3.UnitX, DoorSign.ClosedText, DoorSign.ClosedSize, DoorSign.ClosedColour),
        };
    }

    /// <summary>
    /// Glow and text are children of one object, so switching the returned lamp hides both. The
    /// text faces into the store, 0.005 in front of the box.
    /// </summary>
    private GameObject Lamp(GameObject parent, string name, Vector3 at, Material material, string text)
    {
        var lamp = parent.CreateChild(name, at);
        Prims.Box(lamp, "Glow", Vector3.Zero, new Vector3(0.36f, 0.14f, 0.03f), material);
        Prims.Text(lamp, "Text", new Vector3(0f, 0f, -0.02f), -Vector3.UnitZ, text, 0.05f, Palette.Paper);
        return lamp;
    }
}
