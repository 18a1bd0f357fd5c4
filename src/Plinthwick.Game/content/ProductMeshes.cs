using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// Low-poly product shapes made of primitives, readable at a glance: planks and sheets, long-handled digging tools,
/// hand tools, bags. Sizes in metres; each shape rests on its local origin (y = 0 is the bottom).
/// </summary>
public static class ProductMeshes
{
    private enum Tint { Body, Handle, Steel, Dark }

    private readonly record struct Part(PrimitiveMesh Mesh, Vector3 Pos, Vector3 Size, Vector3 Rot, Tint Tint);

    private static readonly Vector3 NoRot = Vector3.Zero;

    private static readonly Dictionary<string, Part[]> Shapes = new(StringComparer.Ordinal)
    {
        ["plank"] = [new(PrimitiveMesh.Cube, new(0f, 0.02f, 0f), new(1.2f, 0.04f, 0.16f), NoRot, Tint.Body)],
        ["sheet"] = [new(PrimitiveMesh.Cube, new(0f, 0.01f, 0f), new(0.9f, 0.02f, 0.6f), NoRot, Tint.Body)],
        ["beam"] = [new(PrimitiveMesh.Cube, new(0f, 0.045f, 0f), new(1.2f, 0.09f, 0.09f), NoRot, Tint.Body)],
        ["shovel"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.02f, -0.15f), new(0.035f, 1.0f, 0.035f), new(90f, 0f, 0f), Tint.Handle),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0.45f), new(0.24f, 0.015f, 0.3f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, -0.68f), new(0.14f, 0.03f, 0.05f), NoRot, Tint.Dark),
        ],
        ["spade"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.02f, -0.15f), new(0.035f, 1.0f, 0.035f), new(90f, 0f, 0f), Tint.Handle),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0.45f), new(0.18f, 0.012f, 0.28f), NoRot, Tint.Steel),
        ],
        ["rake"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.02f, -0.1f), new(0.03f, 1.2f, 0.03f), new(90f, 0f, 0f), Tint.Handle),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0.5f), new(0.4f, 0.03f, 0.03f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0.55f), new(0.36f, 0.01f, 0.08f), NoRot, Tint.Steel),
        ],
        ["pickaxe"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.02f, 0f), new(0.035f, 0.9f, 0.035f), new(90f, 0f, 0f), Tint.Handle),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0.42f), new(0.5f, 0.04f, 0.05f), NoRot, Tint.Steel),
        ],
        ["hammer"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.015f, 0f), new(0.03f, 0.3f, 0.03f), new(90f, 0f, 0f), Tint.Handle),
            new(PrimitiveMesh.Cube, new(0f, 0.025f, 0.16f), new(0.12f, 0.05f, 0.04f), NoRot, Tint.Steel),
        ],
        ["saw"] =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.005f, 0.08f), new(0.12f, 0.01f, 0.42f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cube, new(0f, 0.015f, -0.18f), new(0.1f, 0.03f, 0.12f), NoRot, Tint.Body),
        ],
        ["wrench"] =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.01f, 0f), new(0.04f, 0.02f, 0.26f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cylinder, new(0f, 0.01f, 0.14f), new(0.08f, 0.02f, 0.08f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cube, new(0f, 0.012f, -0.06f), new(0.05f, 0.024f, 0.1f), NoRot, Tint.Body),
        ],
        ["screwdriver"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.02f, -0.06f), new(0.04f, 0.11f, 0.04f), new(90f, 0f, 0f), Tint.Body),
            new(PrimitiveMesh.Cylinder, new(0f, 0.02f, 0.06f), new(0.012f, 0.14f, 0.012f), new(90f, 0f, 0f), Tint.Steel),
        ],
        ["bag"] =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.09f, 0f), new(0.42f, 0.18f, 0.62f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.181f, 0f), new(0.3f, 0.004f, 0.3f), NoRot, Tint.Dark),
        ],
        ["bucket"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.15f, 0f), new(0.28f, 0.3f, 0.28f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cylinder, new(0f, 0.305f, 0f), new(0.29f, 0.012f, 0.29f), NoRot, Tint.Dark),
        ],
    };

    public static bool Knows(string shape) => Shapes.ContainsKey(shape);

    /// <summary>Adds the shape's parts as children of <paramref name="root"/>; returns the half size of its bounds.</summary>
    public static Vector3 Build(GameObject root, string shape, Color body)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var i = 0;
        foreach (var part in Shapes[shape])
        {
            var child = root.CreateChild(root.Name + "Part" + Letter(i++), part.Pos);
            child.Transform.LocalEulerAngles = part.Rot;
            child.Transform.LocalScale = part.Size;
            child.AddComponent(new MeshRenderer { Primitive = part.Mesh, Material = new Material(Colour(part.Tint, body)) });
            var half = Rotated(part.Size * 0.5f, part.Rot);
            min = Vector3.Min(min, part.Pos - half);
            max = Vector3.Max(max, part.Pos + half);
        }
        return (max - min) * 0.5f;
    }

    // Part names stay free of digits, like every object name derived from a template.
    private static string Letter(int i) => ((char)('A' + i)).ToString();

    private static Vector3 Rotated(Vector3 half, Vector3 rot) =>
        rot.X != 0f ? new Vector3(half.X, half.Z, half.Y) : half;

    private static Color Colour(Tint tint, Color body) => tint switch
    {
        Tint.Handle => new Color(0.62f, 0.45f, 0.28f),
        Tint.Steel => new Color(0.62f, 0.65f, 0.68f),
        Tint.Dark => new Color(0.2f, 0.21f, 0.23f),
        _ => body,
    };
}
