/// <summary>Opens the terms of use.</summary>
public sealed class TermsButton : ButtonReaction
{
    public string termsUrl = "";

    protected override void OnClicked()
    {
        UiFeedback.ButtonClicked();
        UrlOpener.Open(termsUrl);
    }
}
