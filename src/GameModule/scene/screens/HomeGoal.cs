using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Home's view of the next level, in the empty board between the title and the level number: its bottles and what they need.</summary>
public static class HomeGoal
{
    /// <summary>A level has at most this many bottles to show.</summary>
    const int Slots = 6;

    static readonly Vector2 BottleSize = new(130f, 170f);

    public static void Build(SceneObject safe)
    {
        var o = UiKit.Rect(safe, "Level Goal", UiKit.Center, new Vector2(0f, -60f), new Vector2(900f, 330f));
        UiKit.Label(o, "Goal", "LevelGoal", UiKit.Top, new Vector2(0f, -30f), new Vector2(860f, 60f), UiStyle.SmallTextSize, UiStyle.OnButton.WithAlpha(0.8f));
        var preview = o.AddComponent<LevelGoalPreview>();
        for (var i = 0; i < Slots; i++) preview.slots.Add(Slot(o));
    }

    static LevelGoalSlot Slot(SceneObject parent)
    {
        var o = UiKit.Rect(parent, "Bottle", UiKit.Center, Vector2.Zero, new Vector2(180f, 240f));
        var slot = o.AddComponent<LevelGoalSlot>();
        slot.bottle = UiKit.Image(o, "Picture", UiKit.Center, new Vector2(0f, 10f), BottleSize, Color.White, UiSprites.Bottle);
        var symbolObject = UiKit.Rect(slot.bottle.Object, "Symbol", UiKit.Center, new Vector2(0f, -22f), new Vector2(64f));
        slot.symbol = symbolObject.AddComponent<LiquidSymbol>();
        slot.symbol.symbol = UiKit.Image(symbolObject, Color.White);
        slot.symbol.symbol.Enabled = false;
        slot.symbol.backing = slot.bottle;
        slot.need = UiKit.Text(UiKit.Rect(o, "Need", UiKit.Bottom, new Vector2(0f, 0f), new Vector2(180f, 60f)), "", UiStyle.BodySize, UiStyle.OnButton);
        return slot;
    }
}
