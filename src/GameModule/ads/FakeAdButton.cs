using Engine;
using Engine.UI;

/// <summary>A button of the fake ad panel: answers the last ad request with its own type and result.</summary>
public sealed class FakeAdButton : Component
{
    public AdType adType;
    public AdResult adResult;
    /// <summary>The source id of the last request, fake or not.</summary>
    public string sourceId = "";

    Button button = null!;

    protected override void Awake()
    {
        button = Object.RequireComponent<Button>();
        button.OnClick += OnClick;
        AdRequested.AddListener(OnAdRequested);
    }

    protected override void OnDestroy()
    {
        button.OnClick -= OnClick;
        AdRequested.RemoveListener(OnAdRequested);
    }

    void OnAdRequested(AdRequested e) => sourceId = e.SourceId;

    void OnClick() => new AdFinished(adType, adResult, sourceId).Invoke();
}
