using Engine;
using Engine.UI;

/// <summary>One bottle of <see cref="LevelGoalPreview"/>: its picture in the liquid's colour, its symbol and the cells it needs.</summary>
public sealed class LevelGoalSlot : UiComponent
{
    public Image? bottle;
    public LiquidSymbol? symbol;
    public TextLabel? need;

    public void Show(string colorName, Color liquid, int cells)
    {
        if (bottle is not null) bottle.Color = liquid.WithAlpha(1f);
        if (need is not null) need.Text = "\u00d7" + cells;
        if (symbol is null) return;
        symbol.colorName = colorName;
        symbol.Refresh();
    }
}
