/*
 * Turns a shape name and a body colour into a small group of coloured primitives under a given
 * object. Each shape is a list of Part rows, kept in Shapes or in MoreShapes. Build finds the
 * list, makes one child per row with its own mesh, turn, scale and material, and grows a bounding
 * box as it goes, whose half size it returns. Colour and MaterialName resolve each row's tint, the
 * first from the caller's body colour where needed, the second from a shared cache of names.
 * Callers should ask Knows first, because Build throws on an unknown name.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

/// <summary>
/// Low-poly product shapes made of primitives, readable at a glance: planks and sheets, long-handled digging tools,
/// hand tools, bags. Sizes in metres; each shape rests on its local origin (y = 0 is the bottom), long goods
/// along X, tools along Z with the working end towards +Z.
/// </summary>
public static partial class ProductMeshes
{
    /// <summary>
    /// The member names end up in material names in lower case, such as "product.plank.grain", so
    /// renaming a member also changes the name that the window sees.
    /// </summary>
    private enum Tint { Body, Grain, Handle, Steel, Dark, Print, Glass, Paper }

    /// <summary>
    /// Pos is the part's centre relative to the root, Size its full extent before turning, and Rot
    /// its Euler angles in degrees.
    /// </summary>
    private readonly record struct Part(PrimitiveMesh Mesh, Vector3 Pos, Vector3 Size, Vector3 Rot, Tint Tint);

    /// <summary>
    /// A cylinder's length is its Y size. A quarter turn about X lays that length along Z, and a
    /// quarter turn about Z lays it along X.
    /// </summary>
    private static readonly Vector3 NoRot = Vector3.Zero, AlongZ = new(90f, 0f, 0f), AlongX = new(0f, 0f, 90f);

    // Real sizes, so a shelf reads true from the aisle: 2.2 m boards, 1.3 m shovels, 30 cm hammers, 25 kg sacks.
    private static readonly Dictionary<string, Part[]> Shapes = new(StringComparer.Ordinal)
    {
        ["plank"] =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.0225f, 0f), new(2.2f, 0.045f, 0.14f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.0455f, 0.025f), new(2.1f, 0.002f, 0.014f), NoRot, Tint.Grain),
            new(PrimitiveMesh.Cube, new(0f, 0.0455f, -0.03f), new(1.6f, 0.002f, 0.01f), NoRot, Tint.Grain),
        ],
        ["sheet"] =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.009f, 0f), new(2.2f, 0.018f, 0.5f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.0185f, 0.1f), new(2.0f, 0.002f, 0.02f), NoRot, Tint.Grain),
            new(PrimitiveMesh.Cube, new(0f, 0.0185f, -0.12f), new(1.7f, 0.002f, 0.015f), NoRot, Tint.Grain),
        ],
        ["beam"] =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.0375f, 0f), new(2.2f, 0.075f, 0.075f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.0755f, 0.01f), new(2.1f, 0.002f, 0.012f), NoRot, Tint.Grain),
        ],
        ["shovel"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.02f, -0.12f), new(0.035f, 0.95f, 0.035f), AlongZ, Tint.Handle),
            new(PrimitiveMesh.Cylinder, new(0f, 0.02f, 0.34f), new(0.05f, 0.1f, 0.05f), AlongZ, Tint.Steel),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0.5f), new(0.24f, 0.015f, 0.28f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, -0.62f), new(0.06f, 0.04f, 0.05f), NoRot, Tint.Dark),
        ],
        ["spade"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.02f, -0.12f), new(0.035f, 0.95f, 0.035f), AlongZ, Tint.Handle),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0.49f), new(0.18f, 0.012f, 0.28f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0.36f), new(0.19f, 0.02f, 0.03f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, -0.62f), new(0.06f, 0.04f, 0.05f), NoRot, Tint.Dark),
        ],
        ["rake"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.02f, -0.1f), new(0.03f, 1.2f, 0.03f), AlongZ, Tint.Handle),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0.56f), new(0.36f, 0.01f, 0.28f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.02f, 0.5f), new(0.3f, 0.02f, 0.025f), NoRot, Tint.Steel),
        ],
        ["pickaxe"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.025f, 0f), new(0.04f, 0.9f, 0.04f), AlongZ, Tint.Handle),
            new(PrimitiveMesh.Cube, new(0f, 0.025f, 0.42f), new(0.44f, 0.045f, 0.05f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cube, new(0f, 0.025f, 0.42f), new(0.07f, 0.05f, 0.07f), NoRot, Tint.Body),
        ],
        ["hammer"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.0175f, -0.01f), new(0.032f, 0.3f, 0.032f), AlongZ, Tint.Body),
            new(PrimitiveMesh.Cube, new(0.02f, 0.0175f, 0.16f), new(0.1f, 0.035f, 0.04f), NoRot, Tint.Dark),
            new(PrimitiveMesh.Cylinder, new(0.075f, 0.0175f, 0.16f), new(0.04f, 0.02f, 0.04f), new(0f, 0f, 90f), Tint.Steel),
            new(PrimitiveMesh.Cube, new(-0.055f, 0.0175f, 0.15f), new(0.07f, 0.03f, 0.025f), new(0f, 25f, 0f), Tint.Dark),
        ],
        ["saw"] =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.004f, 0.12f), new(0.11f, 0.008f, 0.4f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cube, new(0f, 0.015f, -0.14f), new(0.12f, 0.03f, 0.14f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.015f, -0.15f), new(0.05f, 0.032f, 0.07f), NoRot, Tint.Dark),
        ],
        ["wrench"] =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.006f, 0f), new(0.032f, 0.012f, 0.22f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cube, new(0.026f, 0.006f, 0.135f), new(0.02f, 0.012f, 0.05f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cube, new(-0.026f, 0.006f, 0.135f), new(0.02f, 0.012f, 0.05f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cube, new(0f, 0.006f, 0.11f), new(0.072f, 0.012f, 0.02f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cylinder, new(0f, 0.006f, -0.12f), new(0.055f, 0.012f, 0.055f), NoRot, Tint.Steel),
            new(PrimitiveMesh.Cube, new(0f, 0.008f, -0.02f), new(0.038f, 0.016f, 0.11f), NoRot, Tint.Body),
        ],
        ["screwdriver"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.018f, -0.07f), new(0.036f, 0.11f, 0.036f), AlongZ, Tint.Body),
            new(PrimitiveMesh.Cylinder, new(0f, 0.018f, 0.065f), new(0.009f, 0.16f, 0.009f), AlongZ, Tint.Steel),
        ],
        ["bag"] =
        [
            new(PrimitiveMesh.Cube, new(0f, 0.06f, 0f), new(0.6f, 0.12f, 0.38f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.14f, 0f), new(0.54f, 0.04f, 0.32f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cube, new(0f, 0.161f, 0f), new(0.14f, 0.002f, 0.322f), NoRot, Tint.Print),
            new(PrimitiveMesh.Cube, new(0f, 0.06f, 0.191f), new(0.14f, 0.1f, 0.002f), NoRot, Tint.Print),
        ],
        ["bucket"] =
        [
            new(PrimitiveMesh.Cylinder, new(0f, 0.15f, 0f), new(0.28f, 0.3f, 0.28f), NoRot, Tint.Body),
            new(PrimitiveMesh.Cylinder, new(0f, 0.14f, 0f), new(0.284f, 0.12f, 0.284f), NoRot, Tint.Print),
            new(PrimitiveMesh.Cylinder, new(0f, 0.305f, 0f), new(0.29f, 0.012f, 0.29f), NoRot, Tint.Dark),
        ],
    };

    /// <summary>
    /// The match is case-sensitive: "plank" is known, "Plank" is not.
    /// </summary>
    public static bool Knows(string shape) => Shapes.ContainsKey(shape) || MoreShapes.ContainsKey(shape);

    /// <summary>Adds the shape's parts as children of <paramref name="root"/>; returns the half size of its bounds.</summary>
    public static Vector3 Build(GameObject root, string shape, Color body)
    {
        // The box starts inside out, so the first part replaces both corners. float.MinValue is
        // the most negative float, not the smallest positive one.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var i = 0;
        // A name in neither table throws KeyNotFoundException here, before any child has been
        // made, so the root is left untouched.
        foreach (var part in Shapes.TryGetValue(shape, out var parts) ? parts : MoreShapes[shape])
        {
            // Children are lettered in row order, so a root named Saw gets SawPartA, SawPartB and
            // SawPartC. Reordering rows changes which part has which name.
            var child = root.CreateChild(root.Name + "Part" + Letter(i++), part.Pos);
            child.Transform.LocalEulerAngles = part.Rot;
            // The primitives are scaled straight to metres, which relies on them being one unit in
            // size, as the half size below also does.
            child.Transform.LocalScale = part.Size;
            // Named after what the part is, so the window can give the wood its grain and the steel its shine.
            var material = new Material(Colour(part.Tint, body)) { Name = MaterialName(shape, part.Tint) };
            child.AddComponent(new MeshRenderer { Primitive = part.Mesh, Material = material });
            // Halving comes first, then the turn, because Size is given in the part's own axes
            // while the box is measured in the root's.
            var half = Rotated(part.Size * 0.5f, part.Rot);
            min = Vector3.Min(min, part.Pos - half);
            max = Vector3.Max(max, part.Pos + half);
        }
        // Only the half size is returned, not the centre. The plank spans 0 to 0.0465 in Y, so it
        // gives (1.1, 0.02325, 0.07), and its centre lies 0.02325 above the root.
        return (max - min) * 0.5f;
    }

    /// <summary>
    /// Holds one entry per shape and tint pair, kept for the life of the process, so repeated
    /// builds reuse the same string.
    /// </summary>
    private static readonly Dictionary<(string, Tint), string> MaterialNames = new();

    private static string MaterialName(string shape, Tint tint)
    {
        // Dictionary does not allow a write alongside other access, so lookup and insert share one
        // lock.
        lock (MaterialNames)
        {
            if (!MaterialNames.TryGetValue((shape, tint), out var name))
                MaterialNames[(shape, tint)] = name = "product." + shape + "." + tint.ToString().ToLowerInvariant();
            return name;
        }
    }

    // Part names stay free of digits, like every object name derived from a template.
    private static string Letter(int i) => ((char)('A' + i)).ToString();

    /// <summary>
    /// A quarter turn about X swaps the Y and Z extents: the shovel handle's (0.0175, 0.475,
    /// 0.0175) becomes (0.0175, 0.0175, 0.475). The swap is exact only for 90 degrees, and AlongZ
    /// is the only turn about X in the tables.
    /// </summary>
    private static Vector3 Rotated(Vector3 half, Vector3 rot) =>
        rot.X != 0f ? new Vector3(half.X, half.Z, half.Y) : half;

    /// <summary>
    /// Only Body and Grain follow the caller's colour; Grain is 80 percent of it, so a red of 0.5
    /// becomes 0.4. Body is caught by the last arm, as would be a new tint with no arm of its own.
    /// </summary>
    private static Color Colour(Tint tint, Color body) => tint switch
    {
        Tint.Handle => new Color(0.62f, 0.45f, 0.28f),
        Tint.Steel => new Color(0.62f, 0.65f, 0.68f),
        Tint.Dark => new Color(0.2f, 0.21f, 0.23f),
        Tint.Grain => new Color(body.R * 0.8f, body.G * 0.8f, body.B * 0.8f),
        Tint.Print => new Color(0.78f, 0.24f, 0.14f),
        Tint.Glass => new Color(0.55f, 0.85f, 0.4f),
        Tint.Paper => new Color(0.93f, 0.91f, 0.86f),
        _ => body,
    };
}
