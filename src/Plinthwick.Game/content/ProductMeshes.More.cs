/*
 * Holds a second table of product shapes, written with two short row helpers, C for cubes and Cyl
 * for cylinders. Nothing here creates objects: Knows and Build, in the other half of this class,
 * look in Shapes first and come to MoreShapes only when the key is not there. A key added to both
 * tables would therefore always draw the one in Shapes. The rows share Part, Tint and the AlongX
 * and AlongZ turns with that half, and a tint becomes a real colour only when Build runs, so one
 * row can serve products of different body colours.
 */
using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game;

// The goods that come with the later licences: measuring and cutting tools, pipes and trim, yard tools, masonry,
// power and finishing tools, boards and posts. Same conventions as the first shapes.
public static partial class ProductMeshes
{
    /// <summary>
    /// Makes a cube row. The tint comes before the rotation here, while the Part constructor takes
    /// the rotation first, so that the rotation can be left out; the default is the zero vector,
    /// the same value as NoRot. Size is the full extent and pos is the centre, so a box that rests
    /// on the ground needs pos.Y at half its height: the carton is 0.2 high and sits at 0.1. In
    /// this table only the two pliers handles pass a rotation, 8 degrees about Y in opposite
    /// directions, which sets them at an angle to each other.
    /// </summary>
    private static Part C(Vector3 pos, Vector3 size, Tint tint, Vector3 rot = default) => new(PrimitiveMesh.Cube, pos, size, rot, tint);

    /// <summary>
    /// Makes a cylinder row, with the arguments in the same order as C. The length is size.Y and
    /// the diameters are size.X and size.Z, all given before the rotation. Without a rotation the
    /// cylinder stands upright: the tin is 0.2 wide and 0.2 high. AlongX or AlongZ is the turn for
    /// a lying one, and the numbers in size stay in the same places. A lying cylinder touches the
    /// ground when pos.Y is its radius, as with the drainpipe, 0.072 across and centred at 0.036. A
    /// very small size.Y gives a disc, such as the 0.004 one on the tape.
    /// </summary>
    private static Part Cyl(Vector3 pos, Vector3 size, Tint tint, Vector3 rot = default) => new(PrimitiveMesh.Cylinder, pos, size, rot, tint);

