using System.Diagnostics.CodeAnalysis;
using Analytics.Internal;

namespace Ostrin.Internal;

/// <summary>Base of every event, so a wrapper can carry an event of any type and the queue can hold any.</summary>
// Analytics reads the marked members of an event's class; the mark keeps them in a published build.
[DynamicallyAccessedMembers(AnalyticsSchema.Read)]
public abstract class AbstractEvent
{
    /// <summary>Runs this event's handlers; the queue calls it in turn.</summary>
    internal abstract void Dispatch();
}
