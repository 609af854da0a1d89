/*
 * Builds the strip with the player's balance and returns the two parts that other builders need.
 * UiSceneBuilder passes the coin to the summary and reward screens, then moves the root above
 * them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The balance strip along the top of the menus and result screens.</summary>
public static class CurrencyStripBuilder
{
    /// <summary>The strip's root, and the coin the currency jump flies to.</summary>
    public readonly record struct CurrencyStrip(SceneObject Root, RectTransform Coin);

    public static CurrencyStrip Build(SceneObject canvas)
    {
        var root = UiKit.Stretch(canvas, "Currency Panel");
        var panel = root.AddComponent<CurrencyPanel>();
        panel.content = UiKit.Content(root);
        panel.useScaleAnimation = false;
        var safe = UiKit.Stretch(panel.content.Object, "Safe Area");
        safe.AddComponent<SafeArea>();

        var strip = UiKit.Image(safe, "Strip", UiKit.Top, new Vector2(0f, -100f), new Vector2(400f, 110f), UiStyle.Strip, UiSprites.Pill);
        // Measured from the strip's left edge, the coin spans -5 to 115 and stands 5 proud of the
        // strip above and below; the amount's box runs from 110 to 370.
        var coin = UiKit.Image(strip.Object, "Coin", new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(120f), UiStyle.Gold, UiSprites.Coin);
        var amount = UiKit.Rect(strip.Object, "Amount", new Vector2(0.5f), new Vector2(40f, 0f), new Vector2(260f, 90f));
        UiKit.Text(amount, "{0}", UiStyle.HeadingSize, UiStyle.OnButton);
        amount.AddComponent<CurrencyCounter>();
        return new CurrencyStrip(root, coin.RectTransform);
    }
}
