/*
 * Counts rows cleared within a time window: the grid opens it with StartCombo and reports rows
 * through AddCombo, while Update runs the timer down and then resets the count.
 */
using Engine;
using Engine.Feedback;

/// <summary>Counts lines cleared within one window opened by the first clear, and celebrates them.</summary>
public sealed class ComboSystem : Component
{
    public float comboTime = 2.5f;
    public float timer;
    public int currentCombo;
    public FeedbackPlayer? x1ComboFeedback;
    public FeedbackPlayer? x2ComboFeedback;
    public FeedbackPlayer? x3ComboFeedback;
    public bool comboStarted;

    protected override void Update()
    {
        timer -= Time.DeltaTime;
        if (timer > 0f) return;
        currentCombo = 0;
        comboStarted = false;
    }

    public void StartCombo()
    {
        // Later clears do not extend an open window; with the default, 2.5 seconds cover the whole
        // chain.
        if (comboStarted) return;
        comboStarted = true;
        timer = comboTime;
    }

    public void AddCombo()
    {
        if (timer <= 0f) return;
        currentCombo++;
        // A fourth row still counts but plays no pop-up.
        var popUp = currentCombo switch { 1 => x1ComboFeedback, 2 => x2ComboFeedback, 3 => x3ComboFeedback, _ => null };
        popUp?.Play();
    }
}
