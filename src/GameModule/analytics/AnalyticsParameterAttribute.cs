/// <summary>Marks a public field or read-only property of an analytics event that is sent as a parameter under its own name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class AnalyticsParameterAttribute : Attribute;
