using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame steps a component class has of its own, found once per class.</summary>
internal readonly record struct FrameSteps(bool Update, bool LateUpdate)
{
    // The frame steps are protected, so a published (trimmed) build must keep non-public methods too;
    // every component class carries this need through the mark on Component.
    internal const DynamicallyAccessedMemberTypes Looked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    static readonly ConcurrentDictionary<Type, FrameSteps> Known = new();

    public static FrameSteps Of([DynamicallyAccessedMembers(Looked)] Type type) =>
        Known.TryGetValue(type, out var steps) ? steps : Known.GetOrAdd(type, new FrameSteps(Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate))));

    static bool Overrides([DynamicallyAccessedMembers(Looked)] Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
