using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>
/// The small kit every piece of scenery is made with: boxes, cylinders, spheres and cones as children with
/// a mesh renderer, named points, and world texts. Positions are the centre of the shape in the parent's space.
/// </summary>
public static class Prims
{
    public static GameObject Box(GameObject parent, string name, Vector3 center, Vector3 size, Material material) =>
        Shape(parent, name, PrimitiveMesh.Cube, center, size, material);

    /// <summary>A cylinder standing on the Y axis; <paramref name="size"/> is (diameter, height, diameter).</summary>
    public static GameObject Cylinder(GameObject parent, string name, Vector3 center, Vector3 size, Material material) =>
        Shape(parent, name, PrimitiveMesh.Cylinder, center, size, material);

    public static GameObject Sphere(GameObject parent, string name, Vector3 center, Vector3 size, Material material) =>
        Shape(parent, name, PrimitiveMesh.Sphere, center, size, material);

    /// <summary>A cone with its tip up; <paramref name="size"/> is (diameter, height, diameter).</summary>
    public static GameObject Cone(GameObject parent, string name, Vector3 center, Vector3 size, Material material) =>
        Shape(parent, name, PrimitiveMesh.Cone, center, size, material);

    public static GameObject Shape(GameObject parent, string name, PrimitiveMesh mesh, Vector3 center, Vector3 size, Material material)
    {
        var obj = parent.CreateChild(name, center);
        obj.Transform.LocalScale = size;
        obj.AddComponent(new MeshRenderer { Primitive = mesh, Material = material });
        return obj;
    }

    /// <summary>A named empty point; <paramref name="yaw"/> in degrees turns its +Z (the way it faces).</summary>
    public static GameObject Point(GameObject parent, string name, Vector3 position, float yaw = 0f)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return obj;
    }

    /// <summary>A point at <paramref name="position"/> whose +Z looks at <paramref name="target"/> (both in the parent's space).</summary>
    public static GameObject LookPoint(GameObject parent, string name, Vector3 position, Vector3 target)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.LocalRotation = MathUtil.LookRotation(target - position, Vector3.UnitY);
        return obj;
    }

    /// <summary>
    /// A world text readable by someone standing on the <paramref name="readFrom"/> side (a direction in the
    /// parent's space). The text faces along its own -Z, so the object is turned to point -Z at the reader.
    /// </summary>
    public static WorldText Text(GameObject parent, string name, Vector3 position, Vector3 readFrom, string text, float size, Color color)
    {
        var obj = parent.CreateChild(name, position);
        obj.Transform.LocalRotation = MathUtil.LookRotation(-readFrom, Vector3.UnitY);
        return obj.AddComponent(new WorldText { Text = text, Size = size, Color = color });
    }

    /// <summary>A text lying flat on the ground, read from <paramref name="readFrom"/> (its top edge points away from the reader).</summary>
    public static WorldText GroundText(GameObject parent, string name, Vector3 position, Vector3 readFrom, string text, float size, Color color)
    {
        var obj = parent.CreateChild(name, position);
        // Face up (-Z to +Y), with the text's up running away from the reader.
        var away = Vector3.Normalize(new Vector3(-readFrom.X, 0f, -readFrom.Z));
        obj.Transform.LocalRotation = MathUtil.LookRotation(-Vector3.UnitY, away);
        return obj.AddComponent(new WorldText { Text = text, Size = size, Color = color });
    }
}
