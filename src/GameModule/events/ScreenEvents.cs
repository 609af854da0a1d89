/*
 * Requests to open panels and notices from screens and input, bare signals whose type is the whole
 * message except for RatingSubmitted, which carries a value.
 */
using Ostrin;

public sealed class SettingsPanelRequested : Event<SettingsPanelRequested>;

[AnalyticsEvent]
public sealed class CollectionPanelRequested : Event<CollectionPanelRequested>;

public sealed class DeveloperPanelRequested : Event<DeveloperPanelRequested>;

public sealed class RewardPanelRequested : Event<RewardPanelRequested>;

public sealed class PolicyAccepted : Event<PolicyAccepted>;

[AnalyticsEvent]
public sealed class RatingSubmitted(int rating) : Event<RatingSubmitted>
{
    [AnalyticsParameter] public int Rating { get; } = rating;
}

public sealed class ReferenceResolutionChanged : Event<ReferenceResolutionChanged>;

/// <summary>
/// EscapeManager raises this in the frame the key goes down, not while it stays held.
/// </summary>
public sealed class EscapeClicked : Event<EscapeClicked>;
