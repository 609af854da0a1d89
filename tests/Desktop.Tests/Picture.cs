using Raylib_cs;

namespace Desktop.Tests;

/// <summary>A PNG read back for checking: pixels by position, top-left origin.</summary>
sealed class Picture
{
    readonly Raylib_cs.Color[] pixels;

    public Picture(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a readable PNG");
        Width = image.Width;
        Height = image.Height;
        pixels = new Raylib_cs.Color[Width * Height];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            pixels[y * Width + x] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
    }

    public int Width { get; }
    public int Height { get; }

    public Raylib_cs.Color At(int x, int y) => pixels[y * Width + x];

    /// <summary>Colours that differ in their top four bits per channel: a blank or error frame has one or two.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        foreach (var p in pixels) seen.Add((p.R >> 4) << 8 | (p.G >> 4) << 4 | p.B >> 4);
        return seen.Count;
    }

    /// <summary>Share of pixels in a box (top-left origin) for which the test holds.</summary>
    public float Share(int x0, int y0, int x1, int y1, Func<Raylib_cs.Color, bool> test)
    {
        int hits = 0, all = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
        {
            all++;
            if (test(At(x, y))) hits++;
        }
        return all == 0 ? 0 : (float)hits / all;
    }
}
