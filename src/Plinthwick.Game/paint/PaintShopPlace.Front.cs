/*
 * Builds three equal sections along the kiosk and files each wall, pane, pair of boards and tag in
 * the layout under the same index, which PaintScene passes on to PaintMachine. Pane, boards and
 * tag are separate children of their wall, so PaintMachine can flatten, shrink or turn one without
 * distorting the others.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// The closed front: three glass walls across the kiosk, each with a frosted pane that rolls up into its top, two
// boards nailed across and a "CLOSED" door tag hanging in front. Opening rolls the panes, drops the boards and takes
// the walls away.
public static partial class PaintShopPlace
{
    public const float PaneTop = 2.6f, PaneHeight = 2.5f, WallWidth = (KioskMaxX - KioskMinX) / 3f;

    private static readonly Material Frosted = new(new Color(0.82f, 0.9f, 0.94f, 0.55f)) { Name = "frostedPane" };

    private static void BuildClosedFront(PaintShopLayout y)
    {
        var f = y.Root.CreateChild("ClosedFront");
        for (var i = 0; i < 3; i++)
        {
            // The centre of a section lies 0.5, 1.5 or 2.5 widths from KioskMinX.
            var cx = KioskMinX + WallWidth * (i + 0.5f);
            var wall = f.CreateChild("glassWall" + (i + 1), new Vector3(cx, 0f, FrontZ));
            y.GlassWalls[i] = wall;
            Prims.Box(wall, "Sill", new Vector3(0f, 0.05f, 0f), new Vector3(WallWidth, 0.1f, 0.1f), P.DarkGrey);
            Prims.Box(wall, "Head", new Vector3(0f, PaneTop + 0.05f, 0f), new Vector3(WallWidth, 0.1f, 0.1f), P.DarkGrey);
            Prims.Box(wall, "Mullion", new Vector3(WallWidth * 0.5f - 0.03f, PaneTop * 0.5f, 0f), new Vector3(0.06f, PaneTop, 0.08f), P.DarkGrey);
            var block = wall.CreateChild("WallBlock", new Vector3(0f, 1.3f, 0f));
            ContentPhysics.Solid(block, Vector3.Zero, new Vector3(WallWidth, 2.6f, 0.1f));

            // The pane's pivot is at its top, so scaling its height to nothing rolls it up.
            var pane = wall.CreateChild("glassObj" + (i + 1), new Vector3(0f, PaneTop, 0f));
            // X and Z already equal GlassFlat's, so the tween to GlassFlat changes only the
            // height, from 1 to 0.
            pane.Transform.LocalScale = new Vector3(PaintMachine.GlassFlat.X, 1f, PaintMachine.GlassFlat.Z);
            // Dividing by the parent's scale keeps the pane WallWidth - 0.1 wide and 0.03 thick.
            // It hangs from 2.6 down to 0.1, the top of the sill.
            Prims.Box(pane, "Pane", new Vector3(0f, -PaneHeight * 0.5f, 0f), new Vector3((WallWidth - 0.1f) / PaintMachine.GlassFlat.X, PaneHeight, 0.03f / PaintMachine.GlassFlat.Z), Frosted);
            y.Panes[i] = pane;

            var cross = wall.CreateChild("crossObj" + (i + 1), new Vector3(0f, 1.3f, 0.07f));
            foreach (var angle in new[] { 32f, -32f })
                Prims.Box(cross, "Board", Vector3.Zero, new Vector3(WallWidth * 1.05f, 0.16f, 0.04f), P.DarkWood).Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            y.Crosses[i] = cross;

            y.DoorTags[i] = DoorTag(wall, "paintShopTagCloseOpen" + (i + 1), new Vector3(0f, 1.35f, 0.16f));
        }
    }

    private static GameObject DoorTag(GameObject wall, string name, Vector3 at)
    {
        var tag = wall.CreateChild(name, at);
        tag.Tag = "PaintShopTagLooked";
        tag.AddComponent(new Outline());
        // Slightly larger than the board, and at z 0.11 to 0.21 it stands clear of the wall's
        // blocker, which ends at 0.05, so a ray from the front meets the tag first.
        tag.AddComponent(new BoxCollider { Size = new Vector3(0.9f, 0.6f, 0.1f) });
        Prims.Box(tag, "Board", Vector3.Zero, new Vector3(0.8f, 0.5f, 0.04f), P.Label);
        Prims.Box(tag, "Stripe", new Vector3(0f, 0.18f, 0f), new Vector3(0.8f, 0.1f, 0.05f), Teal);
        Prims.Text(tag, "TagText", new Vector3(0f, -0.03f, 0.03f), Vector3.UnitZ, "CLOSED", 0.13f, Color.FromHex("3A3F45"));
        // The same word on the back keeps the tag readable from inside.
        Prims.Text(tag, "TagTextBack", new Vector3(0f, -0.03f, -0.03f), -Vector3.UnitZ, "CLOSED", 0.13f, Color.FromHex("3A3F45"));
        return tag;
    }
}
