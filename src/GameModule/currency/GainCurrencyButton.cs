/*
 * Turns a click into a rewarded ad request and a watched ad into a payment. OnClicked pays nothing
 * itself: the money comes when AdFinished arrives with this button's source id and the result
 * Watched, and it goes through Wallet.Pay.
 */
using Engine;
using Engine.UI;

/// <summary>Pays a fixed amount of currency for every watched rewarded ad it asked for.</summary>
public sealed class GainCurrencyButton : Component
{
    public const string AdSourceId = "GainCurrency";

    public IntVariable? currencyGain;
    public TextLabel? currencyGainLabel;
    public Button? button;
    public bool wasShown;

    int Gain => currencyGain?.Value ?? 0;

    protected override void Awake()
    {
        // The label's own text is the format and is overwritten here, so a later change of the
        // gain alters the payment but not the label.
        if (currencyGainLabel is not null) currencyGainLabel.Text = LocalizationManager.Format(currencyGainLabel.Text, Gain);
        button = GetComponent<Button>() ?? throw new InvalidOperationException($"GainCurrencyButton on \"{Object.Name}\" needs a Button");
        button.OnClick += OnClicked;
        AdFinished.AddListener(OnAdFinished);
    }

    protected override void OnEnable()
    {
        if (wasShown) new AdLureShown(AdSourceId).Invoke();
        wasShown = true;
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.OnClick -= OnClicked;
        AdFinished.RemoveListener(OnAdFinished);
    }

    void OnClicked() => new AdRequested(AdType.Rewarded, AdSourceId).Invoke();

    void OnAdFinished(AdFinished e)
    {
        if (e.SourceId != AdSourceId || e.AdResult != AdResult.Watched) return;
        Wallet.Pay(Gain);
    }
}
