/*
 * Checks what the UI walk hands to a visitor: order, screen boxes, opacity, clipping and
 * transforms. The tests place elements in canvas units, run Walk with a collecting visitor and
 * inspect the items by index. The 540 x 960 screen makes the canvas scale 0.5, so expected screen
 * values are half the placed ones. A last test uses a visitor that only counts, to measure
 * allocation.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiWalkTests
{
    sealed class Collector : IUiVisitor
    {
        public readonly List<UiDrawItem> Items = new();

        public void Visit(in UiDrawItem item) => Items.Add(item);
    }

    /// <summary>
    /// Counts without storing, because a growing list would add its own allocations to the measured
    /// ones.
    /// </summary>
    sealed class Counter : IUiVisitor
    {
        public int Count;

        public void Visit(in UiDrawItem item) => Count++;
    }

    readonly UiScene ui = new(540, 960);

    List<UiDrawItem> Walk()
    {
        var collector = new Collector();
        ui.Scene.Ui.Walk(collector);
        return collector.Items;
    }

    [Fact]
    public void Items_come_in_draw_order_with_their_screen_box()
    {
        var back = ui.Add<Image>("Back", 0, 0, 1080, 1920);
        var button = ui.Button("Button", 100, 100, 400, 200);
        var label = ui.Add<TextLabel>("Label", 0, 0, 400, 200, button.Object);
        var hidden = ui.Add<Image>("Hidden", 0, 0, 10, 10);
        // An inactive object yields no item, so the walk below returns three items and not four.
        hidden.Object.SetActive(false);

        var items = Walk();

        Assert.Equal(new Graphic[] { back, button.GetComponent<Image>()!, label }, items.ConvertAll(i => i.Element));
        // The label sits at the button's corner: (100, 100) with size 400 x 200, halved to (50,
        // 50) with size 200 x 100.
        RectAssert.Equal(new Rect(50, 50, 200, 100), items[2].ScreenRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), items[2].Scale);
        Assert.Null(items[0].Control);
        Assert.Same(button, items[2].Control); // the label is styled with its button
    }

    [Fact]
    public void Opacity_multiplies_down_the_groups_and_masks_give_the_clip()
    {
        var panel = ui.Box("Panel", 0, 0, 1080, 1920);
        panel.AddComponent<ContentGroup>().Alpha = 0.5f;
        var view = ui.Add<Mask>("View", 100, 100, 400, 400, panel).Object;
        view.AddComponent<ContentGroup>().Alpha = 0.5f;
        var frame = view.AddComponent<Image>();
        ui.Add<Image>("Row", 0, 300, 800, 200, view);

        var items = Walk();

        // The row is under both groups: 0.5 x 0.5 = 0.25. The panel has no graphic and gives no
        // item, so the view's own image is item 0 and the row item 1.
        Assert.Equal(0.25f, items[1].Opacity);
        Assert.False(items[0].Clipped); // a mask does not clip its own graphic
        Assert.True(items[1].Clipped);
        RectAssert.Equal(new Rect(50, 50, 200, 200), items[1].Clip);
        Assert.Same(frame, items[0].Element);
    }

    [Fact]
    public void Scale_and_rotation_reach_the_painter_about_the_pivot()
    {
        var icon = ui.Add<Image>("Spinner", 200, 200, 100, 100);
        // Moving the pivot to the centre after placement makes (200, 200) the centre of the box,
        // not its corner.
        icon.RectTransform.Pivot = new Vector2(0.5f);
        icon.Object.LocalScale = new Vector3(2, 2, 1);
        icon.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6);

        var item = Walk()[0];

        Assert.Equal(30f, item.Rotation, 3);
        // Canvas scale 0.5 times local scale 2 gives 1. The box is then 100 x 100 around the pivot
        // at (100, 100), and the rotation is passed separately in degrees, not folded into the
        // box.
        Assert.Equal(1f, item.Scale.X, 3);
        Assert.Equal(new Vector2(100, 100), item.Pivot);
        RectAssert.Equal(new Rect(50, 50, 100, 100), item.ScreenRect);
    }

    [Fact]
    public void Walking_and_pointer_handling_allocate_nothing_per_frame()
    {
        var list = ui.Add<VerticalLayout>("List", 0, 0, 1080, 1920);
        for (var i = 0; i < 20; i++)
        {
            var button = ui.Button($"Button {i}", 0, 0, 500, 80, list.Object);
            ui.Add<TextLabel>("Label", 0, 0, 500, 80, button.Object);
        }
        ui.Add<Mask>("Mask", 0, 0, 300, 300, list.Object);
        var counter = new Counter();
        ui.Press(100, 1900);
        ui.Move(110, 1900);
        // One walk before measuring lets first-use work happen outside the measured part.
        ui.Scene.Ui.Walk(counter);

        var allocated = SteadyAllocation.Of(() =>
        {
            ui.Scene.Ui.Walk(counter);
            ui.Scene.Ui.HandlePointer();
        }, repeats: 2);

        Assert.Equal(0, allocated);
        // Twenty buttons give an image and a label each, 40 items per walk. Eleven walks are the
        // one above plus ten inside the measurement; the mask adds no item.
        Assert.Equal(40 * 11, counter.Count);
    }
}
