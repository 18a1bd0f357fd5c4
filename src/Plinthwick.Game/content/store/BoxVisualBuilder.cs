using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>
/// Cardboard delivery boxes. The root's origin is the middle of the box, tagged "pick", with a solid collider
/// and an outline. Children: "Body" (bottom and four walls), "LidLeft" and "LidRight" (flaps hinged on the top
/// edges along Z; local Z rotation 0 is closed, <see cref="LidOpenAngle"/> / -<see cref="LidOpenAngle"/> open),
/// and "Items", the parent of the pieces inside.
/// </summary>
public static class BoxVisualBuilder
{
    public const string EmptyBoxTemplate = "Wooden_box_Empty";
    public const string BodyName = "Body", LidLeftName = "LidLeft", LidRightName = "LidRight", ItemsName = "Items";
    public const float LidOpenAngle = 115f;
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

        Flap(root, LidLeftName, new Vector3(-hx, hy, 0f), +1f, size, p);
        var right = Flap(root, LidRightName, new Vector3(hx, hy, 0f), -1f, size, p);
        Prims.Box(right, "Tape", new Vector3(-hx + 0.02f, 0.009f, 0f), new Vector3(0.04f, 0.004f, size.Z), p.Tape);

        root.CreateChild(ItemsName, new Vector3(0f, -hy + t, 0f));
        ContentPhysics.Solid(root, Vector3.Zero, size);
        root.AddComponent(new Outline());
        SetLidOpen(root, open);
        return root;
    }

    /// <summary>Sets both flaps at once (the box behaviour animates between these two poses).</summary>
    public static void SetLidOpen(GameObject box, bool open)
    {
        var angle = open ? LidOpenAngle : 0f;
        box.Transform.Find(LidLeftName)!.LocalEulerAngles = new Vector3(0f, 0f, angle);
        box.Transform.Find(LidRightName)!.LocalEulerAngles = new Vector3(0f, 0f, -angle);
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
        Prims.Box(flap, "Board", new Vector3(inward * size.X * 0.25f, 0.006f, 0f), new Vector3(size.X * 0.5f, 0.012f, size.Z), p.Cardboard);
        return flap;
    }
}
