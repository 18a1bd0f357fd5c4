using System.Diagnostics;
using Raylib_cs;

namespace Plinthwick.Desktop.UI;

/// <summary>
/// The system's sans font (found with fc-match) at a few pixel sizes, with Latin-1 and the euro sign; raylib's
/// built-in font when the system has none. Text is drawn from the nearest loaded size at or above the request.
/// </summary>
public sealed class Fonts : IDisposable
{
    private static readonly int[] Sizes = { 16, 22, 30, 44, 64 };
    private readonly Font[] loaded;
    private readonly bool own;

    public Fonts()
    {
        var file = FindSystemFont();
        loaded = new Font[Sizes.Length];
        if (file is null)
        {
            Console.Error.WriteLine("No system font found; using the built-in font.");
            for (var i = 0; i < Sizes.Length; i++) loaded[i] = Raylib.GetFontDefault();
            return;
        }
        var codepoints = Codepoints();
        for (var i = 0; i < Sizes.Length; i++)
        {
            loaded[i] = Raylib.LoadFontEx(file, Sizes[i], codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(loaded[i]) || loaded[i].Texture.Id == 0) loaded[i] = Raylib.GetFontDefault();
            else Raylib.SetTextureFilter(loaded[i].Texture, TextureFilter.Bilinear);
        }
        own = true;
        // The largest size also textures the world's text, seen small and at angles: mipmaps keep it clean.
        var world = loaded[^1];
        if (world.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.GenTextureMipmaps(ref world.Texture);
            Raylib.SetTextureFilter(world.Texture, TextureFilter.Trilinear);
            loaded[^1] = world;
        }
    }

    /// <summary>The font for the world's text, the largest loaded.</summary>
    public Font World => loaded[^1];

    public Font For(float pixelSize)
    {
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize - 0.5f) return loaded[i];
        return loaded[^1];
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.Add(0x20AC);
        // Typographic quotes, apostrophes and dashes, which the game's texts use.
        foreach (var c in new[] { 0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026 }) list.Add(c);
        return list.ToArray();
    }

    private static string? FindSystemFont()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans");
            using var p = Process.Start(start);
            if (p is null) return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            return path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (!own) return;
        var unloaded = new HashSet<uint>();
        foreach (var f in loaded)
            if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id && unloaded.Add(f.Texture.Id)) Raylib.UnloadFont(f);
    }
}
