/*
 * Parses the command line and launches the game, or returns the parser's exit code without
 * options.
 */
namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, exitCode) = new AppCommandLine(ShippedLevels.Count()).Parse(args, Console.Out, Console.Error);
        return options is null ? exitCode : GameLauncher.Run(options, Environment.GetEnvironmentVariable);
    }
}
