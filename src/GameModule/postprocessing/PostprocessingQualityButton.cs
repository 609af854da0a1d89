using Engine.UI;

/// <summary>Steps the stored post-processing choice on, from off through low and medium to high and round again.</summary>
public class PostprocessingQualityButton : ButtonReaction
{
    public TextLabel caption = null!;

    static PostprocessingQualitySavable Stored => GameSettings.Default.Get<PostprocessingQualitySavable>();

    protected override void Start() => Show();

    protected override void OnClicked()
    {
        var values = Enum.GetValues<PostprocessingQuality>();
        Stored.Value = values[(Array.IndexOf(values, Stored.Value) + 1) % values.Length];
        Show();
    }

    void Show() => caption.Text = LocalizationManager.Localize("Post" + Stored.Value);
}
