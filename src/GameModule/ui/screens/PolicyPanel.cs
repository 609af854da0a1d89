using Engine.UI;

/// <summary>The gate shown on every start until the policy is accepted; the menus wait behind it.</summary>
public sealed class PolicyPanel : Panel
{
    public Button? acceptButton;

    protected override void Awake()
    {
        if (acceptButton is not null) acceptButton.OnClick += OnAcceptClicked;
    }

    protected override void OnDestroy()
    {
        if (acceptButton is not null) acceptButton.OnClick -= OnAcceptClicked;
    }

    protected override void Start()
    {
        base.Start();
        if (GameSettings.Default.Get<PolicyAcceptedSavable>().Value) return;
        UiFeedback.ButtonClicked();
        Show(false);
    }

    void OnAcceptClicked()
    {
        GameSettings.Default.Get<PolicyAcceptedSavable>().Value = true;
        Hide(true);
        UiFeedback.ButtonClicked();
        new PolicyAccepted().Invoke();
    }
}
