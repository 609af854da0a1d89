using Analytics.Internal;
using Engine;
using Ostrin;

/// <summary>
/// The analytics hub: every event on the bus passes by as <see cref="EventProcessed"/>; the marked
/// ones go on as <see cref="AnalyticsEventInvoked"/> with their parameters and the registered ones.
/// </summary>
public sealed class GameAnalyticsManager : Component
{
    /// <summary>Every registration received, in arrival order; the first of a name wins.</summary>
    public readonly List<AnalyticsParameterRegistered> registeredParameters = new();

    protected override void Awake()
    {
        AnalyticsEventSerializer.Prepare(typeof(GameAnalyticsManager).Assembly);
        EventProcessed.AddListener(OnEventProcessed);
        AnalyticsParameterRegistered.AddListener(OnAnalyticsParameterRegistered);
    }

    protected override void OnDestroy()
    {
        EventProcessed.RemoveListener(OnEventProcessed);
        AnalyticsParameterRegistered.RemoveListener(OnAnalyticsParameterRegistered);
    }

    void OnEventProcessed(EventProcessed e)
    {
        if (AnalyticsEventSerializer.Serialize(e) is not { } serialized) return;
        var parameters = serialized.Parameters;
        foreach (var registered in registeredParameters)
            parameters.TryAdd(registered.Name, registered.ValueFunc());
        new AnalyticsEventInvoked(serialized.EventId, parameters).Invoke();
    }

    void OnAnalyticsParameterRegistered(AnalyticsParameterRegistered e) => registeredParameters.Add(e);
}
