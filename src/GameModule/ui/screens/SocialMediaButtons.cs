using Engine;
using Engine.UI;

/// <summary>
/// Links to the game's social pages: each tries the network's app first and falls back to its web
/// page when the app did not take the focus within a second.
/// </summary>
public sealed class SocialMediaButtons : Component
{
    const float AppLinkWait = 1f;

    public Button? twitterButton;
    public Button? facebookButton;
    public Button? instagramButton;
    public string twitterUrl = "";
    public string twitterAppUrl = "";
    public string instagramUrl = "";
    public string instagramAppUrl = "";
    public string facebookUrl = "";
    public string facebookAppUrl = "";

    /// <summary>
    /// Set while the application has lost the focus, which is how an app link shows it worked.
    /// The desktop host reports no focus changes, so there the web page always follows.
    /// </summary>
    public bool isPaused;

    protected override void Awake()
    {
        if (twitterButton is not null) twitterButton.OnClick += OnTwitterClicked;
        if (facebookButton is not null) facebookButton.OnClick += OnFacebookClicked;
        if (instagramButton is not null) instagramButton.OnClick += OnInstagramClicked;
    }

    protected override void OnDestroy()
    {
        if (twitterButton is not null) twitterButton.OnClick -= OnTwitterClicked;
        if (facebookButton is not null) facebookButton.OnClick -= OnFacebookClicked;
        if (instagramButton is not null) instagramButton.OnClick -= OnInstagramClicked;
    }

    void OnTwitterClicked() => StartRoutine(OpenLink(twitterAppUrl, twitterUrl));

    void OnFacebookClicked() => StartRoutine(OpenLink(facebookAppUrl, facebookUrl));

    void OnInstagramClicked() => StartRoutine(OpenLink(instagramAppUrl, instagramUrl));

    IEnumerator<Wait> OpenLink(string appUrl, string webUrl)
    {
        UrlOpener.Open(appUrl);
        yield return Wait.Seconds(AppLinkWait);
        if (isPaused)
        {
            isPaused = false;
            yield break;
        }
        UrlOpener.Open(webUrl);
    }
}
