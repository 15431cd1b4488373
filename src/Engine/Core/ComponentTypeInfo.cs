/*
 * Uses reflection to find which frame callbacks a component type overrides, and keeps the answer
 * per type for the life of the process. Callers go through For; the constructor runs the three
 * lookups on a type's first request.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>Which frame callbacks a component type overrides, so idle components cost nothing per frame.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private ComponentTypeInfo([DynamicallyAccessedMembers(Methods)] Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        HasPause = Overrides(type, nameof(Component.OnApplicationPause));
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasPause { get; }

    /// <summary>
    /// Two threads may both build an entry for a new type, but GetOrAdd hands both the one that was
    /// stored.
    /// </summary>
    public static ComponentTypeInfo For([DynamicallyAccessedMembers(Methods)] Type type) =>
        Cache.TryGetValue(type, out var known) ? known : Cache.GetOrAdd(type, new ComponentTypeInfo(type));

    private static bool Overrides([DynamicallyAccessedMembers(Methods)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // DeclaringType is the most derived class that declares the method, so an override in an
        // intermediate base class counts too.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
