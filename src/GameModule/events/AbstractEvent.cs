namespace Ostrin.Internal;

/// <summary>Base of every event, so a wrapper can carry an event of any type.</summary>
public abstract class AbstractEvent;
