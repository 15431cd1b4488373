namespace Engine;

/// <summary>
/// Marks a component's reference that composition may leave unset; every other public reference
/// of a component is expected to be set once its scene is built.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class MayBeEmptyAttribute : Attribute;
