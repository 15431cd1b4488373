namespace Packs.InterfaceObject;

/// <summary>A reference set by scene composition that is resolved to an interface when read.</summary>
public abstract class AbstractInterfaceObject
{
    public abstract bool HasValue { get; }
}
