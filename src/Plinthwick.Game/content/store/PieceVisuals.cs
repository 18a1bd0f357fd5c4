/*
 * Builds simple product shapes out of boxes and cylinders. Each public method first calls Root
 * with the piece's overall size, which yields an object carrying the collider and outline, then
 * hangs the visible parts under it as children. The parts scale only themselves, so the collider
 * size stays in the root's own units. Colour arguments tint one telling part, such as a blade or
 * label, while the plank is tinted whole.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>
/// Product pieces readable at a glance by shape and colour. Each piece's origin is the middle of its
/// underside; it lies as it would on its rack's places (long pieces along X). Every piece has a solid
/// collider and an outline (both used at the checkout); its tag and product component come from the catalogue.
/// </summary>
public static class PieceVisuals
{
    public static GameObject Plank(Scene scene, string name, Color wood)
    {
        var piece = Root(scene, name, new Vector3(2.2f, 0.045f, 0.14f));
        var mat = Lit(wood, 0.15f);
        Prims.Box(piece, "Board", new Vector3(0f, 0.0225f, 0f), new Vector3(2.2f, 0.045f, 0.14f), mat);
        // The board's top is at 0.045 and this strip spans 0.045 to 0.047, so it lies on the wood
        // instead of being hidden inside it.
        Prims.Box(piece, "Grain", new Vector3(0f, 0.046f, 0.02f), new Vector3(2.1f, 0.002f, 0.015f), Lit(Shade(wood, 0.8f), 0.1f));
        return piece;
    }

    public static GameObject CementBag(Scene scene, string name, Color print)
    {
        var piece = Root(scene, name, new Vector3(0.6f, 0.14f, 0.4f));
        Prims.Box(piece, "Bag", new Vector3(0f, 0.07f, 0f), new Vector3(0.6f, 0.14f, 0.4f), Lit(Color.FromHex("D8D2C4"), 0.2f));
        Prims.Box(piece, "Print", new Vector3(0f, 0.141f, 0f), new Vector3(0.36f, 0.002f, 0.3f), Lit(print, 0.15f));
        return piece;
    }

    public static GameObject Shovel(Scene scene, string name, Color blade)
    {
        var piece = Root(scene, name, new Vector3(1.2f, 0.05f, 0.24f));
        // Cylinders stand on Y, so the 0.9 length is given as height and the 90 degree turn about
        // Z lays it along X, from -0.6 to 0.3, where the blade begins.
        Prims.Cylinder(piece, "Handle", new Vector3(-0.15f, 0.025f, 0f), new Vector3(0.035f, 0.9f, 0.035f), Lit(Color.FromHex("B98A5A"), 0.15f))
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Prims.Box(piece, "Grip", new Vector3(-0.62f, 0.025f, 0f), new Vector3(0.04f, 0.03f, 0.14f), Lit(Color.FromHex("2B2E33"), 0.15f));
        Prims.Box(piece, "Blade", new Vector3(0.45f, 0.015f, 0f), new Vector3(0.3f, 0.02f, 0.24f), Lit(blade, 0.2f));
        return piece;
    }

    public static GameObject Hammer(Scene scene, string name, Color grip)
    {
        var piece = Root(scene, name, new Vector3(0.34f, 0.05f, 0.12f));
        Prims.Box(piece, "Shaft", new Vector3(-0.03f, 0.016f, 0f), new Vector3(0.3f, 0.03f, 0.03f), Lit(grip, 0.15f));
        // Starts at X 0.11 while the shaft ends at 0.12, so the two overlap and show no gap.
        Prims.Box(piece, "Head", new Vector3(0.13f, 0.025f, 0f), new Vector3(0.04f, 0.05f, 0.12f), Lit(Color.FromHex("7D858D"), 0.2f));
        return piece;
    }

    public static GameObject Wrench(Scene scene, string name, Color grip)
    {
        var piece = Root(scene, name, new Vector3(0.3f, 0.02f, 0.07f));
        Prims.Box(piece, "Bar", new Vector3(0f, 0.01f, 0f), new Vector3(0.26f, 0.02f, 0.03f), Lit(Color.FromHex("A7B0B8"), 0.2f));
        Prims.Cylinder(piece, "Jaw", new Vector3(0.14f, 0.01f, 0f), new Vector3(0.07f, 0.02f, 0.07f), Lit(Color.FromHex("A7B0B8"), 0.2f));
        Prims.Box(piece, "Grip", new Vector3(-0.07f, 0.021f, 0f), new Vector3(0.1f, 0.004f, 0.032f), Lit(grip, 0.15f));
        return piece;
    }

    public static GameObject PaintCan(Scene scene, string name, Color paint)
    {
        var piece = Root(scene, name, new Vector3(0.18f, 0.2f, 0.18f));
        Prims.Cylinder(piece, "Can", new Vector3(0f, 0.1f, 0f), new Vector3(0.18f, 0.2f, 0.18f), Lit(Color.FromHex("C9CED2"), 0.2f));
        // Slightly wider than the can, 0.182 against 0.18, so the paint colour shows outside the
        // metal; it covers heights 0.05 to 0.15.
        Prims.Cylinder(piece, "Label", new Vector3(0f, 0.1f, 0f), new Vector3(0.182f, 0.1f, 0.182f), Lit(paint, 0.15f));
        return piece;
    }

    private static GameObject Root(Scene scene, string name, Vector3 size)
    {
        var piece = scene.CreateObject(name);
        // Raised by half the height to keep the origin on the underside: a 0.2 high can gets its
        // centre at 0.1 and spans 0 to 0.2.
        ContentPhysics.Solid(piece, new Vector3(0f, size.Y * 0.5f, 0f), size);
        piece.AddComponent(new Outline());
        return piece;
    }

    /// <summary>
    /// Scales the three colour channels alike, so a factor below 1 darkens; 0.8 gives the plank's
    /// grain.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k);

    /// <summary>
    /// Creates a new material on each call, so recolouring one piece does not affect another.
    /// </summary>
    private static Material Lit(Color c, float fill) => Palette.Lit(c, fill);
}
