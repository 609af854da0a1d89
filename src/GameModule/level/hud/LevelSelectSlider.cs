/*
 * Links a slider that counts levels from 1 to the stored index that counts from 0, and asks for
 * new level content when the slider moves.
 */
using Engine;
using Engine.UI;

/// <summary>A developer control that jumps straight to any level, without the covering transition.</summary>
public sealed class LevelSelectSlider : Component
{
    public Slider? slider;
    public TextLabel? levelIndexLabel;
    public bool isInitialized;

    protected override void Awake()
    {
        if (slider is not null) slider.OnValueChanged += OnSliderValueChanged;
    }

    protected override void OnEnable()
    {
        if (slider is not null) slider.Value = GameState.Default.Get<LevelIndexSavable>().Value + 1;
    }

    protected override void OnDestroy()
    {
        if (slider is not null) slider.OnValueChanged -= OnSliderValueChanged;
    }

    void OnSliderValueChanged(float value)
    {
        var n = (int)value;
        if (levelIndexLabel is not null) levelIndexLabel.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The first change reported only writes the label; jumps begin with the second.
        if (!isInitialized)
        {
            isInitialized = true;
            return;
        }
        // Stored before the event is raised, because LevelManager reads the index when it handles
        // the transition.
        LevelOutcome.Instance?.SelectLevel(n - 1);
        new LevelTransitionStarted().Invoke();
    }
}
