using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>The paint basket on the belt: a white pail with a wire handle and a paint surface that rises inside.</summary>
public static class PaintBasket
{
    public const string Template = "PaintBasket";
    public const float Diameter = 0.3f, Height = 0.3f, Bottom = 0.02f, Layer = 0.015f;
    public const int Staves = 14;

    /// <summary>How far the pail hangs below its origin: the customers' basket hold sits 0.12 under the palm, so the handle meets the palm.</summary>
    public const float Hang = Height;

    private static readonly Material Pail = Palette.Lit(Color.FromHex("EEF0F2"), 0.25f, "pail");
    private static readonly Material Rim = Palette.Lit(Color.FromHex("C4C9CE"), 0.25f, "pailRim");
    private static readonly Material Inside = Palette.Lit(Color.FromHex("9DA3A8"), 0.2f, "pailInside");
    private static readonly Material Wire = Palette.Lit(Color.FromHex("55595E"), 0.3f, "pailWire");

    public static void Register(App app) => app.Templates.Register(Template, Build);

    private static GameObject Build(Scene scene)
    {
        var root = scene.CreateObject(Template);
        // The pail hangs from its handle, so a hand holding the basket holds the handle.
        var body = root.CreateChild("Body", new Vector3(0f, -Hang, 0f));
        // Staves round an open top, so the paint can be seen rising inside, and a rim round the top of them.
        Ring(body, "Stave", Diameter * 0.5f - 0.006f, Height * 0.5f, new Vector2(Height, 0.012f), 0f, Pail);
        Prims.Cylinder(body, "PailBottom", new Vector3(0f, Bottom * 0.5f, 0f), new Vector3(Diameter - 0.01f, Bottom, Diameter - 0.01f), Inside);
        Ring(body, "PailRim", Diameter * 0.5f + 0.002f, Height - 0.01f, new Vector2(0.025f, 0.018f), 0.5f, Rim);
        Prims.Box(body, "Label", new Vector3(0f, Height * 0.45f, Diameter * 0.5f + 0.002f), new Vector3(0.16f, 0.1f, 0.005f), Rim);
        // The wire handle: a bar over the top on two short arms.
        Prims.Box(body, "HandleBar", new Vector3(0f, Height + 0.12f, 0f), new Vector3(Diameter * 0.9f, 0.012f, 0.012f), Wire);
        foreach (var s in new[] { -1f, 1f })
            Prims.Box(body, "HandleArm", new Vector3(s * Diameter * 0.45f, Height + 0.06f, 0f), new Vector3(0.012f, 0.12f, 0.012f), Wire);
        // The paint surface grows upward from the bottom: its mesh sits above the point that is stretched.
        var fill = body.CreateChild("insidepaintFill", new Vector3(0f, Bottom, 0f));
        Prims.Cylinder(fill, "PaintSurface", new Vector3(0f, Layer * 0.5f, 0f), new Vector3(Diameter - 0.02f, Layer, Diameter - 0.02f), Inside);
        var hand = body.CreateChild("leftHandPos", new Vector3(0f, Height + 0.12f, 0f));
        var look = body.CreateChild("lookAtPos", new Vector3(0f, Height, 0f));
        root.AddComponent(new PaintBasketPoints { leftHandPos = hand.Transform, lookAtPos = look.Transform, insidepaintFill = fill.Transform });
        return root;
    }

    /// <summary>Boxes standing round the pail's axis: <paramref name="size"/> is (height, thickness), turned by a share of a stave.</summary>
    private static void Ring(GameObject body, string name, float radius, float y, Vector2 size, float turn, Material m)
    {
        for (var i = 0; i < Staves; i++)
        {
            var a = (i + turn) * MathF.Tau / Staves;
            var part = Prims.Box(body, name, new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius), new Vector3(radius * MathF.Tau / Staves + 0.005f, size.X, size.Y), m);
            part.Transform.LocalEulerAngles = new Vector3(0f, a * MathUtil.Rad2Deg, 0f);
        }
    }
}
