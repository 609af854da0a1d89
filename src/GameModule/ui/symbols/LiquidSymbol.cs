using Engine;
using Engine.UI;

/// <summary>
/// Draws its liquid's symbol in its image while the colour-blind switch is on, dark on light
/// liquids and light on dark ones, and nothing while it is off.
/// </summary>
public sealed class LiquidSymbol : Component
{
    /// <summary>Below this the liquid reads as dark and takes a light symbol.</summary>
    const float DarkLiquid = 0.45f;

    static readonly Color Light = new(1f, 1f, 1f, 0.92f);
    static readonly Color Dark = new(0.1f, 0.08f, 0.16f, 0.85f);

    public Image? symbol;
    public string colorName = "";
    /// <summary>What the symbol is drawn on; its colour picks the symbol's.</summary>
    public Image? backing;

    protected override void Awake() => SavableChanged.AddListener(OnSavableChanged);

    protected override void Start()
    {
        if (colorName.Length == 0) colorName = RowBottle()?.bottleColor ?? "";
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
        symbol.Enabled = sprite is not null && GameSettings.Default.Get<ColorBlindSettingSavable>().Value;
        if (backing is { Color: var c }) symbol.Color = 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B < DarkLiquid ? Light : Dark;
    }

    /// <summary>A level row learns its colour from the bottle that made it.</summary>
    Bottle? RowBottle()
    {
        var row = Object.GetComponentInParent<InfoElement>();
        if (row is null) return null;
        foreach (var bottle in Scene.FindAll<Bottle>())
            if (bottle.bottleUIElement == row) return bottle;
        return null;
    }
}
