/*
 * Builds the unlock note: a CollectibleUnlockedToast on the root, its content group, and a
 * safe-area layer inside that holds the pill. The pill and icon images are not raycast targets, so
 * they take no touches.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The note that an item was unlocked, a pill near the top over every screen.</summary>
public static class ToastBuilder
{
    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Unlock Toast");
        var toast = root.AddComponent<CollectibleUnlockedToast>();
        toast.content = UiKit.Content(root);
        var safe = UiKit.Stretch(toast.content.Object, "Safe Area");
        safe.AddComponent<SafeArea>();
        var pill = UiKit.Image(safe, "Pill", UiKit.Top, new Vector2(0f, -260f), new Vector2(760f, 130f), UiStyle.Ribbon, UiSprites.Pill);
        UiKit.Image(pill.Object, "Icon", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(70f), UiStyle.Gold, UiSprites.IconCollection);
        // Shifted right to clear the icon: the text starts 240 left of centre, the icon ends at
        // 265.
        UiKit.Label(pill.Object, "Text", "ItemUnlocked", UiKit.Center, new Vector2(40f, 0f), new Vector2(560f, 110f), UiStyle.BodySize, UiStyle.OnButton);
    }
}
