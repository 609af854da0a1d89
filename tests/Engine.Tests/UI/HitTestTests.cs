/*
 * Checks which element, if any, lies under a screen point, through IsOverUI for a yes or no and
 * Raycast for the topmost element. Each test builds a small tree in a fresh scene and probes
 * points chosen to tell one rule from another: active state, groups, masks, draw order, canvas
 * order and rotation. Points are in pixels with y going up, and the scene's default screen makes
 * one canvas unit one pixel.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    readonly UiScene ui = new();

    [Fact]
    public void Only_active_raycast_targets_count()
    {
        var image = ui.Add<Image>("Image", 100, 100, 200, 200);
        var label = ui.Add<TextLabel>("Label", 500, 100, 200, 200);

        Assert.True(ui.Scene.Ui.IsOverUI(new Vector2(150, 150)));
        Assert.False(ui.Scene.Ui.IsOverUI(new Vector2(350, 150)));
        Assert.False(ui.Scene.Ui.IsOverUI(new Vector2(550, 150))); // labels let the pointer through by default

        label.RaycastTarget = true;
        Assert.True(ui.Scene.Ui.IsOverUI(new Vector2(550, 150)));

        // Disabling the component and deactivating its object are separate switches, and either
        // one alone takes the image out of hit testing.
        image.Enabled = false;
        Assert.False(ui.Scene.Ui.IsOverUI(new Vector2(150, 150)));
        image.Enabled = true;
        image.Object.SetActive(false);
        Assert.False(ui.Scene.Ui.IsOverUI(new Vector2(150, 150)));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)] // a greyed-out panel still keeps presses off the board
    [InlineData(true, false, false)]
    public void Groups_that_do_not_block_rays_let_the_pointer_through(bool interactable, bool blocksRays, bool expected)
    {
        var panel = ui.Box("Panel", 0, 0, 1080, 1920);
        var group = panel.AddComponent<ContentGroup>();
        group.Interactable = interactable;
        group.BlocksRays = blocksRays;
        var inner = ui.Box("Inner", 100, 100, 300, 300, panel);
        inner.AddComponent<ContentGroup>(); // a nested group cannot switch blocking back on
        // Lands at (100, 100) to (200, 200) on the screen, around the probed point. The boxes have
        // no graphic, so the result depends on this image and the groups above it.
        ui.Add<Image>("Image", 0, 0, 100, 100, inner);

        Assert.Equal(expected, ui.Scene.Ui.IsOverUI(new Vector2(150, 150)));
    }

    [Fact]
    public void A_mask_clips_hit_testing_of_its_descendants()
    {
        var viewport = ui.Add<Mask>("Viewport", 100, 100, 400, 400).Object;
        // Its x is relative to the viewport, so it runs from -100 to 900 on the screen. The probes
        // at 50 and 700 are inside the row and fail only because the mask spans 100 to 500.
        ui.Add<Image>("Row", -200, 150, 1000, 100, viewport); // pokes out on both sides

        Assert.True(ui.Scene.Ui.IsOverUI(new Vector2(300, 300)));
        Assert.False(ui.Scene.Ui.IsOverUI(new Vector2(50, 300)));
        Assert.False(ui.Scene.Ui.IsOverUI(new Vector2(700, 300)));
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap()
    {
        var outer = ui.Add<Mask>("Outer", 0, 0, 500, 500).Object;
        var inner = ui.Add<Mask>("Inner", 300, 300, 500, 500, outer).Object;
        // Offset by -300 from inner, it covers (0, 0) to (1080, 1080), so only the masks can
        // reject a probe. Their overlap is 300 to 500 on both axes. The miss at (200, 200) also
        // shows that a mask is no target by itself.
        ui.Add<Image>("Fill", -300, -300, 1080, 1080, inner);

        Assert.True(ui.Scene.Ui.IsOverUI(new Vector2(400, 400)));
        Assert.False(ui.Scene.Ui.IsOverUI(new Vector2(200, 200))); // inside outer only
        Assert.False(ui.Scene.Ui.IsOverUI(new Vector2(600, 600))); // inside inner only
    }

    [Fact]
    public void The_topmost_element_wins()
    {
        var back = ui.Add<Image>("Back", 0, 0, 600, 600);
        var child = ui.Add<Image>("Child", 100, 100, 200, 200, back.Object);
        var front = ui.Add<Image>("Front", 250, 250, 600, 600);

        Assert.Same(back, ui.Scene.Ui.Raycast(new Vector2(50, 50)));
        Assert.Same(child, ui.Scene.Ui.Raycast(new Vector2(150, 150))); // children draw over their parent
        Assert.Same(front, ui.Scene.Ui.Raycast(new Vector2(275, 275))); // later siblings draw over earlier ones

        // Front now comes before Back among the siblings, so Back's whole subtree, Child included,
        // is drawn over it.
        front.Object.SetSiblingIndex(0);
        Assert.Same(child, ui.Scene.Ui.Raycast(new Vector2(275, 275)));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_the_tree_order()
    {
        var overlayRoot = ui.Scene.CreateObject("Overlay");
        var overlay = overlayRoot.AddComponent<Canvas>();
        var popup = overlayRoot.AddChild("Popup").AddComponent<Image>();
        // Only the size is set: the default anchors and pivot centre the popup, which puts it
        // under the probed point.
        popup.RectTransform.SizeDelta = new Vector2(400, 400);
        var under = ui.Add<Image>("Under", 0, 0, 1080, 1920);
        var centre = new Vector2(540, 960);

        Assert.Same(popup, ui.Scene.Ui.Raycast(centre)); // same order: the later canvas

        overlay.SortOrder = -1;
        Assert.Same(under, ui.Scene.Ui.Raycast(centre));

        overlay.SortOrder = 5;
        Assert.Same(popup, ui.Scene.Ui.Raycast(centre));
        // The list runs from the bottom canvas to the top one, so the higher sort order comes
        // last.
        Assert.Equal(new[] { ui.Canvas, overlay }, ui.Scene.Ui.Canvases);
    }

    [Fact]
    public void Rotated_elements_are_hit_inside_their_turned_box()
    {
        var bar = ui.Add<Image>("Bar", 0, 0, 400, 40);
        bar.RectTransform.AnchorMin = bar.RectTransform.AnchorMax = bar.RectTransform.Pivot = new Vector2(0.5f);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        // A quarter turn about the centre (540, 960) makes the 400 by 40 bar cover x 520 to 560
        // and y 760 to 1160. The first probe would miss the unturned bar and the second would hit
        // it, so ignoring the rotation fails both checks.
        bar.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        Assert.True(ui.Scene.Ui.IsOverUI(new Vector2(540, 1100)));
        Assert.False(ui.Scene.Ui.IsOverUI(new Vector2(700, 960)));
    }
}
