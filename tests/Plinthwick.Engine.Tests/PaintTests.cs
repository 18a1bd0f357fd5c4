/*
 * Paints on masks with stamps and strokes, then compares the mask's own bookkeeping with values
 * counted or worked out by hand. Most tests use a bare PaintMask in uv coordinates from 0 to 1;
 * the last one paints through a PaintSurface, which turns a world position and radius into such a
 * stamp. Fractions and the changed rectangle are kept up as texels change, so a new way of writing
 * texels has to update both.
 */
using System.Numerics;
using Plinthwick.Engine.Painting;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.Tests;

/// <summary>The paintable mask: brushes, the per-channel fractions kept as texels change, the changed rectangle, and a surface in the world.</summary>
public sealed class PaintTests
{
    private static readonly Color Dirt = new(0.3f, 0.2f, 0.1f, 1f);

    [Fact]
    public void The_kept_fractions_match_a_full_count_after_any_mix_of_brushes()
    {
        var mask = new PaintMask(97, 61);
        // A fixed seed repeats the same 300 stamps on each run, so a failure can be reproduced.
        var random = new SeededRandom(7);
        for (var i = 0; i < 300; i++)
        {
            // Centres may fall up to 0.1 outside the mask, so stamps cut off by an edge are
            // counted too.
            var uv = new Vector2(random.Range(-0.1f, 1.1f), random.Range(-0.1f, 1.1f));
            var radius = new Vector2(random.Range(0.01f, 0.2f), random.Range(0.01f, 0.2f));
            var colour = new Color(random.Range(0f, 1f), random.Range(0f, 1f), random.Range(0f, 1f), random.Range(0f, 1f));
            var mode = random.Range(0, 3) == 0 ? PaintMode.Erase : PaintMode.Blend;
            mask.Stamp(uv, radius, colour, random.Range(0f, 1f), mode);
        }
        for (var c = 0; c < 4; c++)
        {
            var counted = 0;
            // The four channels lie side by side in Pixels, so starting at c and stepping by 4
            // visits a single channel.
            for (var i = c; i < mask.Pixels.Length; i += 4)
                if (mask.Pixels[i] >= PaintMask.SetThreshold) counted++;
            Assert.Equal(counted, mask.SetCount((PaintChannel)c));
        }
    }

    [Fact]
    public void A_hard_eraser_clears_a_disc_of_the_alpha_and_leaves_the_colour()
    {
        var mask = new PaintMask(200, 200);
        mask.Fill(Dirt);
        Assert.Equal(1f, mask.Fraction(PaintChannel.Alpha));
        mask.Stamp(new Vector2(0.5f, 0.5f), new Vector2(0.25f, 0.25f), Color.Clear, 1f, PaintMode.Erase);
        // The disc covers pi x 0.0625, about 0.196 of the mask, leaving about 0.804; two decimals
        // allow for the ragged edge of whole texels.
        Assert.Equal(1f - MathF.PI * 0.25f * 0.25f, mask.Fraction(PaintChannel.Alpha), 2);
        var centre = mask.GetTexel(100, 100);
        Assert.Equal(0f, centre.A);
        Assert.Equal(Dirt.R, centre.R, 2);
        Assert.Equal(1f, mask.GetTexel(2, 2).A);
    }

    [Fact]
    public void Only_the_changed_rectangle_is_reported_and_then_it_is_clean()
    {
        var mask = new PaintMask(100, 100);
        // A new mask counts as changed all over, and taking the rectangle resets it, so the second
        // call returns false.
        Assert.True(mask.TakeDirty(out _, out _, out var w0, out var h0));
        Assert.Equal((100, 100), (w0, h0));
        Assert.False(mask.TakeDirty(out _, out _, out _, out _));

        mask.Stamp(new Vector2(0.2f, 0.7f), new Vector2(0.05f, 0.05f), Dirt, 1f, PaintMode.Blend);
        Assert.True(mask.TakeDirty(out var x, out var y, out var w, out var h));
        // The centre is texel 20 and the radius 5, so the left edge falls at about 15 and the
        // width is about 10; y likewise starts at about 70 - 5 = 65. The ranges leave room for
        // rounding outwards.
        Assert.InRange(x, 13, 15);
        Assert.InRange(y, 63, 65);
        Assert.InRange(w, 9, 13);
        Assert.InRange(h, 9, 13);
        // Erasing what is already clear changes nothing and reports nothing.
        mask.Stamp(new Vector2(0.8f, 0.2f), new Vector2(0.05f, 0.05f), Color.Clear, 1f, PaintMode.Erase);
        Assert.False(mask.TakeDirty(out _, out _, out _, out _));
    }

    [Fact]
    public void A_quick_stroke_leaves_no_gaps_between_its_ends()
    {
        var mask = new PaintMask(200, 20);
        mask.Fill(Dirt);
        mask.Stroke(new Vector2(0.05f, 0.5f), new Vector2(0.95f, 0.5f), new Vector2(0.02f, 0.2f), Color.Clear, 1f, PaintMode.Erase);
        // The stroke runs from texel 10 to 190 with a radius of 4 texels. Stamping only the two
        // ends would clear up to about 14 and from about 186, so the middle proves the stamps
        // between them.
        for (var x = 12; x < 188; x++) Assert.Equal(0f, mask.GetTexel(x, 10).A);
    }

    [Theory]
    [InlineData(0f, 1f, 0.031)]   // a 1 m sphere on a 10 m square: pi / 100 of it
    [InlineData(0.8f, 1f, 0.0113)] // 0.8 m above: the cut is a 0.6 m circle
    [InlineData(1.2f, 1f, 0.0)]   // above its reach
    public void A_sphere_brush_on_a_scaled_surface_clears_the_circle_where_it_cuts_the_plane(float height, float radius, double cleared)
    {
        using var f = new EngineFixture();
        f.CreateScene();
        var plane = f.Scene.CreateObject("Floor");
        plane.Transform.Position = new Vector3(3f, 1f, -2f);
        plane.Transform.LocalScale = new Vector3(10f, 1f, 10f);
        var surface = plane.AddComponent(new PaintSurface(new PaintMask(400, 400)));
        surface.Mask.Fill(Dirt);
        // The cleared circle has radius sqrt(r² - h²): for r = 1 and h = 0.8 that is 0.6, so pi x
        // 0.36 / 100 = 0.0113 of the 10 x 10 m plane.
        surface.Paint(new Vector3(4f, 1f + height, -1f), radius, Color.Clear, 1f, PaintMode.Erase);
        Assert.Equal(cleared, 1.0 - surface.Mask.Fraction(PaintChannel.Alpha), 3);
        // The plane's centre is uv 0.5, and the point lies 1 m from it on a 10 m side in both x
        // and z: 0.5 + 1 / 10 = 0.6.
        Assert.Equal(new Vector2(0.6f, 0.6f), surface.ToUv(new Vector3(4f, 1f, -1f)));
    }
}
