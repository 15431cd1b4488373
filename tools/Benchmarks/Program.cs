/*
 * Finds the benchmarks by reflection, so a new concrete IBenchmark class in this assembly needs no
 * registration, only a public parameterless constructor.
 */
namespace Benchmarks;

/// <summary>Runs the named benchmarks, or all of them: dotnet run -c Release --project tools/Benchmarks -- [name...]</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        // Matching ignores case, and the run keeps name order, not argument order. Unmatched names
        // are passed over as long as one matches.
        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"Unknown benchmark. Available: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }

        foreach (var benchmark in chosen)
        {
            Console.WriteLine($"== {benchmark.Name}");
            benchmark.Run(Console.Out);
        }

        return 0;
    }
}
