using System.CommandLine;

namespace App;

/// <summary>Reads the command line into <see cref="AppOptions"/>; help, version and mistakes are answered here.</summary>
public sealed class AppCommandLine
{
    /// <summary>The exit code of a command line that could not be understood.</summary>
    public const int UsageExitCode = 2;

    public const string DataDirectoryVariable = "BUBBLE_VOYAGE_DATA_DIR";

    private readonly RootCommand _root = new("Bubble Voyage: shoot coloured bubbles, pop groups of three, sail on to the next level.");

    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window, with a fixed frame time." };

    private readonly Option<int?> _frames = new("--frames") { Description = $"Stop after N frames (a headless run draws {AppOptions.DefaultHeadlessFrames} unless told).", HelpName = "N" };

    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Write the last frame to FILE as a PNG.", HelpName = "FILE" };

    private readonly Option<int?> _level = new("--level") { Description = "Open level N (counted from 1).", HelpName = "N" };

    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "A bot aims and shoots; headless, it prints one line per level played." };

    private readonly Option<string?> _levels = new("--levels") { Description = "With --autoplay, play levels A to B (counted from 1).", HelpName = "A-B" };

    private readonly Option<string?> _dataDirectory = new("--data-dir") { Description = $"Keep progress and settings in DIR (also ${DataDirectoryVariable}).", HelpName = "DIR" };

    private readonly Option<bool> _version = new("--version") { Description = "Print the game's version and exit." };

    public AppCommandLine()
    {
        _frames.Validators.Add(result =>
        {
            // Only judge a number that parsed; a word is already reported as not a number.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var frames) && frames < 1)
            {
                result.AddError("--frames must be at least 1.");
            }
        });
        _level.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var level) && level < 1)
            {
                result.AddError("--level must be at least 1.");
            }
        });
        _levels.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && !LevelRange.TryParse(token.Value, out _))
            {
                result.AddError("--levels takes A-B with 1 <= A <= B, e.g. 1-12.");
            }
        });
        _root.Options.Add(_headless);
        _root.Options.Add(_frames);
        _root.Options.Add(_screenshot);
        _root.Options.Add(_level);
        _root.Options.Add(_autoplay);
        _root.Options.Add(_levels);
        _root.Options.Add(_dataDirectory);

        // The stock version option prints the entry assembly's version, with the commit appended; the game's own is wanted.
        _root.Options.Remove(_root.Options.OfType<VersionOption>().Single());
        _root.Options.Add(_version);
    }

    /// <summary>The options to run with, or the exit code when the command line was answered or refused.</summary>
    public (AppOptions? Options, int ExitCode) Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var result = _root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var problem in result.Errors)
            {
                error.WriteLine(problem.Message);
            }

            error.WriteLine();
            _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
            return (null, UsageExitCode);
        }

        if (result.GetValue(_version))
        {
            output.WriteLine(AppVersion.Current);
            return (null, 0);
        }

        AppOptions? options = null;
        _root.SetAction(parsed => options = Read(parsed));
        var exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return (options, exitCode);
    }

    private AppOptions Read(ParseResult parsed) => new()
    {
        Headless = parsed.GetValue(_headless),
        Frames = parsed.GetValue(_frames),
        ScreenshotPath = parsed.GetValue(_screenshot),
        Level = parsed.GetValue(_level),
        Autoplay = parsed.GetValue(_autoplay),
        Levels = LevelRange.TryParse(parsed.GetValue(_levels), out var range) ? range : null,
        DataDirectory = parsed.GetValue(_dataDirectory),
    };
}
