using Engine;
using Engine.UI;

/// <summary>Writes the revive's price into the currency revive button's label.</summary>
public sealed class ReviveButtonCurrency : Component
{
    public IntVariable? reviveCost;
    public TextLabel? reviveCostLabel;

    protected override void Awake()
    {
        if (reviveCostLabel is not null) reviveCostLabel.Text = LocalizationManager.Format(reviveCostLabel.Text, reviveCost?.Value ?? 0);
    }
}
