using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Ostrin.Internal;

namespace Analytics.Internal;

/// <summary>The marked members of one analytics event class, each with a reader that formats its value.</summary>
public sealed class AnalyticsSchema
{
    /// <summary>What reading the marks looks at; every event class keeps it in a published build through the mark on <see cref="AbstractEvent"/>.</summary>
    internal const DynamicallyAccessedMemberTypes Read = DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.PublicFields;

    const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    readonly (string Name, Func<AbstractEvent, string> Read)[] parameters;

    AnalyticsSchema(Type eventType, (string, Func<AbstractEvent, string>)[] parameters)
    {
        EventId = eventType.Name;
        this.parameters = parameters;
    }

    /// <summary>The event id: the class name.</summary>
    public string EventId { get; }

    /// <summary>The parameter names in declaration order.</summary>
    public IEnumerable<string> ParameterNames => parameters.Select(p => p.Name);

    /// <summary>The schema of a marked class, or null for an unmarked one.</summary>
    public static AnalyticsSchema? Of([DynamicallyAccessedMembers(Read)] Type eventType)
    {
        if (eventType.GetCustomAttribute<AnalyticsEventAttribute>() is null) return null;
        var members = eventType.GetProperties(Members).Where(p => p.CanRead).Concat<MemberInfo>(eventType.GetFields(Members))
            .Select(m => (Member: m, Mark: m.GetCustomAttribute<AnalyticsParameterAttribute>()))
            .Where(m => m.Mark is not null)
            .OrderBy(m => m.Mark!.Line)
            .Select(m => (m.Member.Name, Reader(m.Member)))
            .ToArray();
        return new AnalyticsSchema(eventType, members);
    }

    public AnalyticsSerializedEvent Serialize(AbstractEvent e)
    {
        // Room for the registered parameters too, so adding them does not grow the map.
        var map = new Dictionary<string, string>(parameters.Length + 3);
        foreach (var (name, read) in parameters) map[name] = read(e);
        return new AnalyticsSerializedEvent(EventId, map);
    }

    // Read through reflection, which boxes a value-typed parameter (a few bytes on an event or two a
    // move); a typed getter would need code made for each value type at run time, which a published build cannot.
    static Func<AbstractEvent, string> Reader(MemberInfo member) => member switch
    {
        PropertyInfo p => Formatted(p.PropertyType, p.GetValue),
        FieldInfo f => Formatted(f.FieldType, f.GetValue),
        _ => throw new ArgumentException($"{member.Name} is neither a property nor a field", nameof(member)),
    };

    static Func<AbstractEvent, string> Formatted(Type valueType, Func<object?, object?> read)
    {
        var format = AnalyticsValueFormat.For(valueType);
        return e => format(read(e));
    }
}
