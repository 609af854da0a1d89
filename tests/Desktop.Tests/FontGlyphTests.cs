/*
 * Guards against blank characters on screen by comparing each character in the localisation sheets
 * with the code points of the font set.
 */
using Desktop.UI;

public class FontGlyphTests
{
    [Fact]
    public void Every_character_of_the_localised_texts_has_a_glyph_in_the_font_atlas()
    {
        var glyphs = FontSet.Codepoints().ToHashSet();
        var sheets = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Localization"), "*.tsv");
        // Without any sheet the check below would pass having compared nothing.
        Assert.NotEmpty(sheets);

        // Runes keep a surrogate pair together as one code point. Values below the space, such as
        // tabs and line breaks, need no glyph.
        var missing = sheets
            .SelectMany(sheet => File.ReadAllText(sheet).EnumerateRunes()
                .Where(r => r.Value >= ' ' && !glyphs.Contains(r.Value))
                .Select(r => $"{Path.GetFileName(sheet)}: '{r}' (U+{r.Value:X4})"))
            .Distinct();
        Assert.Empty(missing);
    }
}
