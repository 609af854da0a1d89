using Engine;
using Engine.UI;

/// <summary>
/// Draws its liquid's symbol in its image while the colour-blind switch is on, dark on light
/// liquids and light on dark ones, and nothing while it is off.
/// </summary>
public sealed class LiquidSymbol : Component
{
    public Image? symbol;
    public string colorName = "";
    /// <summary>What the symbol is drawn on; its colour picks the symbol's.</summary>
    public Image? backing;

    protected override void Awake() => SavableChanged.AddListener(OnSavableChanged);

    protected override void Start()
    {
        // A level row learns its colour from the row it sits in.
        if (colorName.Length == 0) colorName = Object.GetComponentInParent<InfoElement>()?.colorName ?? "";
        Refresh();
    }

    protected override void OnDestroy() => SavableChanged.RemoveListener(OnSavableChanged);

    void OnSavableChanged(SavableChanged e)
    {
        if (e.Savable is ColorBlindSettingSavable) Refresh();
    }

    public void Refresh()
    {
        if (symbol is null) return;
        var sprite = LiquidSymbols.Of(colorName);
        symbol.Sprite = sprite;
        symbol.Enabled = sprite is not null && LiquidSymbols.Shown;
        if (backing is not null) symbol.Color = LiquidSymbols.On(backing.Color);
    }
}
