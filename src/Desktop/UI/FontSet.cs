using System.Numerics;
using System.Text;
using Engine;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The UI's font: a TTF found on this machine, else raylib's own. Its glyphs are rasterised on a
/// worker thread from the moment the painter is made, while the scene builds, and uploaded on
/// the first use. Text is turned into UTF-8 once per distinct string, so drawing and measuring
/// the same label every frame allocates nothing.
/// </summary>
sealed class FontSet : IDisposable
{
    /// <summary>Glyphs are rendered this big and scaled down, with mipmaps, to every size.</summary>
    const int AtlasSize = 96;
    /// <summary>Pixels between glyphs in the atlas, as raylib's own loader leaves.</summary>
    const int GlyphPadding = 4;
    const int CacheLimit = 4096;

    readonly Dictionary<string, byte[]> utf8 = new();
    readonly string? path;
    Task<Rasterised?>? rasterising;
    Font font;
    bool owned;

    /// <summary>What the worker made: raylib's glyph and rectangle arrays and the atlas image, for the main thread to upload.</summary>
    readonly record struct Rasterised(nint Glyphs, nint Recs, int Count, Image Atlas);

    public FontSet(string? path)
    {
        this.path = path;
        if (path is null) Use(Raylib.GetFontDefault(), own: false);
        else rasterising = Task.Run(() => Rasterise(path));
    }

    public Font Font
    {
        get
        {
            if (rasterising is not null) Upload();
            return font;
        }
    }

    static unsafe Rasterised? Rasterise(string path)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var codepoints = Codepoints();
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, AtlasSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
            return new Rasterised((nint)glyphs, (nint)recs, codepoints.Length, atlas);
        }
    }

    unsafe void Upload()
    {
        var made = rasterising!.Result;
        rasterising = null;
        if (made is not { } m)
        {
            Log.Warning($"font \"{path}\" could not be loaded; using the built-in font");
            Use(Raylib.GetFontDefault(), own: false);
            return;
        }
        var texture = Raylib.LoadTextureFromImage(m.Atlas);
        Raylib.UnloadImage(m.Atlas);
        Use(new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = m.Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = (Rectangle*)m.Recs,
            Glyphs = (GlyphInfo*)m.Glyphs,
        }, own: true);
    }

    void Use(Font loaded, bool own)
    {
        owned = own;
        var texture = loaded.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font = loaded with { Texture = texture };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    }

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
        if (rasterising is not null) Upload(); // frees what the worker made, through the one unload below
        if (owned) Raylib.UnloadFont(font);
    }
}
