using System.Numerics;
using System.Text;
using Engine;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The UI's font: a TTF found on this machine, else raylib's own. Text is turned into UTF-8 once
/// per distinct string, so drawing and measuring the same label every frame allocates nothing.
/// </summary>
sealed class FontSet : IDisposable
{
    /// <summary>Glyphs are rendered this big and scaled down, with mipmaps, to every size.</summary>
    const int AtlasSize = 96;
    const int CacheLimit = 4096;

    readonly Dictionary<string, byte[]> utf8 = new();
    readonly bool owned;

    public FontSet(string? path)
    {
        if (path is not null)
        {
            var codepoints = Codepoints();
            Font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            owned = Raylib.IsFontValid(Font) && Font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
            if (!owned) Log.Warning($"font \"{path}\" could not be loaded; using the built-in font");
        }
        if (!owned) Font = Raylib.GetFontDefault();
        var texture = Font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Font = Font with { Texture = texture };
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
    }

    public Font Font { get; private set; }

    /// <summary>Letter spacing as a share of the size; raylib's own font needs a little.</summary>
    public float Spacing(float size) => owned ? 0f : size / 10f;

    public unsafe Vector2 Measure(string text, float size)
    {
        fixed (byte* p = Bytes(text)) return Raylib.MeasureTextEx(Font, (sbyte*)p, size, Spacing(size));
    }

    public unsafe void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        fixed (byte* p = Bytes(text)) Raylib.DrawTextEx(Font, (sbyte*)p, topLeft, size, Spacing(size), color);
    }

    byte[] Bytes(string text)
    {
        if (utf8.TryGetValue(text, out var bytes)) return bytes;
        if (utf8.Count >= CacheLimit) utf8.Clear(); // counters make new strings; keep the cache bounded
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        utf8[text] = bytes;
        return bytes;
    }

    /// <summary>Latin with its Western and Central European letters, and common punctuation.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 383; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2605, 0x2713 });
        return list.ToArray();
    }

    public void Dispose()
    {
        utf8.Clear();
        if (owned) Raylib.UnloadFont(Font);
    }
}
