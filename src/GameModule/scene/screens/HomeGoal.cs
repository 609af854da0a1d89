using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Home's view of the next level, in the empty board between the title and the reward meter: its bottles and what they need.</summary>
public static class HomeGoal
{
    /// <summary>A level has at most this many bottles to show.</summary>
    const int Slots = 6;

    static readonly Vector2 BottleSize = new(90f, 118f);

    public static RectTransform Build(SceneObject safe)
    {
        var o = UiKit.Rect(safe, "Level Goal", UiKit.Center, new Vector2(0f, 25f), new Vector2(900f, 240f));
        UiKit.Label(o, "Goal", "LevelGoal", UiKit.Top, new Vector2(0f, -25f), new Vector2(860f, 50f), UiStyle.SmallTextSize, UiStyle.OnButton.WithAlpha(0.8f));
        var preview = o.AddComponent<LevelGoalPreview>();
        for (var i = 0; i < Slots; i++) preview.slots.Add(Slot(o));
        return RectTransform.On(o);
    }

    static LevelGoalSlot Slot(SceneObject parent)
    {
        var o = UiKit.Rect(parent, "Bottle", UiKit.Bottom, new Vector2(0f, 95f), new Vector2(160f, 170f));
        var slot = o.AddComponent<LevelGoalSlot>();
        slot.bottle = UiKit.Image(o, "Picture", UiKit.Center, new Vector2(0f, 22f), BottleSize, Color.White, UiSprites.Bottle);
        var symbolObject = UiKit.Rect(slot.bottle.Object, "Symbol", UiKit.Center, new Vector2(0f, -16f), new Vector2(44f));
        slot.symbol = symbolObject.AddComponent<LiquidSymbol>();
        slot.symbol.symbol = UiKit.Image(symbolObject, Color.White);
        slot.symbol.symbol.Enabled = false;
        slot.symbol.backing = slot.bottle;
        slot.need = UiKit.Text(UiKit.Rect(o, "Need", UiKit.Bottom, new Vector2(0f, 22f), new Vector2(160f, 44f)), "", UiStyle.SmallTextSize, UiStyle.OnButton);
        return slot;
    }
}
