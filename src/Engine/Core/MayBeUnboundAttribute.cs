namespace Engine;

/// <summary>
/// Marks a component's scene event that composition may leave without a listener, with the reason;
/// every other scene event of a component, and every button's click, is expected to be bound once
/// its scene is built.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class MayBeUnboundAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
