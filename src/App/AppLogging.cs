using Engine;

namespace App;

/// <summary>
/// Where the game's log goes: errors to the console, everything to <see cref="FileName"/> in the
/// state folder (rolled at its size limit); a verbose run shows everything on the console too.
/// </summary>
public static class AppLogging
{
    public const string FileName = "game.log";

    public static HostOptions Apply(HostOptions options, bool verbose, TextWriter? console)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options with
        {
            ConsoleWriter = console,
            ConsoleLogLevel = verbose ? LogLevel.Info : LogLevel.Error,
            LogFileName = FileName,
            FileLogLevel = LogLevel.Info,
        };
    }
}
