namespace Engine.Tests.Hosting;

/// <summary>Tests that read the whole process's collector counts run alone, after the others, which would otherwise allocate and collect under them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcessCollection
{
    public const string Name = "Reads the whole process";
}