    /// <summary>
    /// Keys match by exact case, and a key written twice in this initializer would silently keep
    /// the later entry. Thin details must stand a little outside the face they decorate, or the two
    /// surfaces would coincide and flicker. The decking top is at 0.028 and its grain strips reach
    /// from 0.0275 to 0.0295. On the carton the front is at z 0.12, the paper label ends at 0.122
    /// and the print on it at 0.1235. The bricks' upper row starts at 0.071, just above the lower
    /// row's top at 0.07, and is shifted by half a brick step, 0.0825.
    /// </summary>
    private static readonly Dictionary<string, Part[]> MoreShapes = new(StringComparer.Ordinal)
    {
        ["pliers"] =
        [
            C(new(0f, 0.008f, 0.07f), new(0.03f, 0.014f, 0.06f), Tint.Steel),
            Cyl(new(0f, 0.008f, 0.035f), new(0.028f, 0.016f, 0.028f), Tint.Steel),
            C(new(-0.018f, 0.008f, -0.04f), new(0.018f, 0.016f, 0.13f), Tint.Body, new(0f, 8f, 0f)),
            C(new(0.018f, 0.008f, -0.04f), new(0.018f, 0.016f, 0.13f), Tint.Body, new(0f, -8f, 0f)),
        ],
        ["tape"] =
        [
            C(new(0f, 0.0375f, 0f), new(0.08f, 0.075f, 0.04f), Tint.Body),
            Cyl(new(0f, 0.0375f, 0.021f), new(0.05f, 0.004f, 0.05f), Tint.Dark, AlongZ),
            C(new(0f, 0.006f, 0.026f), new(0.02f, 0.01f, 0.016f), Tint.Steel),
            C(new(0f, 0.04f, -0.022f), new(0.03f, 0.05f, 0.004f), Tint.Steel),
        ],
        ["level"] =
        [
            C(new(0f, 0.0125f, 0f), new(0.03f, 0.025f, 0.4f), Tint.Body),
            C(new(0f, 0.026f, 0f), new(0.014f, 0.004f, 0.05f), Tint.Glass),
            C(new(0f, 0.026f, 0.15f), new(0.014f, 0.004f, 0.04f), Tint.Glass),
            C(new(0f, 0.0125f, 0.2f), new(0.032f, 0.027f, 0.012f), Tint.Dark),
            C(new(0f, 0.0125f, -0.2f), new(0.032f, 0.027f, 0.012f), Tint.Dark),
        ],
        ["knife"] =
        [
            C(new(0f, 0.012f, 0f), new(0.028f, 0.024f, 0.15f), Tint.Body),
            C(new(0f, 0.0245f, -0.02f), new(0.024f, 0.002f, 0.08f), Tint.Dark),
            C(new(0f, 0.01f, 0.09f), new(0.006f, 0.014f, 0.035f), Tint.Steel),
            C(new(0f, 0.026f, 0.03f), new(0.01f, 0.006f, 0.02f), Tint.Steel),
        ],
        ["pipe"] =
        [
            Cyl(new(0f, 0.015f, 0f), new(0.03f, 2.2f, 0.03f), Tint.Body, AlongX),
            Cyl(new(-1.08f, 0.015f, 0f), new(0.037f, 0.05f, 0.037f), Tint.Grain, AlongX),
            Cyl(new(1.08f, 0.015f, 0f), new(0.037f, 0.05f, 0.037f), Tint.Grain, AlongX),
        ],
        ["drainpipe"] =
        [
            Cyl(new(0f, 0.036f, 0f), new(0.072f, 2.1f, 0.072f), Tint.Body, AlongX),
            Cyl(new(1.06f, 0.04f, 0f), new(0.08f, 0.12f, 0.08f), Tint.Grain, AlongX),
            C(new(0f, 0.0725f, 0f), new(1.2f, 0.002f, 0.01f), Tint.Dark),
        ],
        ["rebar"] =
        [
            Cyl(new(0f, 0.009f, 0f), new(0.016f, 2.2f, 0.016f), Tint.Body, AlongX),
            Cyl(new(-0.8f, 0.009f, 0f), new(0.02f, 0.012f, 0.02f), Tint.Grain, AlongX),
            Cyl(new(-0.4f, 0.009f, 0f), new(0.02f, 0.012f, 0.02f), Tint.Grain, AlongX),
            Cyl(new(0f, 0.009f, 0f), new(0.02f, 0.012f, 0.02f), Tint.Grain, AlongX),
            Cyl(new(0.4f, 0.009f, 0f), new(0.02f, 0.012f, 0.02f), Tint.Grain, AlongX),
            Cyl(new(0.8f, 0.009f, 0f), new(0.02f, 0.012f, 0.02f), Tint.Grain, AlongX),
        ],
        ["skirting"] =
        [
            C(new(0f, 0.0075f, 0f), new(2.2f, 0.015f, 0.1f), Tint.Body),
            Cyl(new(0f, 0.012f, 0.045f), new(0.022f, 2.2f, 0.022f), Tint.Body, AlongX),
            C(new(0f, 0.0155f, -0.01f), new(2.1f, 0.002f, 0.006f), Tint.Grain),
        ],
        ["broom"] =
        [
            Cyl(new(0f, 0.02f, -0.1f), new(0.028f, 1.2f, 0.028f), Tint.Handle, AlongZ),
            C(new(0f, 0.02f, 0.53f), new(0.34f, 0.045f, 0.06f), Tint.Body),
            C(new(0f, 0.02f, 0.6f), new(0.32f, 0.04f, 0.08f), Tint.Dark),
        ],
        ["hoe"] =
        [
            Cyl(new(0f, 0.02f, -0.1f), new(0.032f, 1.2f, 0.032f), Tint.Handle, AlongZ),
            Cyl(new(0f, 0.02f, 0.53f), new(0.025f, 0.07f, 0.025f), Tint.Steel, AlongZ),
            C(new(0f, 0.045f, 0.57f), new(0.16f, 0.09f, 0.008f), Tint.Body),
        ],
        ["fork"] =
        [
            Cyl(new(0f, 0.02f, -0.15f), new(0.032f, 1.1f, 0.032f), Tint.Handle, AlongZ),
            Cyl(new(0f, 0.02f, 0.43f), new(0.04f, 0.08f, 0.04f), Tint.Body, AlongZ),
            C(new(0f, 0.02f, 0.48f), new(0.22f, 0.02f, 0.025f), Tint.Steel),
            Cyl(new(-0.09f, 0.02f, 0.61f), new(0.012f, 0.26f, 0.012f), Tint.Steel, AlongZ),
            Cyl(new(-0.03f, 0.02f, 0.61f), new(0.012f, 0.26f, 0.012f), Tint.Steel, AlongZ),
            Cyl(new(0.03f, 0.02f, 0.61f), new(0.012f, 0.26f, 0.012f), Tint.Steel, AlongZ),
            Cyl(new(0.09f, 0.02f, 0.61f), new(0.012f, 0.26f, 0.012f), Tint.Steel, AlongZ),
        ],
        ["sledge"] =
        [
            Cyl(new(0f, 0.04f, 0f), new(0.04f, 0.85f, 0.04f), Tint.Body, AlongZ),
            Cyl(new(0f, 0.04f, -0.33f), new(0.047f, 0.2f, 0.047f), Tint.Dark, AlongZ),
            C(new(0f, 0.04f, 0.44f), new(0.2f, 0.08f, 0.08f), Tint.Steel),
        ],
        ["bricks"] =
        [
            C(new(-0.165f, 0.035f, 0f), new(0.16f, 0.07f, 0.3f), Tint.Body),
            C(new(0f, 0.035f, 0f), new(0.16f, 0.07f, 0.3f), Tint.Body),
            C(new(0.165f, 0.035f, 0f), new(0.16f, 0.07f, 0.3f), Tint.Body),
            C(new(-0.0825f, 0.106f, 0f), new(0.16f, 0.07f, 0.3f), Tint.Grain),
            C(new(0.0825f, 0.106f, 0f), new(0.16f, 0.07f, 0.3f), Tint.Body),
            C(new(0f, 0.142f, 0f), new(0.04f, 0.002f, 0.302f), Tint.Dark),
        ],
        ["sack"] =
        [
            C(new(0f, 0.11f, 0f), new(0.46f, 0.22f, 0.32f), Tint.Body),
            C(new(0f, 0.235f, 0f), new(0.4f, 0.03f, 0.26f), Tint.Body),
            Cyl(new(0f, 0.27f, 0f), new(0.08f, 0.05f, 0.08f), Tint.Body),
            Cyl(new(0f, 0.27f, 0f), new(0.09f, 0.015f, 0.09f), Tint.Dark),
            C(new(0f, 0.11f, 0.161f), new(0.2f, 0.12f, 0.002f), Tint.Paper),
        ],
        ["carton"] =
        [
            C(new(0f, 0.1f, 0f), new(0.32f, 0.2f, 0.24f), Tint.Body),
            C(new(0f, 0.11f, 0.121f), new(0.2f, 0.1f, 0.002f), Tint.Paper),
            C(new(0f, 0.11f, 0.1225f), new(0.2f, 0.02f, 0.002f), Tint.Print),
            C(new(0f, 0.201f, 0f), new(0.05f, 0.002f, 0.242f), Tint.Grain),
        ],
        ["tin"] =
        [
            Cyl(new(0f, 0.1f, 0f), new(0.2f, 0.2f, 0.2f), Tint.Steel),
            Cyl(new(0f, 0.09f, 0f), new(0.204f, 0.12f, 0.204f), Tint.Body),
            Cyl(new(0f, 0.202f, 0f), new(0.19f, 0.006f, 0.19f), Tint.Dark),
            C(new(0f, 0.24f, 0f), new(0.18f, 0.006f, 0.006f), Tint.Steel),
            C(new(-0.09f, 0.22f, 0f), new(0.006f, 0.04f, 0.006f), Tint.Steel),
            C(new(0.09f, 0.22f, 0f), new(0.006f, 0.04f, 0.006f), Tint.Steel),
        ],
        ["drill"] =
        [
            C(new(0f, 0.03f, -0.02f), new(0.065f, 0.06f, 0.09f), Tint.Body),
            C(new(0f, 0.11f, -0.02f), new(0.04f, 0.11f, 0.045f), Tint.Dark),
            Cyl(new(0f, 0.19f, 0.01f), new(0.06f, 0.17f, 0.06f), Tint.Body, AlongZ),
            Cyl(new(0f, 0.19f, 0.11f), new(0.035f, 0.05f, 0.035f), Tint.Dark, AlongZ),
            Cyl(new(0f, 0.19f, 0.16f), new(0.008f, 0.06f, 0.008f), Tint.Steel, AlongZ),
        ],
        ["brush"] =
        [
            C(new(0f, 0.0125f, -0.07f), new(0.03f, 0.022f, 0.14f), Tint.Body),
            C(new(0f, 0.012f, 0.015f), new(0.055f, 0.02f, 0.035f), Tint.Steel),
            C(new(0f, 0.012f, 0.06f), new(0.052f, 0.016f, 0.06f), Tint.Paper),
        ],
        ["chisel"] =
        [
            Cyl(new(0f, 0.015f, -0.06f), new(0.03f, 0.12f, 0.03f), Tint.Body, AlongZ),
            Cyl(new(0f, 0.015f, 0.005f), new(0.022f, 0.015f, 0.022f), Tint.Dark, AlongZ),
            C(new(0f, 0.006f, 0.08f), new(0.022f, 0.006f, 0.14f), Tint.Steel),
        ],
        ["roller"] =
        [
            Cyl(new(0f, 0.025f, -0.1f), new(0.03f, 0.12f, 0.03f), Tint.Dark, AlongZ),
            Cyl(new(0f, 0.025f, 0.01f), new(0.008f, 0.12f, 0.008f), Tint.Steel, AlongZ),
            C(new(-0.05f, 0.025f, 0.075f), new(0.1f, 0.006f, 0.006f), Tint.Steel),
            Cyl(new(0f, 0.025f, 0.12f), new(0.05f, 0.18f, 0.05f), Tint.Body, AlongX),
        ],
        ["plasterboard"] =
        [
            C(new(0f, 0.00625f, 0f), new(2.2f, 0.0125f, 0.55f), Tint.Body),
            C(new(0f, 0.0128f, 0.255f), new(2.2f, 0.0008f, 0.04f), Tint.Paper),
            C(new(0f, 0.0128f, -0.255f), new(2.2f, 0.0008f, 0.04f), Tint.Paper),
            C(new(0f, 0.013f, 0f), new(0.8f, 0.001f, 0.02f), Tint.Dark),
        ],
        ["post"] =
        [
            C(new(0f, 0.0375f, 0f), new(1.8f, 0.075f, 0.075f), Tint.Body),
            C(new(0.905f, 0.0375f, 0f), new(0.02f, 0.08f, 0.08f), Tint.Grain),
            C(new(0f, 0.0755f, 0.01f), new(1.7f, 0.002f, 0.01f), Tint.Grain),
        ],
        ["decking"] =
        [
            C(new(0f, 0.014f, 0f), new(2.2f, 0.028f, 0.14f), Tint.Body),
            C(new(0f, 0.0285f, -0.045f), new(2.2f, 0.002f, 0.006f), Tint.Grain),
            C(new(0f, 0.0285f, -0.015f), new(2.2f, 0.002f, 0.006f), Tint.Grain),
            C(new(0f, 0.0285f, 0.015f), new(2.2f, 0.002f, 0.006f), Tint.Grain),
            C(new(0f, 0.0285f, 0.045f), new(2.2f, 0.002f, 0.006f), Tint.Grain),
        ],
    };
}
