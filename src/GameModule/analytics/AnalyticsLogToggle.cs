/// <summary>The switch that keeps analytics events in the local event log, or not.</summary>
public sealed class AnalyticsLogToggle : SavableToggle<AnalyticsLogSavable>;
