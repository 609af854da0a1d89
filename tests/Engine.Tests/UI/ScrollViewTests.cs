using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A 400-high viewport onto 1000-high content: dragged by the pointer, never past either end, and shorter to scroll once it grows.</summary>
public class ScrollViewTests
{
    readonly UiScene ui = new();
    readonly ScrollView scroll;
    readonly RectTransform content;

    public ScrollViewTests()
    {
        var viewport = ui.Box("Viewport", 100, 100, 400, 400);
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>();
        scroll = viewport.AddComponent<ScrollView>();
        var inner = ui.Box("Content", 0, 0, 400, 1000, viewport);
        ui.Add<Image>("Row", 0, 0, 400, 100, inner);
        content = inner.GetComponent<RectTransform>()!;
        scroll.Content = content;
    }

    [Theory]
    // drag from y 300 to: the offset it leaves
    [InlineData(450f, 150f)]
    [InlineData(2000f, 600f)] // past the bottom end of the content
    [InlineData(100f, 0f)]    // past the top
    public void A_drag_moves_the_content_with_the_pointer_within_its_overflow(float toY, float offset)
    {
        ui.Press(300, 300);
        ui.Move(300, toY);
        ui.Release(300, toY);

        Assert.Equal(offset, scroll.Offset, 2);
        Assert.Equal(500f - 1000f + offset, content.ScreenRect.Y, 1);
    }

    [Fact]
    public void A_taller_viewport_takes_back_what_it_no_longer_needs_to_scroll()
    {
        scroll.ScrollTo(600f);
        scroll.RectTransform.SizeDelta = new System.Numerics.Vector2(400f, 800f);
        ui.Frame();

        Assert.Equal(200f, scroll.Offset, 2);
    }
}
