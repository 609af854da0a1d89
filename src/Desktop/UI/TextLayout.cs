using Engine.UI;

namespace Desktop.UI;

/// <summary>
/// A label's text broken into lines at a size that fits, kept until the text, the box or the
/// size changes, so a still label costs no measuring per frame. No size goes below
/// <see cref="TextLabel.SmallestPixelSize"/> at the canvas's scale: on a small window the text
/// stays readable and may reach past its box.
/// </summary>
sealed class TextLayout
{
    readonly List<string> lines = new();
    readonly List<float> widths = new();
    string text = "";
    float boxWidth = -1, boxHeight = -1, requestedSize = -1;
    bool wrap, autoSize;

    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<float> Widths => widths;
    public float Size { get; private set; }
    public float LineHeight => Size * 1.15f;

    /// <param name="pixelsPerUnit">The canvas's scale times <paramref name="animatedScale"/>, the label's own and its parents'.</param>
    public void Update(FontSet font, TextLabel label, float width, float height, float pixelsPerUnit, float animatedScale)
    {
        // A label scaled in or out by an animation shrinks below the least with it.
        var least = TextLabel.SmallestPixelSize * animatedScale;
        var size = MathF.Max(label.FontSize * pixelsPerUnit, least);
        if (label.Text == text && width == boxWidth && height == boxHeight && size == requestedSize && label.Wrap == wrap && label.AutoSize == autoSize) return;
        text = label.Text;
        boxWidth = width;
        boxHeight = height;
        requestedSize = size;
        wrap = label.Wrap;
        autoSize = label.AutoSize;

        if (!autoSize)
        {
            Break(font, size, width);
            return;
        }
        // The largest size between the bounds whose lines fit the box, found by halving.
        float low = MathF.Max(label.MinFontSize * pixelsPerUnit, least), high = MathF.Max(label.MaxFontSize * pixelsPerUnit, low);
        for (var i = 0; i < 10 && high - low > 0.5f; i++)
        {
            var mid = (low + high) * 0.5f;
            if (Fits(font, mid, width, height)) low = mid; else high = mid;
        }
        if (Fits(font, high, width, height)) low = high;
        Break(font, low, width);
    }

    bool Fits(FontSet font, float size, float width, float height)
    {
        Break(font, size, width);
        if (lines.Count * LineHeight > height + 0.5f) return false;
        for (var i = 0; i < widths.Count; i++)
            if (widths[i] > width + 0.5f) return false;
        return true;
    }

    void Break(FontSet font, float size, float width)
    {
        Size = size;
        lines.Clear();
        widths.Clear();
        // Most labels are one paragraph: then the text itself is the line, and nothing is split.
        if (!text.Contains('\n')) BreakParagraph(font, text, size, width);
        else foreach (var paragraph in text.Split('\n')) BreakParagraph(font, paragraph, size, width);
    }

    void BreakParagraph(FontSet font, string paragraph, float size, float width)
    {
        if (!wrap || font.Measure(paragraph, size).X <= width)
        {
            Add(font, paragraph);
            return;
        }
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.Measure(candidate, size).X > width)
            {
                Add(font, line);
                line = word;
            }
            else line = candidate;
        }
        Add(font, line);
    }

    void Add(FontSet font, string line)
    {
        lines.Add(line);
        widths.Add(font.Measure(line, Size).X);
    }
}
