namespace Benchmarks;

/// <summary>A named measurement that prints its figures.</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run(TextWriter output);
}
