/// <summary>Marks an event class whose publications are sent to analytics; nothing else makes an event an analytics event.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AnalyticsEventAttribute : Attribute;
