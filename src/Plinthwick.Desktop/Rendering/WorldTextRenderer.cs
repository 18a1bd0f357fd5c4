using System.Numerics;
using Plinthwick.Desktop.UI;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// Price tags and labels as textured glyph quads in the world, so walls and shelves hide them like anything
/// else. Drawn last without writing depth, so the clear corners of glyphs never cut holes in other text.
/// </summary>
public sealed unsafe class WorldTextRenderer
{
    /// <summary>Beyond this many times its letter height a text is under two pixels tall at 720p: not drawn.</summary>
    private const float ReadableDistancePerSize = 300f;

    /// <summary>Cap height of the system sans relative to its pixel size.</summary>
    private const float CapHeightRatio = 0.72f;

    private const float SurfaceLift = 0.003f;
    private const int GlQuads = 0x0007;
    private readonly Fonts fonts;

    public WorldTextRenderer(Fonts fonts) => this.fonts = fonts;

    public void Draw(Scene scene, in SceneView view, in Frustum frustum)
    {
        var texts = scene.Tracked<WorldText>();
        if (texts.Count == 0) return;
        var font = fonts.World;
        Rlgl.DisableDepthMask();
        for (var i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (!t.IsActiveAndEnabled || t.Text.Length == 0 || t.Color.A <= 0f) continue;
            var origin = t.Transform.Position;
            var maxDistance = Math.Clamp(t.Size * ReadableDistancePerSize, 4f, 60f);
            if (Vector3.DistanceSquared(origin, view.Position) > maxDistance * maxDistance) continue;
            var metresPerPixel = t.Size / (CapHeightRatio * font.BaseSize);
            if (!frustum.IntersectsSphere(origin, t.Text.Length * font.BaseSize * metresPerPixel)) continue;
            Vector3 right, up;
            if (t.Billboard)
            {
                right = view.ScreenRight;
                up = Vector3.Normalize(Vector3.Cross(right, view.Forward));
            }
            else
            {
                // The text faces along -Z: read from there, +X is on the reader's left.
                right = -t.Transform.Right;
                up = t.Transform.Up;
                var facing = -t.Transform.Forward;
                if (Vector3.Dot(facing, view.Position - origin) <= 0f) continue;
                origin += facing * SurfaceLift;
            }
            DrawText(font, t.Text, origin, right * metresPerPixel, up * metresPerPixel, t.Color.ToRaylib());
        }
        Rlgl.EnableDepthMask();
    }

    /// <summary>Lays the text out in font pixels, centred on the origin, and maps each glyph corner into the world.</summary>
    private static void DrawText(Font font, string text, Vector3 origin, Vector3 right, Vector3 up, Raylib_cs.Color color)
    {
        var lines = 1;
        foreach (var c in text)
            if (c == '\n') lines++;
        var lineHeight = font.BaseSize * 1.1f;
        var y = -lines * lineHeight * 0.5f;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var width = LineWidth(font, text, start, i);
            var x = -width * 0.5f;
            for (var j = start; j < i; j++) x += DrawGlyph(font, text[j], origin, right, up, x, y, color);
            y += lineHeight;
            start = i + 1;
        }
    }

    private static float LineWidth(Font font, string text, int from, int to)
    {
        var w = 0f;
        for (var j = from; j < to; j++)
        {
            var g = font.Glyphs[Raylib.GetGlyphIndex(font, text[j])];
            w += g.AdvanceX != 0 ? g.AdvanceX : font.Recs[Raylib.GetGlyphIndex(font, text[j])].Width;
        }
        return w;
    }

    /// <summary>One glyph quad; x and y are font pixels from the text centre, y down. Returns the advance.</summary>
    private static float DrawGlyph(Font font, char c, Vector3 origin, Vector3 right, Vector3 up, float x, float y, Raylib_cs.Color color)
    {
        var index = Raylib.GetGlyphIndex(font, c);
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
        if (c == ' ') return advance;
        var pad = font.GlyphPadding;
        var left = x + glyph.OffsetX - pad;
        var top = y + glyph.OffsetY - pad;
        var w = rec.Width + 2f * pad;
        var h = rec.Height + 2f * pad;
        float tw = font.Texture.Width, th = font.Texture.Height;
        var u0 = (rec.X - pad) / tw;
        var v0 = (rec.Y - pad) / th;
        var u1 = (rec.X + rec.Width + pad) / tw;
        var v1 = (rec.Y + rec.Height + pad) / th;
        var tl = origin + right * left - up * top;
        var bl = tl - up * h;
        var br = bl + right * w;
        var tr = tl + right * w;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(GlQuads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
        return advance;
    }
}
