using Raylib_cs;

namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The noise the materials are painted from, made once at start (nothing is read from disk): a 256 x 256 tile that
/// repeats seamlessly, four independent smooth noises in its four channels, two coarse (8 cells a tile) and two fine
/// (32). Sampled with mipmaps, so detail that would be finer than a pixel melts into its mean instead of shimmering,
/// and one fetch is cheaper on software GL than working a noise out per pixel.
/// </summary>
internal sealed class PatternTexture : IDisposable
{
    public const int Size = 256;

    public PatternTexture()
    {
        var pixels = new byte[Size * Size * 4];
        Fill(pixels, 0, 8, 11u);
        Fill(pixels, 1, 32, 23u);
        Fill(pixels, 2, 8, 37u);
        Fill(pixels, 3, 32, 51u);
        var image = new Image { Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        unsafe
        {
            fixed (byte* p = pixels)
            {
                image.Data = p;
                Texture = Raylib.LoadTextureFromImage(image);
            }
        }
        if (Texture.Id == 0)
        {
            Console.Error.WriteLine("The material noise texture could not be made; surfaces stay plain.");
            return;
        }
        Raylib.GenTextureMipmaps(ref Texture);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Repeat);
    }

    public Texture2D Texture;

    /// <summary>Smooth value noise of <paramref name="cells"/> cells across the tile, wrapping at its edges, into one channel.</summary>
    private static void Fill(byte[] pixels, int channel, int cells, uint seed)
    {
        var lattice = new float[cells * cells];
        for (var i = 0; i < lattice.Length; i++) lattice[i] = Hash((uint)i * 747796405u + seed * 2891336453u);
        var cell = (float)Size / cells;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                float fx = x / cell, fy = y / cell;
                int x0 = (int)fx, y0 = (int)fy;
                float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
                int x1 = (x0 + 1) % cells, y1 = (y0 + 1) % cells;
                var top = Lerp(lattice[y0 * cells + x0], lattice[y0 * cells + x1], tx);
                var bottom = Lerp(lattice[y1 * cells + x0], lattice[y1 * cells + x1], tx);
                pixels[(y * Size + x) * 4 + channel] = (byte)(Lerp(top, bottom, ty) * 255f + 0.5f);
            }
    }

    // A fixed integer hash: the pattern is the same at every start and on every machine.
    private static float Hash(uint v)
    {
        v ^= v >> 16;
        v *= 0x7feb352du;
        v ^= v >> 15;
        v *= 0x846ca68bu;
        v ^= v >> 16;
        return (v & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public void Dispose()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
    }
}
