using System.Numerics;
using System.Text;
using Engine;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>
/// The UI's font: a TTF found on this machine, else raylib's own. Its glyphs and the atlas's
/// mipmaps are made on a worker thread from the moment it is made, before the window opens (none
/// of it needs the GL), and uploaded on the first use (the software GL takes a quarter second to make the
/// mipmaps itself). Text is turned into UTF-8 once per distinct string, so drawing and measuring
/// the same label every frame allocates nothing.
/// </summary>
sealed class FontSet : IDisposable
{
    /// <summary>
    /// Glyphs are rendered this big and scaled, with mipmaps, to every size: a title on a full-HD
    /// portrait screen is 72 px, and every window smaller scales down. At 96 px the atlas took twice the memory.
    /// </summary>
    const int AtlasSize = 64;
    /// <summary>Pixels between glyphs in the atlas, as raylib's own loader leaves.</summary>
    const int GlyphPadding = 4;

    byte[] utf8 = new byte[256];
    readonly string? path;
    Task<Rasterised?>? rasterising;
    Font font;
    bool owned;
    bool ready;

    /// <summary>What the worker made: raylib's glyph and rectangle arrays and the atlas image, for the main thread to upload.</summary>
    readonly record struct Rasterised(nint Glyphs, nint Recs, int Count, Image Atlas, Rectangle? White);

    /// <summary>
    /// Raylib's atlas keeps a 3 x 3 white square in its bottom-right corner; its middle texel, read
    /// magnified, is pure white, so shapes drawn through it look as through raylib's white texture and
    /// share text's texture (one draw for a run of labels and panels). None with raylib's own font.
    /// </summary>
    public Rectangle? WhiteTexel { get; private set; }

    public FontSet(string? path)
    {
        this.path = path;
        if (path is not null) rasterising = Task.Run(() => Rasterise(path));
    }

    /// <summary>The font on the GL, uploaded by the first call: the window must be open by then.</summary>
    public Font Font
    {
        get
        {
            if (ready) return font;
            ready = true;
            if (rasterising is not null) Upload();
            else Use(Raylib.GetFontDefault(), own: false);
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
            var white = WhiteCorner(atlas);
            Raylib.ImageMipmaps(&atlas);
            return new Rasterised((nint)glyphs, (nint)recs, codepoints.Length, atlas, white);
        }
    }

    /// <summary>The middle of the atlas's white corner, if all nine texels are opaque white.</summary>
    static Rectangle? WhiteCorner(Image atlas)
    {
        for (var y = atlas.Height - 3; y < atlas.Height; y++)
            for (var x = atlas.Width - 3; x < atlas.Width; x++)
            {
                var c = Raylib.GetImageColor(atlas, x, y);
                if (c.R != 255 || c.G != 255 || c.B != 255 || c.A != 255) return null;
            }
        return new Rectangle(atlas.Width - 2, atlas.Height - 2, 1, 1);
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
        WhiteTexel = m.White;
    }

    void Use(Font loaded, bool own)
    {
        owned = own;
        var texture = loaded.Texture;
        if (texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref texture);
        font = loaded with { Texture = texture };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    }

    /// <summary>Letter spacing as a share of the size; raylib's own font needs a little.</summary>
    public float Spacing(float size) => owned ? 0f : size / 10f;

    public unsafe Vector2 Measure(string text, float size)
    {
        fixed (byte* p = Utf8(text)) return Raylib.MeasureTextEx(Font, (sbyte*)p, size, Spacing(size));
    }

    public unsafe void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        fixed (byte* p = Utf8(text)) Raylib.DrawTextEx(Font, (sbyte*)p, topLeft, size, Spacing(size), color);
    }

    /// <summary>
    /// The text as raylib reads it, zero-terminated, in one buffer used again by every call: a
    /// counter shows a new string each frame, and encoding a label is cheaper than keeping it.
    /// </summary>
    byte[] Utf8(string text)
    {
        var length = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < length) utf8 = new byte[Math.Max(length, utf8.Length * 2)];
        utf8[Encoding.UTF8.GetBytes(text, utf8)] = 0;
        return utf8;
    }

    /// <summary>
    /// The letters of the game's seven languages (English, German, French, Spanish, Portuguese,
    /// Italian, Dutch: ASCII and Latin-1) and common punctuation; the rest of Latin would double the atlas.
    /// </summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2605, 0x2713 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (rasterising is not null) Upload(); // frees what the worker made, through the one unload below
        if (owned) Raylib.UnloadFont(font);
    }
}
