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

    static Func<AbstractEvent, string> Reader(Type eventType, MemberInfo member) => member switch
    {
        PropertyInfo p => (Func<AbstractEvent, string>)typeof(AnalyticsSchema).GetMethod(nameof(PropertyReader), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(eventType, p.PropertyType).Invoke(null, [p])!,
        FieldInfo f => (Func<AbstractEvent, string>)typeof(AnalyticsSchema).GetMethod(nameof(FieldReader), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(f.FieldType).Invoke(null, [f])!,
        _ => throw new ArgumentException($"{member.Name} is neither a property nor a field", nameof(member)),
    };

    /// <summary>The getter called as a typed delegate: no value boxed, nothing compiled at run time.</summary>
    static Func<AbstractEvent, string> PropertyReader<TEvent, TValue>(PropertyInfo property) where TEvent : AbstractEvent
    {
        var get = property.GetMethod!.CreateDelegate<Func<TEvent, TValue>>();
        var format = AnalyticsValueFormat.For<TValue>();
        return e => format(get((TEvent)e));
    }

    /// <summary>A field can only be read by reflection, which boxes its value; the game's events mark properties.</summary>
    static Func<AbstractEvent, string> FieldReader<TValue>(FieldInfo field)
    {
        var format = AnalyticsValueFormat.For<TValue>();
        return e => format((TValue)field.GetValue(e)!);
    }
}
