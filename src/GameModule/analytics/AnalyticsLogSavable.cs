/// <summary>Settings set: whether analytics events are kept in the local event log (on unless the player turns it off).</summary>
public class AnalyticsLogSavable : SingleValueSavable<bool>
{
    protected override bool DefaultValue => true;
}
