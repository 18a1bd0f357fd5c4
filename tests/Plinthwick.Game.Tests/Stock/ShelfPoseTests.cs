/*
 * Poses each product on every place of shelf 0 of a matching rack and compares the pieces'
 * bounding boxes with the rack's size, its bay height and one another. ProductIds supplies one run
 * per product, and Bounds measures each piece once it is posed. Everything is measured in the
 * shelf's own space, where Y 0 is the shelf surface, so the rack's position in the world has no
 * effect on the result.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Tests.Stock;

/// <summary>Every product, posed on every place of a shelf of its own rack kind, rests on the shelf inside the bay and clear of its neighbours.</summary>
public sealed class ShelfPoseTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<int> ProductIds()
    {
        var data = new TheoryData<int>();
        // The range is fixed, so a product with an id above 16 goes untested until this bound is
        // raised.
        for (var id = 1; id <= 16; id++) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(ProductIds))]
    public void A_full_shelf_of_the_product_fits_its_bay_without_pieces_overlapping(int id)
    {
        var product = ProductCatalogue.Of(game.Session.App).Get(id)!;
        // The first kind whose rack name contains the category, matching case, is taken. A
        // category that matches none gives null, and the test stops with an exception on the next
        // line.
        var kind = Array.Find(RackKinds.All, k => k.RackName.Contains(product.categoryName, StringComparison.Ordinal))!;
        var rack = game.Scene.Instantiate(kind.TemplateName, new Vector3(60f, 0f, 60f), Quaternion.Identity);
        var shelf = rack.Transform.Find(RackVisualBuilder.ShelfPrefix + "0")!;
        var places = shelf.Find(RackVisualBuilder.PlacesName)!;
        var boxes = new List<(Vector3 min, Vector3 max)>();
        for (var i = 0; i < places.ChildCount; i++)
        {
            var piece = game.Scene.Instantiate(product.itemTemplate, default, Quaternion.Identity);
            // The catalogue pose is relative to the place, so the parent is set first and the
            // local position, rotation and scale after it.
            piece.Transform.SetParent(places.GetChild(i), false);
            piece.Transform.LocalPosition = product.pos;
            piece.Transform.LocalRotation = MathUtil.FromEuler(product.rotX, product.rotY, product.rotZ);
            piece.Transform.LocalScale = product.scaleSet;
            boxes.Add(Bounds(piece, shelf));
        }

        var half = kind.Size * 0.5f;
        for (var i = 0; i < boxes.Count; i++)
        {
            var (min, max) = boxes[i];
            var where = $"{product.productName} at place {i}: {min} .. {max}";
            // The lowest point may sink 0.005 into the shelf or float up to 0.02 above it.
            Assert.True(min.Y >= -0.005f && min.Y <= 0.02f, $"{where} does not rest on the shelf");
            Assert.True(max.Y <= kind.BayHeight, $"{where} is taller than the bay");
            // Pieces may overhang by 0.03 on the +Z side only; the other three sides are strict.
            Assert.True(min.X >= -half.X && max.X <= half.X && min.Z >= -half.Z && max.Z <= half.Z + 0.03f, $"{where} leaves the rack");
            for (var j = 0; j < i; j++)
            {
                var (oMin, oMax) = boxes[j];
                // Two boxes are clear of each other if they are apart on any one axis. The 0.002
                // forgives touching faces: a piece ending at X 0.500 beside one starting at 0.499
                // still passes.
                var apart = max.X <= oMin.X + 0.002f || oMax.X <= min.X + 0.002f || max.Z <= oMin.Z + 0.002f || oMax.Z <= min.Z + 0.002f
                    || max.Y <= oMin.Y + 0.002f || oMax.Y <= min.Y + 0.002f;
                Assert.True(apart, $"{where} runs into place {j}");
            }
        }
    }

    /// <summary>The box around every mesh of the piece, in the shelf's space.</summary>
    private static (Vector3 min, Vector3 max) Bounds(GameObject piece, Transform shelf)
    {
        var renderers = new List<MeshRenderer>();
        piece.GetComponentsInChildren(renderers);
        // The limits start inside out so that the first corner replaces both. A piece without
        // meshes would keep them and fail the resting check.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toShelf = shelf.WorldToLocal;
        foreach (var r in renderers)
        {
            // Row-vector order: the mesh goes to world space first and from there to the shelf's.
            var m = r.WorldMatrix * toShelf;
            for (var c = 0; c < 8; c++)
            {
                // The three low bits of c pick a corner of a unit cube centred on the origin: c =
                // 5, binary 101, gives (0.5, -0.5, 0.5).
                var p = Vector3.Transform(new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f), m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
