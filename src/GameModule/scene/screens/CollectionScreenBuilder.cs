/*
 * Builds the collection screen as a tree of UI objects on the canvas and wires its parts into one
 * CollectionPanel, which holds the featured element, the sections and the preview generator. Build
 * makes the fixed layer first, then the page with its tabs and two sections, and last the camera
 * rig, which is created in the scene rather than under the canvas. Both sections come from the
 * same Section method and differ in their CollectibleType and in the callback that fills the space
 * under the grid. The canvas should already carry its CanvasScaler, because Build looks it up
 * there for the preview generator.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The collection: the featured item large at the top, two tabs, a grid of slots per section, the
/// random unlock under the shop's grid, and the camera that pictures the items.
/// </summary>
public static class CollectionScreenBuilder
{
    const int Columns = 3;
    const int Rows = 4;
    static readonly Vector2 SlotSize = new(282f, 188f);
    /// <summary>
    /// Distance between slot centres. Against SlotSize it leaves gaps of 40 across and 46 down; the
    /// highlight border adds 12 on each side of a slot, so two neighbouring borders still stay 16
    /// and 22 apart.
    /// </summary>
    static readonly Vector2 SlotPitch = new(322f, 234f);
    static readonly Color LockedTint = new(0.32f, 0.3f, 0.42f, 1f);
    static readonly Color SlotCard = new(1f, 1f, 1f, 0.12f);
    /// <summary>
    /// Width over height of an item's picture; Element derives the picture's width from its height
    /// with it.
    /// </summary>
    const float PreviewAspect = 1.5f;

    public static void Build(SceneObject canvas, Scene scene)
    {
        var root = UiKit.Stretch(canvas, "Collection Panel");
        var panel = root.AddComponent<CollectionPanel>();
        panel.content = UiKit.Content(root);
        UiKit.Image(UiKit.Stretch(panel.content.Object, "Backdrop"), UiStyle.Backdrop.WithAlpha(0.94f), raycastTarget: true);
        var safe = UiKit.Stretch(panel.content.Object, "Safe Area");
        safe.AddComponent<SafeArea>();

        // The home button hangs on the safe area and not on the page, so it stays put while the
        // page scrolls.
        var home = UiKit.IconButton(safe, "Collection Home Button", UiSprites.IconHome, UiKit.TopLeft, new Vector2(100f, -90f), UiStyle.Secondary);
        home.Object.AddComponent<BackToHomeButton>();
        var page = Page(safe);
        panel.featuredElement = Element(page, "Featured Element", UiKit.Top, new Vector2(0f, -200f), new Vector2(600f, 400f), featured: true);

        var tabs = UiKit.Rect(page, "Tabs", UiKit.Top, new Vector2(0f, -552f), new Vector2(900f, 100f));
        var group = tabs.AddComponent<ToggleGroup>();
        Tab(tabs, group, CollectibleType.Currency, -225f);
        Tab(tabs, group, CollectibleType.RewardProgress, 225f);

        // A clear sheet over the whole panel, added after the safe area so that it lies above the
        // controls. It starts disabled, since otherwise it would take their touches; the random
        // unlock button receives it as its input blocker.
        var blocker = UiKit.Image(UiKit.Stretch(panel.content.Object, "Input Blocker"), Color.Clear, raycastTarget: true);
        blocker.Enabled = false;
        // Both sections get the same rectangle on the page, so they can only be read one at a
        // time.
        panel.sections =
        [
            Section(page, CollectibleType.Currency, section => RandomUnlock(section, blocker)),
            Section(page, CollectibleType.RewardProgress, section => RewardMeter(section)),
        ];
        panel.previews = PreviewCamera(scene, canvas.GetComponent<CanvasScaler>());
    }

    /// <summary>
    /// Everything under the currency strip, which stays on over the menus: a page of the reference
    /// screen's height that scrolls on a shorter one.
    /// </summary>
    static SceneObject Page(SceneObject safe)
    {
        // The viewport's top edge is lowered by StripReserve and the page is the reference height
        // less the same amount, so at the reference height the page just fills the viewport. The
        // two uses must change together. The clear image gives the viewport a surface for touches
        // that land between the controls.
        var viewport = UiKit.Stretch(safe, "Viewport");
        RectTransform.On(viewport).OffsetMax = new Vector2(0f, -UiStyle.StripReserve);
        UiKit.Image(viewport, Color.Clear, raycastTarget: true);
        viewport.AddComponent<Mask>();
        var page = UiKit.Rect(viewport, "Page", UiKit.Top, Vector2.Zero, new Vector2(UiStyle.ReferenceResolution.X, UiStyle.ReferenceResolution.Y - UiStyle.StripReserve));
        viewport.AddComponent<ScrollView>().Content = RectTransform.On(page);
        return page;
    }

    /// <summary>
    /// One tab: a quiet pill with a brighter "On" pill over it, which is handed to the toggle as
    /// its graphic. The caption key is the prefix plus the enum member's name, so renaming a
    /// CollectibleType member also changes the text key that is looked up.
    /// </summary>
    static void Tab(SceneObject tabs, ToggleGroup group, CollectibleType type, float x)
    {
        var o = UiKit.Rect(tabs, $"{type} Tab", UiKit.Center, new Vector2(x, 0f), new Vector2(420f, 100f));
        UiKit.Image(o, UiStyle.Quiet.WithAlpha(0.45f), UiSprites.Pill, raycastTarget: true);
        var on = UiKit.Image(UiKit.Stretch(o, "On"), UiStyle.Ribbon, UiSprites.Pill);
        UiKit.Label(UiKit.Stretch(o, "Label"), CollectionSection.TitleKeyPrefix + type, UiStyle.BodySize, UiStyle.OnButton);
        var toggle = o.AddComponent<Toggle>();
        toggle.Graphic = on;
        toggle.Group = group;
        o.AddComponent<CollectionTab>().type = type;
    }

    /// <summary>
    /// Makes a section with its grid of slots, then runs the callback on the section's object to
    /// add what belongs below the grid.
    /// </summary>
    static CollectionSection Section(SceneObject safe, CollectibleType type, Action<SceneObject> extra)
    {
        // The y is the grid's top edge at -620 less half its height: 4 rows of 234 make 936, so
        // the centre lies at -1088.
        var o = UiKit.Rect(safe, $"{type} Section", UiKit.Top, new Vector2(0f, -620f - Rows * SlotPitch.Y * 0.5f), new Vector2(Columns * SlotPitch.X, Rows * SlotPitch.Y));
        var section = o.AddComponent<CollectionSection>();
        section.type = type;
        var elements = new CollectionElement[Columns * Rows];
        for (var i = 0; i < elements.Length; i++)
        {
            // Slots fill row by row, centred across: the columns fall at x -322, 0 and 322, and
            // the rows at y -117, -351, -585 and -819. Slot index 4 is column 1, row 1, so it sits
            // at (0, -351).
            var at = new Vector2((i % Columns - (Columns - 1) * 0.5f) * SlotPitch.X, -(i / Columns + 0.5f) * SlotPitch.Y);
            elements[i] = Element(o, $"Slot {i + 1}", UiKit.Top, at, SlotSize, featured: false);
        }
        // The first shop item is the game's own look, granted to everyone.
        if (type == CollectibleType.Currency) elements[0].isUnlocked = true;
        section.elements = elements;
        extra(o);
        return section;
    }

    /// <summary>
    /// Makes either the large featured view or a grid slot. Only a slot takes touches and has a
    /// Button and a highlight border; its border stays active with just the image disabled, while
    /// the featured view's border object is switched off and never handed to the element.
    /// </summary>
    static CollectionElement Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool featured)
    {
        var o = UiKit.Rect(parent, name, anchor, position, size);
        var border = UiKit.Image(o, "Border", UiKit.Center, Vector2.Zero, size + new Vector2(24f), UiStyle.Gold, UiSprites.Rounded);
        UiKit.Image(o, SlotCard, UiSprites.Rounded, raycastTarget: !featured);
        var element = o.AddComponent<CollectionElement>();
        element.isFeatured = featured;
        element.featuredBorder = featured ? null : border;
        if (featured) border.Object.SetActive(false);
        else border.Enabled = false;
        // The name along the slot's foot, the picture above it at the pictures' own shape.
        var nameHeight = featured ? 70f : 44f;
        // The 24 is three margins of 8: above the picture, between picture and name, and below the
        // name. A slot gets 188 - 24 - 44 = 120 high and 180 wide; the featured view gets 306 high
        // and 459 wide. The Min keeps the picture inside a narrow element.
        var pictureHeight = size.Y - 24f - nameHeight;
        var picture = new Vector2(MathF.Min(size.X - 16f, pictureHeight * PreviewAspect), pictureHeight);
        element.previewImage = UiKit.Image(o, "Preview", UiKit.Top, new Vector2(0f, -8f - pictureHeight * 0.5f), picture, Color.White);
        element.lockIcon = UiKit.Image(o, "Lock", UiKit.Top, new Vector2(0f, -8f - pictureHeight * 0.5f), new Vector2(pictureHeight * 0.5f), Color.White.WithAlpha(0.9f), UiSprites.IconLock);
        element.lockedColor = LockedTint;
        element.nameText = UiKit.Text(UiKit.Rect(o, "Name", UiKit.Bottom, new Vector2(0f, 8f + nameHeight * 0.5f), new Vector2(size.X - 16f, nameHeight)), "", featured ? UiStyle.HeadingSize : UiStyle.SmallTextSize, UiStyle.OnButton);
        if (!featured) o.AddComponent<Button>();
        return element;
    }

    /// <summary>
    /// The button hangs below the section: its centre is 85 under the bottom edge and it is 130
    /// high, so it starts 20 below the grid.
    /// </summary>
    static void RandomUnlock(SceneObject section, Image blocker)
    {
        var button = UiKit.Button(section, "Unlock Random Button", "UnlockRandomFormat", UiKit.Bottom, new Vector2(0f, -85f), new Vector2(560f, 130f), UiStyle.Reward);
        UiKit.Image(button.Object, "Coin", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(80f), UiStyle.Gold, UiSprites.Coin);
        var overlay = UiKit.Image(UiKit.Stretch(button.Object, "Inactive"), UiStyle.Quiet.WithAlpha(0.75f), UiSprites.Pill);
        var unlock = button.Object.AddComponent<UnlockRandomCollectibleButton>();
        // The same cost asset feeds the notification badge on the home screen, so the price and
        // the badge work from one value.
        unlock.currencyCost = SettingsAssets.Get<IntVariable>(ScreenTuning.UnlockCostAsset);
        unlock.currencyCostLabel = button.Object.GetComponentInChildren<TextLabel>(includeInactive: true);
        unlock.inactiveOverlay = overlay;
        unlock.inputBlocker = blocker;
    }

    /// <summary>
    /// Takes the place under the grid that the shop's section gives to its unlock button. The bar
    /// comes from RewardScreenBuilder, as on the home screen, so a change there shows in both.
    /// </summary>
    static void RewardMeter(SceneObject section)
    {
        UiKit.Label(section, "Meter Title", "RewardProgress", UiKit.Bottom, new Vector2(0f, -70f), new Vector2(600f, 56f), UiStyle.SmallTextSize, UiStyle.OnButton);
        RewardScreenBuilder.ProgressBar(section, UiKit.Bottom, new Vector2(0f, -125f), new Vector2(640f, 44f));
    }

    /// <summary>The camera that pictures each item's look, alone on the preview layer, and its generator.</summary>
    static CollectionPreviewGenerator PreviewCamera(Scene scene, CanvasScaler? scaler)
    {
        var o = scene.CreateObject("Collection Preview Generator");
        var generator = o.AddComponent<CollectionPreviewGenerator>();
        generator.canvasScaler = scaler;
        var eye = o.AddChild("Preview Camera");
        eye.Position = ThemePreview.CameraPosition;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = ThemePreview.CameraFieldOfView;
        // Only the preview layer's bit is set, so the camera leaves out objects on other layers.
        camera.CullingMask = 1 << ThemePreview.Layer;
        camera.Depth = -10f;
        generator.renderCamera = camera;
        generator.content = o.AddChild("Content");
        return generator;
    }
}
