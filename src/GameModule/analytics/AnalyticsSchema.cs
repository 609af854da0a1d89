using System.Linq.Expressions;
using System.Reflection;
using Ostrin.Internal;

namespace Analytics.Internal;

/// <summary>The marked members of one analytics event class, each with a compiled reader that formats its value.</summary>
public sealed class AnalyticsSchema
{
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
    public static AnalyticsSchema? Of(Type eventType)
    {
        if (eventType.GetCustomAttribute<AnalyticsEventAttribute>() is null) return null;
        var members = eventType.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.IsDefined(typeof(AnalyticsParameterAttribute)) && m is FieldInfo or PropertyInfo { CanRead: true })
            .OrderBy(m => m.MetadataToken)
            .Select(m => (m.Name, Reader(eventType, m)))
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

    static Func<AbstractEvent, string> Reader(Type eventType, MemberInfo member)
    {
        var e = Expression.Parameter(typeof(AbstractEvent), "e");
        var value = Expression.PropertyOrField(Expression.Convert(e, eventType), member.Name);
        return Expression.Lambda<Func<AbstractEvent, string>>(AnalyticsValueFormat.Format(value), e).Compile();
    }
}
