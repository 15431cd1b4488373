/*
 * Turns the arguments into AppOptions in two passes. While the arguments are parsed, each option's
 * own reader checks its value, which includes opening level and script files; then Read copies the
 * values and ProblemsOf checks them against each other and the number of levels. Failures of both
 * passes end in Refuse, which prints every problem and the help and gives UsageExitCode. Parse
 * returns options only if the game should run; null options mean that the process should end with
 * the exit code beside them. A new option needs a field, an entry in the constructor and a line in
 * Read.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;

namespace App;

/// <summary>
/// Reads the command line into <see cref="AppOptions"/>; help, version and mistakes are answered
/// here, and so is anything the run could not do (a level that does not ship, a script for a window).
/// </summary>
public sealed class AppCommandLine
{
    /// <summary>The exit code of a command line that could not be understood.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Only named in the help here. Read passes on --data-dir alone, so AppOptions.DataDirectory
    /// stays null when just the variable is set.
    /// </summary>
    public const string DataDirectoryVariable = "BUBBLE_VOYAGE_DATA_DIR";

    /// <summary>A longer input script is refused: hours of timed input fit in far less.</summary>
    public const long MaxScriptBytes = 4L * 1024 * 1024;

    /// <summary>
    /// The screen size that a script is parsed against. It is the headless default because
    /// ProblemsOf refuses --input in a window.
    /// </summary>
    private static readonly Vector2 ScriptWindow = new(HeadlessBackend.DefaultScreenWidth, HeadlessBackend.DefaultScreenHeight);

    /// <summary>
    /// Used by ProblemsOf alone; the option parsers check only that a level number is at least 1.
    /// </summary>
    private readonly int _levelCount;

    private readonly RootCommand _root = new("Bubble Voyage: shoot coloured bubbles, pop groups of three, sail on to the next level.");

    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window, with a fixed frame time and a fresh temporary data folder (unless --data-dir or $" + DataDirectoryVariable + " names one)." };

    /// <summary>
    /// Null means the option was not given, which is why the type is nullable: ProblemsOf then
    /// counts with the headless default.
    /// </summary>
    private readonly Option<int?> _frames = WholeNumber("--frames", $"Stop after N frames (a headless run draws {AppOptions.DefaultHeadlessFrames} unless told).", "N");

    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Write the last frame to FILE as a PNG.", HelpName = "FILE" };

    /// <summary>
    /// An array, so the option can be repeated; ReadScreenshots gets the values of all occurrences
    /// in one call.
    /// </summary>
    private readonly Option<FrameScreenshot[]> _screenshotsAt = new("--screenshot-at")
    {
        Description = "With --headless, write frame FRAME (counted from 1) to FILE as a PNG; can be given again.",
        HelpName = "FRAME:FILE",
        CustomParser = ReadScreenshots,
    };

    private readonly Option<string?> _audioOut = new("--audio-out") { Description = "With --headless, write the run's mixed sound to FILE as a 16-bit WAV, exactly as the speakers would get it.", HelpName = "FILE" };

    private readonly Option<InputScript?> _input = new("--input")
    {
        Description = "With --headless, play the timed input in FILE (one event per line, see docs/developing.md).",
        HelpName = "FILE",
        CustomParser = ReadScript,
    };

    private readonly Option<int?> _level = WholeNumber("--level", "Open level N (counted from 1).", "N");

    /// <summary>
    /// The value holds the level record itself, already read and checked, paired with the file's
    /// name, so a bad file stops the run before the game starts.
    /// </summary>
    private readonly Option<(string, BallLevelDataFormat)?> _playFile = new("--play-file")
    {
        Description = "Play the level in FILE (a level record or text grid: made, imported or shipped); a file the checks refuse exits 2 with the reason.",
        HelpName = "FILE",
        CustomParser = ReadLevelFile,
    };

    /// <summary>
    /// Has the same value as --play-file but passes one more check: the level must fit the editor
    /// without losing a ball.
    /// </summary>
    private readonly Option<(string, BallLevelDataFormat)?> _edit = new("--edit")
    {
        Description = "Open the level in FILE in the editor (a level record or text grid of at most the editor's rows); a file the checks refuse exits 2 with the reason.",
        HelpName = "FILE",
        CustomParser = ReadEditableFile,
    };

    private readonly Option<DateOnly?> _daily = new("--daily")
    {
        Description = "Open the daily challenge of DATE (UTC, YYYY-MM-DD); the same date always gives the same level.",
        HelpName = "DATE",
        CustomParser = result =>
        {
            var text = result.Tokens is [var token] ? token.Value : string.Empty;
            if (GameComponents.Daily.DailyDate.TryParse(text, out var date))
            {
                return date;
            }

            result.AddError($"--daily takes a date as YYYY-MM-DD, e.g. 2025-03-14, not '{text}'.");
            return null;
        },
    };

    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "A bot aims and shoots; headless, it prints one line per level played." };

    /// <summary>
    /// Kept as text. The validator in the constructor refuses a malformed range, and Read turns the
    /// text into a LevelRange.
    /// </summary>
    private readonly Option<string?> _levels = new("--levels") { Description = "With --autoplay, play levels A to B (counted from 1).", HelpName = "A-B" };

    private readonly Option<bool> _versus = new("--versus") { Description = "Open the versus scene: two boards side by side. With --autoplay two bots play a match; headless, it prints one line: versus: winner P, rounds R, frames F, hash H." };

    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "With --versus, the seed both boards start from; without --autoplay it opens a match of two players at the keys on it.",
        HelpName = "S",
        CustomParser = result =>
        {
            var text = result.Tokens is [var token] ? token.Value : string.Empty;
            // A leading sign is allowed here, unlike in WholeNumber, so -7 and 0 are both seeds; a
            // number too large for an int is refused.
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            {
                return seed;
            }

            result.AddError($"--seed takes a whole number, not '{text}'.");
            return null;
        },
    };

    /// <summary>
    /// Has the same value type as --join, because Read folds the two into the single Network
    /// option.
    /// </summary>
    private readonly Option<Composition.VersusNetwork?> _host = new("--host")
    {
        Description = "With --versus, host a networked match on PORT of every address, or of ADDRESS:PORT only; with --autoplay --headless a bot plays it and prints the match's line.",
        HelpName = "PORT",
        CustomParser = result => ReadNetwork(result, Composition.VersusNetwork.TryParseHost),
    };

    private readonly Option<Composition.VersusNetwork?> _join = new("--join")
    {
        Description = "With --versus, join the networked match hosted at HOST:PORT.",
        HelpName = "HOST:PORT",
        CustomParser = result => ReadNetwork(result, Composition.VersusNetwork.TryParseJoin),
    };

    private readonly Option<string?> _hashLog = new("--hash-log") { Description = "With --versus and --headless, write the hash of both boards after every frame to FILE, one line per frame.", HelpName = "FILE" };

    private readonly Option<string?> _dataDirectory = new("--data-dir") { Description = $"Keep progress and settings in DIR (also ${DataDirectoryVariable}); otherwise the window uses the XDG data, config and state folders (~/.local/share/{GameLauncher.DataFolderName}, ...) and a headless run a fresh temporary folder, removed at exit.", HelpName = "DIR" };

    private readonly Option<bool> _verbose = new("--verbose") { Description = $"Show warnings and information on the console too (they always go to {AppLogging.FileName} in the state folder)." };

    private readonly Option<bool> _ads = new("--ads") { Description = "Show the game's own house ads in a headless run too (the window shows them unless --no-ads)." };

    private readonly Option<bool> _noAds = new("--no-ads") { Description = "Show no ads; the bot (--autoplay) and headless runs show none either." };

    /// <summary>
    /// Answered by Parse itself, so it never reaches AppOptions.
    /// </summary>
    private readonly Option<bool> _version = new("--version") { Description = "Print the game's version and exit." };

    private readonly Option<bool> _developer = new("--dev") { Description = "For developers: F2 opens a popup that passes levels." };

    /// <param name="levelCount">How many levels ship: levels past the last are refused.</param>
    public AppCommandLine(int levelCount)
    {
        _levelCount = levelCount;
        // Runs during parsing, so 5-3 is reported as an error. Without this, Read would turn a
        // malformed range into null, as if --levels had not been given.
        _levels.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && !LevelRange.TryParse(token.Value, out _))
            {
                result.AddError("--levels takes A-B with 1 <= A <= B, e.g. 1-12.");
            }
        });
        // An option that is declared above but not added here is refused as unknown on the command
        // line.
        _root.Options.Add(_headless);
        _root.Options.Add(_frames);
        _root.Options.Add(_screenshot);
        _root.Options.Add(_screenshotsAt);
        _root.Options.Add(_input);
        _root.Options.Add(_audioOut);
        _root.Options.Add(_level);
        _root.Options.Add(_playFile);
        _root.Options.Add(_edit);
        _root.Options.Add(_daily);
        _root.Options.Add(_autoplay);
        _root.Options.Add(_levels);
        _root.Options.Add(_versus);
        _root.Options.Add(_seed);
        _root.Options.Add(_host);
        _root.Options.Add(_join);
        _root.Options.Add(_hashLog);
        _root.Options.Add(_dataDirectory);
        _root.Options.Add(_verbose);
        _root.Options.Add(_ads);
        _root.Options.Add(_noAds);
        _root.Options.Add(_developer);
        // These two conflicts have to be caught before Read, which merges each pair into one
        // value: --ads would win over --no-ads, and --host over --join, and ProblemsOf could no
        // longer tell.
        _root.Validators.Add(result =>
        {
            if (result.GetValue(_ads) && result.GetValue(_noAds))
            {
                result.AddError("--ads and --no-ads cannot be given together.");
            }

            // Asks whether the options were given, not for their values, so the conflict is
            // reported even when one of the addresses is malformed and has no value.
            if (result.GetResult(_host) is not null && result.GetResult(_join) is not null)
            {
                result.AddError("--host and --join cannot be given together.");
            }
        });

        // The stock version option prints the entry assembly's version, with the commit appended; the game's own is wanted.
        _root.Options.Remove(_root.Options.OfType<VersionOption>().Single());
        // Takes the name that the removed stock option leaves free.
        _root.Options.Add(_version);
    }

    /// <summary>The options to run with, or the exit code when the command line was answered or refused.</summary>
    public (AppOptions? Options, int ExitCode) Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(error);
        // The custom parsers run as part of parsing and report through AddError, so a level file
        // that cannot be used shows up in Errors like a mistyped option.
        var result = _root.Parse(args);
        if (result.Errors.Count > 0)
        {
            return Refuse(result.Errors.Select(problem => problem.Message), error);
        }

        // Comes after the error check but before ProblemsOf: --version with --frames 0 is refused,
        // while --version with a level past the last still prints the version and exits with 0.
        if (result.GetValue(_version))
        {
            output.WriteLine(AppVersion.Current);
            return (null, 0);
        }

        // Stays null when Invoke answers a request for help, since the action below does not run
        // then.
        AppOptions? options = null;
        // The action only captures the options; starting the game is left to the caller, after the
        // checks below.
        _root.SetAction(parsed => options = Read(parsed));
        var exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        // Help leaves no options to check, so the list is empty and Parse returns null options
        // with the exit code of Invoke.
        var problems = options is null ? [] : ProblemsOf(options);
        return problems.Count > 0 ? Refuse(problems, error) : (options, exitCode);
    }

    /// <summary>
    /// Builds an option for a count or a position that starts at 1; its value is null when the
    /// option is absent.
    /// </summary>
    private static Option<int?> WholeNumber(string name, string description, string helpName) => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = result =>
        {
            var text = result.Tokens is [var token] ? token.Value : string.Empty;
            // NumberStyles.None takes digits only: 12 passes, while +12, 1,000 and a number too
            // large for an int are refused, and the lower bound refuses 0.
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= 1)
            {
                return number;
            }

            result.AddError($"{name} takes a whole number from 1, not '{text}'.");
            return null;
        },
    };

    /// <summary>
    /// The shape shared by TryParseHost and TryParseJoin. A named delegate is needed because Func
    /// has no out parameters.
    /// </summary>
    private delegate bool NetworkParser(string? text, out Composition.VersusNetwork network, out string problem);

    /// <summary>
    /// Reads --host and --join alike; only the parser handed in differs. That parser gets null when
    /// there is not exactly one value, and its problem text is shown to the player unchanged.
    /// </summary>
    private static Composition.VersusNetwork? ReadNetwork(ArgumentResult result, NetworkParser parse)
    {
        var text = result.Tokens is [var token] ? token.Value : null;
        if (parse(text, out var network, out var problem))
        {
            return network;
        }

        result.AddError(problem);
        return null;
    }

    /// <summary>
    /// A bad entry does not end the loop, so each one gets its own error. The shortened array is
    /// not used in that case, because Parse refuses the command line.
    /// </summary>
    private static FrameScreenshot[] ReadScreenshots(ArgumentResult result)
    {
        var shots = new List<FrameScreenshot>();
        foreach (var token in result.Tokens)
        {
            // Splits at the first colon only, so the file name may contain more: 120:run:2.png
            // gives frame 120 and the file run:2.png.
            var parts = token.Value.Split(':', 2);
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
                && frame >= 1
                && !string.IsNullOrWhiteSpace(parts[1]))
            {
                shots.Add(new FrameScreenshot(frame, parts[1]));
            }
            else
            {
                result.AddError($"--screenshot-at takes FRAME:FILE with FRAME from 1, e.g. 120:shot.png, not '{token.Value}'.");
            }
        }

        return [.. shots];
    }

    /// <summary>The file is read as any outside level is: bounded, a regular file only, and through every check.</summary>
    private static (string, BallLevelDataFormat)? ReadLevelFile(ArgumentResult result)
    {
        // Returns without adding an error of its own.
        if (result.Tokens is not [var token])
        {
            return null;
        }

        // The result carries either a record or the reason for the refusal, and that reason
        // becomes part of the error message.
        var read = new LevelImport(new BallCatalog()).ReadFile(token.Value);
        if (read.Record is { } record)
        {
            /// <summary>
            /// The folder is dropped: levels/moon.txt is passed on as moon.txt.
            /// </summary>
            return (Path.GetFileName(token.Value), record);
        }

        result.AddError($"--play-file {token.Value} is refused: {read.Refusal}.");
        return null;
    }

    /// <summary>A level file as <see cref="ReadLevelFile"/> reads it, that the editor can also hold whole.</summary>
    private static (string, BallLevelDataFormat)? ReadEditableFile(ArgumentResult result)
    {
        // ReadLevelFile has already added its error, so a second one would only repeat the
        // refusal.
        if (ReadLevelFile(result) is not { } file)
        {
            return null;
        }

        // The draft is built only to count the balls that do not fit, one callback for each, and
        // is then dropped. The caller gets the full record and not the draft.
        var leftOut = 0;
        GameComponents.Levels.Editor.LevelDraft.FromRecord(file.Item2, new BallCatalog(), _ => leftOut++);
        if (leftOut == 0)
        {
            return file;
        }

        result.AddError($"--edit {result.Tokens[0].Value} is taller or wider than the editor's {GameComponents.Levels.Editor.LevelDraft.Rows} rows: {leftOut} balls would be left out.");
        return null;
    }

    /// <summary>
    /// Gets from a path to a script in three steps: a read limited to MaxScriptBytes, decoding into
    /// lines, and InputScript's own parsing. Each failure adds one error that names the file and
    /// returns null.
    /// </summary>
    private static InputScript? ReadScript(ArgumentResult result)
    {
        if (result.Tokens is not [var token])
        {
            return null;
        }

        // Links are followed, so the path may name a link to the script.
        var read = GuardedFile.Read(token.Value, MaxScriptBytes, followLinks: true);
        if (read.Bytes is not { } bytes)
        {
            // A missing file gets its own wording; other failures pass on the reader's problem
            // text.
            result.AddError(read.Status == GuardedReadStatus.Missing
                ? $"--input {token.Value} cannot be read: there is no such file."
                : $"--input {token.Value} cannot be read: {read.Problem}.");
            return null;
        }

        var lines = new List<string>();
        // Decodes the bytes already in memory, so the size limit still holds. A byte order mark
        // picks the encoding, and without one the text is read as UTF-8.
        using (var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true))
        {
            // Blank lines are kept as well, so InputScript sees the lines as they stand in the
            // file.
            while (reader.ReadLine() is { } line)
            {
                lines.Add(line);
            }
        }

        if (InputScript.TryParse(lines, ScriptWindow, out var script, out var problem))
        {
            return script;
        }

        result.AddError($"--input {token.Value}: {problem}");
        return null;
    }

    /// <summary>
    /// The common end of both kinds of failure: the problems one per line, an empty line, then the
    /// help.
    /// </summary>
    private (AppOptions? Options, int ExitCode) Refuse(IEnumerable<string> problems, TextWriter error)
    {
        foreach (var problem in problems)
        {
            error.WriteLine(problem);
        }

        error.WriteLine();
        // Parses a fresh --help to have the library print the usage text. Its output goes to the
        // error writer too, so a refused run writes nothing to the normal output that a calling
        // script might read.
        _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
        return (null, UsageExitCode);
    }

    /// <summary>What the options ask for that the run cannot do.</summary>
    private List<string> ProblemsOf(AppOptions options)
    {
        // Problems are collected and not returned at the first, so the player sees all the
        // conflicts in one run.
        var problems = new List<string>();
        var levels = $"{_levelCount} level{(_levelCount == 1 ? string.Empty : "s")} ship";
        // Comparing a null level gives false, so a missing --level passes. With 40 levels, 40 is
        // accepted and 41 refused.
        if (options.Level > _levelCount)
        {
            problems.Add($"--level {options.Level} is past the last level: {levels}.");
        }

        // Checking the end is enough, because a range's first level is not after its last.
        if (options.Levels is { } range && range.Last > _levelCount)
        {
            problems.Add($"--levels {range.First}-{range.Last} goes past the last level: {levels}.");
        }

        // True for a run with timed input or chosen frames to save. Both depend on exact frame
        // numbers, which a headless run with its fixed frame time gives.
        var scripted = options.Input is not null || options.ScreenshotsAt.Count > 0;
        if (scripted && !options.Headless)
        {
            problems.Add("--input and --screenshot-at need --headless: the window plays what the player does.");
        }

        if (options.PlayFile is not null && options.Daily is not null)
        {
            problems.Add("--play-file and --daily cannot be given together: each names the level to play.");
        }

        // A file or a date already decides which level opens, so a level number beside it would be
        // ambiguous.
        if ((options.PlayFile is not null || options.Daily is not null) && (options.Level is not null || options.Levels is not null))
        {
            problems.Add("--play-file and --daily name their own level: leave out --level and --levels.");
        }

        if (options.EditFile is not null && (options.PlayFile is not null || options.Daily is not null || options.Level is not null || options.Levels is not null || options.Autoplay))
        {
            problems.Add("--edit opens the editor: leave out --play-file, --daily, --level, --levels and --autoplay.");
        }

        if (options.AudioOut is not null && !options.Headless)
        {
            problems.Add("--audio-out needs --headless: the window's sound goes to the speakers.");
        }

        // With --autoplay, --input is refused in every case and --screenshot-at unless it is a
        // versus match. So --versus --autoplay --screenshot-at 60:a.png passes this check, and
        // adding --input makes it fail.
        if (scripted && options.Autoplay && (options.Input is not null || !options.Versus))
        {
            problems.Add("--input and --screenshot-at cannot be combined with --autoplay, which plays by itself (a versus match takes --screenshot-at).");
        }

        // The headless default is right here because the checks that use this number concern
        // scripted runs, and those must be headless.
        var lastFrame = options.Frames ?? AppOptions.DefaultHeadlessFrames;
        // An event on the last frame itself is still played: with --frames 100, one at frame 100
        // passes and one at 101 is refused.
        if (options.Input is { } script && script.LastFrame > lastFrame)
        {
            problems.Add($"--input plays an event at frame {script.LastFrame}, but the run stops after frame {lastFrame}: give --frames.");
        }

        // A bots' match runs to its end, however many frames that takes.
        var runsToItsEnd = options.Versus && options.Autoplay;
        // Each screenshot that comes too late gets its own line, so the player can see which ones
        // to move.
        foreach (var shot in options.ScreenshotsAt.Where(shot => shot.Frame > lastFrame && !runsToItsEnd))
        {
            problems.Add($"--screenshot-at {shot.Frame}:{shot.Path} is after the last frame ({lastFrame}): give --frames.");
        }

        // Network stands for --host and --join together, since Read has merged them by now.
        if ((options.Seed is not null || options.HashLog is not null || options.Network is not null) && !options.Versus)
        {
            problems.Add("--seed, --hash-log, --host and --join go with --versus.");
        }

        // Two sources for the seed would conflict, so a networked match accepts none from the
        // command line.
        if (options.Network is not null && options.Seed is not null)
        {
            problems.Add("--seed cannot be given with --host or --join: the host draws each match's seed.");
        }

        if (options.HashLog is not null && !options.Headless)
        {
            problems.Add("--hash-log needs --headless: a window's match runs at the window's pace.");
        }

        // A versus match opens its own scene, so a level number would have no effect there.
        if (options.Versus && (options.Level is not null || options.Levels is not null))
        {
            problems.Add("--versus plays no level: --level and --levels cannot be given with it.");
        }

        return problems;
    }

    /// <summary>
    /// Copies the parsed values and settles the merged ones. Ads has three states: true for --ads,
    /// false for --no-ads, and null when neither was given, which leaves the choice to the code
    /// that reads the options. Levels is null when no range was given, and Network takes whichever
    /// of --host and --join is present. ScreenshotsAt becomes an empty list instead of null, which
    /// ProblemsOf relies on when it reads Count.
    /// </summary>
    private AppOptions Read(ParseResult parsed) => new()
    {
        Headless = parsed.GetValue(_headless),
        Frames = parsed.GetValue(_frames),
        ScreenshotPath = parsed.GetValue(_screenshot),
        ScreenshotsAt = parsed.GetValue(_screenshotsAt) ?? [],
        Input = parsed.GetValue(_input),
        AudioOut = parsed.GetValue(_audioOut),
        Level = parsed.GetValue(_level),
        PlayFile = parsed.GetValue(_playFile),
        EditFile = parsed.GetValue(_edit),
        Daily = parsed.GetValue(_daily),
        Autoplay = parsed.GetValue(_autoplay),
        Levels = LevelRange.TryParse(parsed.GetValue(_levels), out var range) ? range : null,
        DataDirectory = parsed.GetValue(_dataDirectory),
        Verbose = parsed.GetValue(_verbose),
        Versus = parsed.GetValue(_versus),
        Seed = parsed.GetValue(_seed),
        HashLog = parsed.GetValue(_hashLog),
        Network = parsed.GetValue(_host) ?? parsed.GetValue(_join),
        Ads = parsed.GetValue(_ads) ? true : parsed.GetValue(_noAds) ? false : null,
        Developer = parsed.GetValue(_developer),
    };
}
