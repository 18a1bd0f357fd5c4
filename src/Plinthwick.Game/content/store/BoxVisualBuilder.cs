using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>
/// Cardboard delivery boxes. The root's origin is the middle of the box, tagged "pick", with a solid collider
/// and an outline. Children: "Body" (bottom, four walls and a shipping label), "LidLeft" and "LidRight" (the outer
/// flaps, hinged on the top edges along Z; local Z rotation 0 is closed, <see cref="LidOpenAngle"/> /
/// -<see cref="LidOpenAngle"/> open), "LidFront" and "LidBack" (the inner flaps under them, hinged on the edges
/// along X), and "Items", the parent of the pieces inside. <see cref="Flaps"/> lists every flap with its open pose.
/// </summary>
public static class BoxVisualBuilder
{
    public const string EmptyBoxTemplate = "Wooden_box_Empty";
    public const string BodyName = "Body", LidLeftName = "LidLeft", LidRightName = "LidRight", ItemsName = "Items";
    public const string LidFrontName = "LidFront", LidBackName = "LidBack";
    public const float LidOpenAngle = 115f, InnerLidOpenAngle = 100f;

    /// <summary>Every flap: its name, its open pose (closed is no rotation) and whether it is an outer flap, which
    /// closes over the inner ones.</summary>
    public static readonly (string Name, Vector3 Open, bool Outer)[] Flaps =
    {
        (LidLeftName, new Vector3(0f, 0f, LidOpenAngle), true),
        (LidRightName, new Vector3(0f, 0f, -LidOpenAngle), true),
        (LidFrontName, new Vector3(InnerLidOpenAngle, 0f, 0f), false),
        (LidBackName, new Vector3(-InnerLidOpenAngle, 0f, 0f), false),
    };

    private const float FlapThickness = 0.01f;
    public static readonly Vector3 DefaultSize = new(0.6f, 0.4f, 0.45f);

    public static GameObject Build(Scene scene, string name, Vector3 size, bool open)
    {
        var p = new Palette();
        var root = scene.CreateObject(name);
        root.Tag = "pick";
        float hx = size.X * 0.5f, hy = size.Y * 0.5f, hz = size.Z * 0.5f;
        const float t = 0.015f;
        var body = root.CreateChild(BodyName);
        Prims.Box(body, "Bottom", new Vector3(0f, -hy + t * 0.5f, 0f), new Vector3(size.X, t, size.Z), p.CardboardDark);
        Prims.Box(body, "Front", new Vector3(0f, 0f, hz - t * 0.5f), new Vector3(size.X, size.Y, t), p.Cardboard);
        Prims.Box(body, "Back", new Vector3(0f, 0f, -hz + t * 0.5f), new Vector3(size.X, size.Y, t), p.Cardboard);
        Prims.Box(body, "Left", new Vector3(-hx + t * 0.5f, 0f, 0f), new Vector3(t, size.Y, size.Z - 2 * t), p.Cardboard);
        Prims.Box(body, "Right", new Vector3(hx - t * 0.5f, 0f, 0f), new Vector3(t, size.Y, size.Z - 2 * t), p.Cardboard);

        // A shipping label and a printed band, so the box reads as cardboard from any side.
        Prims.Box(body, "Label", new Vector3(size.X * 0.18f, -hy * 0.2f, hz + 0.001f), new Vector3(size.X * 0.3f, size.Y * 0.3f, 0.002f), p.Label);
        Prims.Box(body, "LabelLines", new Vector3(size.X * 0.18f, -hy * 0.2f, hz + 0.0025f), new Vector3(size.X * 0.22f, size.Y * 0.04f, 0.001f), p.CardboardDark);
        Prims.Box(body, "Band", new Vector3(-hx - 0.001f, hy * 0.3f, 0f), new Vector3(0.002f, size.Y * 0.12f, size.Z * 0.7f), p.CardboardDark);

        // Inner flaps first, so the outer ones, a flap's thickness higher, close over them.
        InnerFlap(root, LidFrontName, new Vector3(0f, hy, hz), -1f, size, p);
        InnerFlap(root, LidBackName, new Vector3(0f, hy, -hz), +1f, size, p);
        Flap(root, LidLeftName, new Vector3(-hx, hy + FlapThickness, 0f), +1f, size, p);
        var right = Flap(root, LidRightName, new Vector3(hx, hy + FlapThickness, 0f), -1f, size, p);
        Prims.Box(right, "Tape", new Vector3(-hx + 0.02f, FlapThickness + 0.002f, 0f), new Vector3(0.04f, 0.004f, size.Z), p.Tape);
        Prims.Box(right, "TapeEnd", new Vector3(-hx + 0.02f, FlapThickness * 0.5f - 0.06f, hz + 0.003f), new Vector3(0.04f, 0.12f, 0.004f), p.Tape);

        root.CreateChild(ItemsName, new Vector3(0f, -hy + t, 0f));
        ContentPhysics.Solid(root, Vector3.Zero, size);
        root.AddComponent(new Outline());
        SetLidOpen(root, open);
        return root;
    }

    /// <summary>Sets both flaps at once (the box behaviour animates between these two poses).</summary>
    public static void SetLidOpen(GameObject box, bool open)
    {
        foreach (var (name, openPose, _) in Flaps)
            box.Transform.Find(name)!.LocalEulerAngles = open ? openPose : Vector3.Zero;
    }

    /// <summary>
    /// A box holding <paramref name="count"/> pieces made by <paramref name="makePiece"/>, laid under "Items" in a grid
    /// of <paramref name="cell"/>-sized cells: along X first, then Z, then upwards.
    /// </summary>
    public static GameObject BuildProductBox(Scene scene, string name, Vector3 size, int count, Vector3 cell, Func<Scene, GameObject> makePiece)
    {
        var box = Build(scene, name, size, open: false);
        var items = box.Transform.Find(ItemsName)!.GameObject;
        var inner = size - new Vector3(0.04f, 0.04f, 0.04f);
        var nx = Math.Max(1, (int)(inner.X / cell.X));
        var nz = Math.Max(1, (int)(inner.Z / cell.Z));
        var origin = new Vector3(-(nx - 1) * cell.X * 0.5f, 0f, -(nz - 1) * cell.Z * 0.5f);
        for (var i = 0; i < count; i++)
        {
            var piece = makePiece(scene);
            piece.Transform.SetParent(items.Transform, false);
            piece.Transform.LocalPosition = origin + new Vector3(i % nx * cell.X, i / (nx * nz) * cell.Y, i / nx % nz * cell.Z);
        }
        return box;
    }

    private static GameObject Flap(GameObject root, string name, Vector3 hinge, float inward, Vector3 size, Palette p)
    {
        var flap = root.CreateChild(name, hinge);
        Prims.Box(flap, "Board", new Vector3(inward * size.X * 0.25f, FlapThickness * 0.5f, 0f), new Vector3(size.X * 0.5f, FlapThickness, size.Z), p.Cardboard);
        return flap;
    }

    private static void InnerFlap(GameObject root, string name, Vector3 hinge, float inward, Vector3 size, Palette p)
    {
        var flap = root.CreateChild(name, hinge);
        var depth = size.Z * 0.42f;
        Prims.Box(flap, "Board", new Vector3(0f, FlapThickness * 0.5f, inward * depth * 0.5f), new Vector3(size.X - 0.02f, FlapThickness, depth), p.CardboardDark);
    }
}
