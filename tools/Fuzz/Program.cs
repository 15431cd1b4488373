using System.Diagnostics;

namespace Fuzz;

/// <summary>
/// dotnet run -c Release --project tools/Fuzz -- [data|levels|files] [--count N] [--seed S] [--time-limit-ms T]:
/// mutates inputs in-process and prints, per target, the cases tried, read, refused, crashed and hung;
/// files runs the built game on hostile data folders and prints each group's cases and failures.
/// Exit code 0 when nothing crashed or hung, 1 otherwise, 2 for a usage error.
/// </summary>
public static class Program
{
    // Every hung case leaves a thread spinning; past this many the machine is too busy for fair bounds.
    private const int MaxHungCases = 16;

    public static int Main(string[] args)
    {
        if (FuzzOptions.Parse(args, Console.Error) is not { } options)
        {
            return 2;
        }

        var clean = true;
        foreach (var name in options.Targets.Where(name => name == "files"))
        {
            clean &= new Files.FileSystemCampaign(options.Seed, options.Count, options.TimeLimit).Run(Console.Out);
        }

        foreach (var name in options.Targets.Where(name => name != "files"))
        {
            IFuzzTarget target = name == "data"
                ? new DataFileTarget(options.DataFile)
                : new LevelTarget(Path.Combine(AppContext.BaseDirectory, "content", "levels"));
            var tally = Run(target, options);
            tally.Print(Console.Out);
            clean &= tally.Crashed == 0 && tally.Hung == 0;
        }

        return clean ? 0 : 1;
    }

    private static FuzzTally Run(IFuzzTarget target, FuzzOptions options)
    {
        var random = new Random(options.Seed);
        var runner = new CaseRunner(options.TimeLimit);
        var tally = new FuzzTally(target.Name);
        var watch = Stopwatch.StartNew();

        // The untouched seeds first: each must be read, and they warm the code before the clock matters.
        foreach (var seed in target.Seeds)
        {
            var (outcome, fault) = runner.Run(() => target.Run(seed));
            if (outcome != CaseOutcome.Accepted)
            {
                Console.Error.WriteLine($"{target.Name}: an undamaged seed was not read ({outcome}) {fault?.Message}");
            }
        }

        for (var i = 0; i < options.Count; i++)
        {
            var input = target.Mutate(target.Seeds[random.Next(target.Seeds.Count)], random);
            var (outcome, fault) = runner.Run(() => target.Run(input));
            tally.Add(outcome, input, fault);
            if (tally.Hung == MaxHungCases)
            {
                Console.Out.WriteLine($"{target.Name}: stopped after {MaxHungCases} hung cases");
                break;
            }
        }

        Console.Out.WriteLine($"{target.Name}: {tally.Tried} cases in {watch.Elapsed.TotalSeconds:F1} s (seed {options.Seed}, time bound {options.TimeLimit.TotalMilliseconds:F0} ms per case)");
        return tally;
    }
}
