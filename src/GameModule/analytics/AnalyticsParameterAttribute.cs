using System.Runtime.CompilerServices;

/// <summary>Marks a public field or read-only property of an analytics event that is sent as a parameter under its own name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class AnalyticsParameterAttribute([CallerLineNumber] int line = 0) : Attribute
{
    /// <summary>The line the mark stands on, filled in by the compiler: parameters are sent in declaration order, which reflection does not give.</summary>
    public int Line { get; } = line;
}
