namespace App.Tests.Composition;

/// <summary>Tests that measure the whole process (retained memory) run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialCollection
{
    public const string Name = "Runs alone";
}
