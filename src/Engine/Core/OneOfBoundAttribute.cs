namespace Engine;

/// <summary>
/// Marks scene events that are alternatives: a view offers its value in several forms and its screen
/// binds the ones it shows. Each may stay without a listener, but not every event of the group.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class OneOfBoundAttribute(string group) : Attribute
{
    public string Group { get; } = group;
}
