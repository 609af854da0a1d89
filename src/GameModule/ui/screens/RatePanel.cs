using Engine;
using Engine.UI;

/// <summary>
/// Asks for a rating after the summary of levels 4, 8, 16 ...: a high one goes to the store page,
/// a low one to a support mail. Once submitted it never asks again; declined, it asks at the next
/// asking level.
/// </summary>
public sealed class RatePanel : Panel
{
    public const string RatedKey = "Rated";
    public const string StorePageFormat = "market://details?id=";
    public const string SupportMailFormat = "mailto:{0}?subject={1}&body={2}";
    public const string SupportMailBody = "Send us some feedback.";
    /// <summary>The lowest rating sent to the store rather than to the support mail.</summary>
    public const int StoreRating = 4;

    public StringVariable SupportEmail = null!;
    public Button rateSubmitButton = null!;
    public Button rateDeclineButton = null!;
    public Button[] stars = [];
    public int initialLevel = 4;
    /// <summary>No platform of ours has an in-app review API: the scene turns this off, and the game's own prompt shows either way.</summary>
    public bool useSystemReviewAPI = true;
    public bool systemReviewAPIRequestPrepared;
    public bool showScheduled;
    public int currentRating;
    /// <summary>Where the store page is on a platform without a store app (an https address); empty for the store app's link.</summary>
    public StringVariable? storePageUrl;
    public string applicationIdentifier = "";
    public string productName = "";

    readonly List<Action> starHandlers = new();

    protected override void Awake()
    {
        rateSubmitButton.OnClick += OnSubmitClicked;
        rateDeclineButton.OnClick += OnDeclineClicked;
        for (var i = 0; i < stars.Length; i++)
        {
            var rating = i + 1;
            Action handler = () => SetRating(rating);
            starHandlers.Add(handler);
            stars[i].OnClick += handler;
        }
        LevelFinished.AddListener(OnLevelFinished);
        LevelSummaryFinished.AddListener(OnLevelSummaryFinished);
        EscapeClicked.AddListener(OnEscapeClicked);
    }

    protected override void OnDestroy()
    {
        rateSubmitButton.OnClick -= OnSubmitClicked;
        rateDeclineButton.OnClick -= OnDeclineClicked;
        for (var i = 0; i < stars.Length; i++) stars[i].OnClick -= starHandlers[i];
        LevelFinished.RemoveListener(OnLevelFinished);
        LevelSummaryFinished.RemoveListener(OnLevelSummaryFinished);
        EscapeClicked.RemoveListener(OnEscapeClicked);
    }

    /// <summary>Whether finishing level number <paramref name="displayIndex"/> asks: from the initial level on, at powers of two, until rated.</summary>
    public bool Asks(int displayIndex) =>
        displayIndex >= initialLevel && (displayIndex & (displayIndex - 1)) == 0 && Prefs.GetInt(RatedKey, 0) != 1;

    void OnLevelFinished(LevelFinished e)
    {
        if (e.LevelResult == LevelResult.Completed && Asks(e.DisplayIndex)) showScheduled = true;
    }

    void OnLevelSummaryFinished(LevelSummaryFinished e)
    {
        if (!showScheduled) return;
        showScheduled = false;
        if (useSystemReviewAPI) Log.Info("no in-app review API on this platform; the game's own rate prompt shows");
        Show(true);
    }

    public override void Show(bool shouldAnimate)
    {
        SetRating(0);
        base.Show(shouldAnimate);
    }

    public override void OnEscapeClicked(EscapeClicked e) => Hide(true);

    public void SetRating(int rating)
    {
        if (rating > 0) UiFeedback.ButtonClicked();
        currentRating = rating;
        for (var i = 0; i < stars.Length; i++)
            if (stars[i].Object.FindChild("Fill") is { } fill) fill.SetActive(i < rating);
    }

    void OnSubmitClicked()
    {
        UiFeedback.ButtonClicked();
        Prefs.SetInt(RatedKey, 1);
        UrlOpener.Open(currentRating < StoreRating ? SupportMail() : StorePage());
        new RatingSubmitted(currentRating).Invoke();
        Hide(true);
    }

    void OnDeclineClicked()
    {
        UiFeedback.ButtonClicked();
        Hide(true);
    }

    string StorePage() => storePageUrl is { Value.Length: > 0 } page ? page.Value : StorePageFormat + applicationIdentifier;

    public string SupportMail() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, SupportMailFormat, SupportEmail.Value, Escape(productName + " Feedback"), Escape(SupportMailBody));

    static string Escape(string text) => System.Net.WebUtility.UrlEncode(text).Replace("+", "%20");
}
