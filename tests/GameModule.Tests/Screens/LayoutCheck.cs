using System.Numerics;
using Engine;
using Engine.UI;

namespace GameModule.Tests.Screens;

/// <summary>
/// Looks over what the UI draws now as a player would: every text (where its words are drawn) and
/// control on top (not under a screen-wide backdrop) must lie inside the screen and inside the
/// graphic that holds it (its card, its button), and touch no other text or control beside it. What a scrolled card holds is judged against the card's whole content instead
/// of the screen. Text width is estimated from the number of characters, since headless there is no font.
/// </summary>
sealed class LayoutCheck : IUiVisitor
{
    /// <summary>Width of an average character of the bold face, in ems, a little on the wide side.</summary>
    const float CharWidth = 0.56f;
    const float LineHeight = 1.15f;
    const float Slack = 1f;

    readonly record struct Piece(string What, SceneObject Object, Rect Screen);

    readonly List<Piece> pieces = new();
    readonly Dictionary<SceneObject, Rect> graphics = new();
    readonly List<string> problems = new();
    Rect screen;

    public static IReadOnlyList<string> Run(Scene scene, string where)
    {
        var check = new LayoutCheck { screen = new Rect(Vector2.Zero, scene.Input.ScreenSize) };
        scene.Ui.Walk(check);
        check.Judge();
        return check.problems.Select(p => $"{where}: {p}").ToList();
    }

    public void Visit(in UiDrawItem item)
    {
        if (item.Opacity * item.Element.Color.A < 0.05f) return;
        var o = item.Element.Object;
        var rect = item.ScreenRect;
        graphics[o] = rect;
        switch (item.Element)
        {
            case Image { RaycastTarget: true } image when Covers(rect) && image.Color.A * item.Opacity > 0.3f:
                // A screen laid over the others: what was drawn so far lies beneath it.
                pieces.Clear();
                break;
            case TextLabel label when label.Text.Trim().Length > 0:
                pieces.Add(new Piece($"text \"{label.Text}\" ({o.Name})", o, Drawn(label, rect, item.Scale.Y)));
                break;
            case Image when item.Control is { } control && control.Object == o && control.IsInteractable:
                pieces.Add(new Piece($"control {o.Name}", o, rect));
                break;
        }
    }

    bool Covers(Rect r) => r.Min.X <= screen.Min.X + Slack && r.Min.Y <= screen.Min.Y + Slack && r.Max.X >= screen.Max.X - Slack && r.Max.Y >= screen.Max.Y - Slack;

    /// <summary>
    /// Where the words are drawn: at the largest size between the label's bounds that fits its box
    /// (never under the least readable size), placed by its alignment, reaching past the box when
    /// even the smallest does not fit.
    /// </summary>
    static Rect Drawn(TextLabel label, Rect box, float pixelsPerUnit)
    {
        var least = TextLabel.SmallestPixelSize;
        var low = MathF.Max((label.AutoSize ? label.MinFontSize : label.FontSize) * pixelsPerUnit, least);
        var high = label.AutoSize ? MathF.Max(label.MaxFontSize * pixelsPerUnit, low) : low;
        var extent = Extent(label, box.Width, high);
        for (var size = high; size > low && (extent.X > box.Width + Slack || extent.Y > box.Height + Slack); )
        {
            size = MathF.Max(size * 0.95f, low);
            extent = Extent(label, box.Width, size);
        }
        var a = label.Alignment;
        return new Rect(box.X + (box.Width - extent.X) * a.Horizontal(), box.Y + (box.Height - extent.Y) * a.Vertical(), extent.X, extent.Y);
    }

    /// <summary>The width of the widest line and the height of all lines at this size, the words broken greedily at the box's width.</summary>
    static Vector2 Extent(TextLabel label, float boxWidth, float size)
    {
        var lines = 0;
        var widest = 0f;
        foreach (var paragraph in label.Text.Split('\n'))
        {
            lines++;
            var width = 0f;
            foreach (var word in paragraph.Split(' '))
            {
                var w = word.Length * CharWidth * size;
                var joined = width == 0f ? w : width + (word.Length + 1) * CharWidth * size;
                if (label.Wrap && width > 0f && joined > boxWidth)
                {
                    widest = MathF.Max(widest, width);
                    lines++;
                    width = w;
                }
                else width = joined;
            }
            widest = MathF.Max(widest, width);
        }
        return new Vector2(widest, lines * LineHeight * size);
    }

    void Judge()
    {
        foreach (var p in pieces)
        {
            var (holder, rect, scrolled) = Holder(p.Object);
            if (!scrolled && !Inside(p.Screen, screen)) problems.Add($"{p.What} at {p.Screen} is cut by the screen edge");
            if (holder is not null && !Inside(p.Screen, rect)) problems.Add($"{p.What} at {p.Screen} sticks out of {holder.Name} at {rect}");
        }
        for (var i = 0; i < pieces.Count; i++)
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var (a, b) = (pieces[i], pieces[j]);
                if (Within(a.Object, b.Object) || Within(b.Object, a.Object)) continue;
                if (Overlap(a.Screen, b.Screen)) problems.Add($"{a.What} at {a.Screen} overlaps {b.What} at {b.Screen}");
            }
    }

    /// <summary>The nearest drawn graphic among the object's parents (or the content of a scroll view), and whether it lies in a scroll view.</summary>
    (SceneObject?, Rect, bool Scrolled) Holder(SceneObject o)
    {
        (SceneObject?, Rect) holder = (null, default);
        for (var up = o.Parent; up is not null; up = up.Parent)
        {
            if (up.GetComponent<ScrollView>() is { Content: { } content })
                return holder.Item1 is null ? (content.Object, content.ScreenRect, true) : (holder.Item1, holder.Item2, true);
            if (holder.Item1 is null && graphics.TryGetValue(up, out var rect)) holder = (up, rect);
        }
        return (holder.Item1, holder.Item2, false);
    }

    static bool Within(SceneObject inner, SceneObject outer)
    {
        for (var up = inner; up is not null; up = up.Parent)
            if (up == outer) return true;
        return false;
    }

    static bool Inside(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - Slack && inner.Min.Y >= outer.Min.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > Slack && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > Slack;
}
