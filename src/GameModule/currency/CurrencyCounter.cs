/// <summary>The balance on the currency strip: set at once when created, animated on every change of the balance.</summary>
public sealed class CurrencyCounter : Counter
{
    protected override void Awake()
    {
        base.Awake();
        Initialize(GameState.Default.Get<CurrencySavable>().Value);
        SavableChanged.AddListener(OnSavableChanged);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SavableChanged.RemoveListener(OnSavableChanged);
    }

    void OnSavableChanged(SavableChanged e)
    {
        if (e.Savable is CurrencySavable) Set(GameState.Default.Get<CurrencySavable>().Value);
    }
}
