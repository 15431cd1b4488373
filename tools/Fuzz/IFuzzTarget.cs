namespace Fuzz;

/// <summary>A reader under test: where its inputs come from, how they are damaged, and what one input does to it.</summary>
public interface IFuzzTarget
{
    string Name { get; }

    IReadOnlyList<byte[]> Seeds { get; }

    byte[] Mutate(byte[] seed, Random random);

    /// <summary>Accepted or refused; anything the code under test lets escape is thrown to the caller.</summary>
    CaseOutcome Run(byte[] input);
}
