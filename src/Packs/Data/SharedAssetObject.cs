namespace Packs;

/// <summary>An object made once by the host's catalog and alive for the whole run, known by its name.</summary>
public abstract class SharedAssetObject(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
