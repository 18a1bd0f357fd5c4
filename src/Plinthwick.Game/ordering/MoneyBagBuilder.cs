/*
 * Assembles one money bag at the position and rotation of a given point and returns it ready to
 * use, with its shapes, collider, disabled outline and value label. The label text is written as
 * passed in; no amount is stored on the bag here.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>The money bag: a tied sack tagged "CashBag" with its value written above it.</summary>
public static class MoneyBagBuilder
{
    public const string ObjectName = "MoneyBag";
    public const string Tag = "CashBag";

    /// <summary>
    /// Static, so all bags share these two materials; changing one at run time would recolour every
    /// bag.
    /// </summary>
    private static readonly Material Sack = Palette.Lit(Color.FromHex("B08A4E"), 0.35f, "moneySack");
    private static readonly Material Tie = Palette.Lit(Color.FromHex("6E4B22"), 0.35f, "moneySackTie");

    public static GameObject Build(Scene scene, Transform point, string label)
    {
        // The build scope stays open until the method returns, so it covers every part added
        // below.
        using var _ = scene.Build();
        var bag = scene.CreateObject(ObjectName);
        bag.Transform.Position = point.Position;
        bag.Transform.Rotation = point.Rotation;
        bag.Tag = Tag;
        Prims.Sphere(bag, "Sack", new Vector3(0f, -0.1f, 0f), new Vector3(0.55f, 0.6f, 0.55f), Sack);
        Prims.Cylinder(bag, "Neck", new Vector3(0f, 0.23f, 0f), new Vector3(0.18f, 0.12f, 0.18f), Tie);
        Prims.Sphere(bag, "Knot", new Vector3(0f, 0.32f, 0f), new Vector3(0.2f, 0.1f, 0.2f), Sack);
        ContentPhysics.Solid(bag, new Vector3(0f, 0f, 0f), new Vector3(0.6f, 0.8f, 0.6f));
        bag.AddComponent(new Outline { Enabled = false });
        var text = Prims.Text(bag, "bagValue", new Vector3(0f, 0.6f, 0f), Vector3.UnitZ, label, 0.2f, Palette.BrandOrange);
        // Keeps the value turned to the camera, whichever way the point faces.
        text.Billboard = true;
        return bag;
    }
}
