/*
 * Furnishes the back office and the trash bin. BuildBackOffice places the desk, poster and stool
 * under one "BackOffice" object and then calls the two helpers. The helpers build around an origin
 * of their own and leave the finished object in layout.Laptop and layout.TrashBin, so root and
 * layout must be set before the call.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

public sealed partial class StoreBuilder
{
    private void BuildBackOffice()
    {
        var office = root.CreateChild("BackOffice");
        // Height of the desk surface. The laptop is placed at this height too, so it follows when
        // the desk is raised or lowered.
        const float top = F + 0.76f;
        Block(office, "DeskTop", 23.3f, 25.3f, top - 0.04f, top, -5.15f, -4.45f, p.Wood);
        Block(office, "DeskLeg", 23.33f, 23.38f, F, top - 0.04f, -5.1f, -4.5f, p.DarkGrey);
        Block(office, "DeskLeg", 25.22f, 25.27f, F, top - 0.04f, -5.1f, -4.5f, p.DarkGrey);
        // One obstacle fills the whole box under the desk top, 2.0 by 0.76 by 0.7, so walkers are
        // not routed between the two thin legs. Its offset is zero because the child already sits
        // at the box's centre.
        var desk = office.CreateChild("DeskSpace", Center(23.3f, 25.3f, F, top, -5.15f, -4.45f));
        ContentPhysics.Obstacle(desk, Vector3.Zero, Extent(23.3f, 25.3f, F, top, -5.15f, -4.45f));
        Block(office, "Poster", 23.6f, 25.0f, F + 1.45f, F + 2.05f, StoreFrame.MinZ, StoreFrame.MinZ + 0.02f, p.DarkGrey, solid: false);
        Prims.Text(office, "PosterText", new Vector3(24.3f, F + 1.75f, StoreFrame.MinZ + 0.025f), Vector3.UnitZ, "STOCK ORDERS", 0.11f, Palette.BrandOrange);
        Prims.Cylinder(office, "StoolSeat", new Vector3(24.3f, F + 0.5f, -3.95f), new Vector3(0.38f, 0.05f, 0.38f), p.DarkGrey);
        Prims.Cylinder(office, "StoolLeg", new Vector3(24.3f, F + 0.24f, -3.95f), new Vector3(0.06f, 0.48f, 0.06f), p.Steel);
        BuildLaptop(office, new Vector3(24.3f, top, -4.82f));
        // The bin hangs on root, not on the office object, so switching the office off would leave
        // it in place.
        BuildTrashBin(root, new Vector3(13.0f, F, 6.05f));
    }

    private void BuildLaptop(GameObject parent, Vector3 at)
    {
        var laptop = parent.CreateChild("Laptop", at);
        laptop.Tag = "Laptop";
        Prims.Box(laptop, "Base", new Vector3(0f, 0.01f, 0f), new Vector3(0.36f, 0.02f, 0.25f), p.MidGrey);
        // The lid's origin is on top of the base near its back edge, so the tilt below turns it
        // about a hinge. Its parts are measured upward from there.
        var lid = laptop.CreateChild("Lid", new Vector3(0f, 0.02f, -0.12f));
        lid.Transform.LocalEulerAngles = new Vector3(-15f, 0f, 0f);
        Prims.Box(lid, "Back", new Vector3(0f, 0.12f, 0f), new Vector3(0.36f, 0.24f, 0.012f), p.MidGrey);
        Prims.Box(lid, "Display", new Vector3(0f, 0.125f, 0.007f), new Vector3(0.33f, 0.2f, 0.002f), p.Screen);
        // The text lies at 0.01, just clear of the display's face at 0.007 + 0.001 = 0.008.
        layout.LaptopScreenText = Prims.Text(lid, "ScreenText", new Vector3(0f, 0.13f, 0.01f), Vector3.UnitZ, "ORDER", 0.035f, Palette.BrandOrange);
        // A single collider spans base and tilted lid, so the laptop is hit as one object.
        ContentPhysics.Solid(laptop, new Vector3(0f, 0.13f, -0.04f), new Vector3(0.4f, 0.28f, 0.32f));
        laptop.AddComponent(new Outline());
        layout.Laptop = laptop;
    }

    /// <summary>The bin's origin is inside it just under the rim: thrown boxes fly there and vanish.</summary>
    private void BuildTrashBin(GameObject parent, Vector3 floorPoint)
    {
        // Parts are measured from this raised origin: the body's bottom is at -0.17 - 0.45 =
        // -0.62, which is the floor point again. Change the 0.62 and the part offsets together.
        var bin = parent.CreateChild("TrashBin", floorPoint + new Vector3(0f, 0.62f, 0f));
        bin.Tag = "Trash";
        Prims.Cylinder(bin, "Body", new Vector3(0f, -0.17f, 0f), new Vector3(0.76f, 0.9f, 0.76f), p.DarkGrey);
        Prims.Cylinder(bin, "Band", new Vector3(0f, -0.05f, 0f), new Vector3(0.775f, 0.12f, 0.775f), p.Orange);
        Prims.Cylinder(bin, "Rim", new Vector3(0f, 0.28f, 0f), new Vector3(0.82f, 0.05f, 0.82f), p.MidGrey);
        // The dark disc tops out at 0.308, 0.003 above the rim's 0.305, so it shows as the opening
        // instead of being hidden by the rim.
        Prims.Cylinder(bin, "Inside", new Vector3(0f, 0.283f, 0f), new Vector3(0.68f, 0.05f, 0.68f), p.Rubber);
        ContentPhysics.Solid(bin, new Vector3(0f, -0.17f, 0f), new Vector3(0.76f, 0.9f, 0.76f));
        ContentPhysics.Obstacle(bin, new Vector3(0f, -0.17f, 0f), new Vector3(0.76f, 0.9f, 0.76f));
        bin.AddComponent(new Outline());
        layout.TrashBin = bin;
    }
}
