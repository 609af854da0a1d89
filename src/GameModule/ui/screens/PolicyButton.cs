/// <summary>Opens the privacy policy.</summary>
public sealed class PolicyButton : ButtonReaction
{
    public string policyUrl = "";

    protected override void OnClicked()
    {
        UiFeedback.ButtonClicked();
        // The address is read at click time, so a later change to policyUrl counts.
        UrlOpener.Open(policyUrl);
    }
}
