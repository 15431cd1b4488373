/*
 * Parses the command line into options and runs the game with them; when parsing gives no options,
 * its exit code is returned without starting the game.
 */
namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
#pragma warning disable RS0030 // The process's entry hands its standard streams to the command line and the game's log.
        var (output, errors) = (Console.Out, Console.Error);
#pragma warning restore RS0030
        var (options, exitCode) = new AppCommandLine(ShippedLevels.Count()).Parse(args, output, errors);
        return options is null ? exitCode : GameLauncher.Run(options, Environment.GetEnvironmentVariable, output, errors);
    }
}
