/// <summary>A hidden control: enough quick taps in a row switch developer mode on or off and open the developer screen.</summary>
public sealed class DeveloperModeToggle : ButtonReaction
{
    public int requiredClicksCount = 7;
    public float timeout = 0.5f;
    public int counter;
    public float lastClicked = float.NegativeInfinity;

    protected override void OnClicked()
    {
        var now = Time.UnscaledTime;
        if (now - lastClicked < timeout)
        {
            counter++;
            if (counter >= requiredClicksCount)
            {
                counter = 1;
                Toggle();
            }
        }
        else counter = 1;
        lastClicked = now;
    }

    static void Toggle()
    {
        var developerMode = GameSettings.Default.Get<DeveloperModeSavable>();
        developerMode.Value = !developerMode.Value;
        new DeveloperPanelRequested().Invoke();
    }
}
