/*
 * Runs the level tool from the command line: Main picks the command and the content folder, and a
 * private method per command does the work, mostly by starting a run class and turning its result
 * into an exit code. 0 stands for success, 1 for levels or grids that failed, 2 for a command line
 * that was not understood. The commands work on the same content folder through files: Build turns
 * text grids into the level records, so Layout, Tune and Thresholds use it after or before their
 * own work. Check, Fairness and Proof do not build first.
 */
using GameComponents.BallTypes;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Checking;
using GameComponents.Levels.Fairness;
using LevelChecker.Journey;

namespace LevelChecker;

/// <summary>
/// dotnet run --project tools/LevelChecker -- check [content folder] [--without-stars]
/// dotnet run --project tools/LevelChecker -- build [content folder]   (text grids to level records)
/// dotnet run --project tools/LevelChecker -- designs [content folder]   (the design score of every level)
/// dotnet run --project tools/LevelChecker -- sheet out.png picture.png...   (screenshots side by side)
/// dotnet run -c Release --project tools/LevelChecker -- fairness [content folder] [--skill weak|shaky|middle|sharp] [--seeds N] [--first-seed S] [--levels A-B] [--jobs N] [--out folder]
/// dotnet run -c Release --project tools/LevelChecker -- proof [content folder] [--seeds N] [--first-seed S] [--levels A-B] [--every N] [--jobs N] [--out folder]
/// dotnet run -c Release --project tools/LevelChecker -- layout|tune [content folder] ...   (the planned levels, from their seeds; tune measures ball counts)
/// dotnet run -c Release --project tools/LevelChecker -- thresholds [content folder] [--seeds N] [--first-seed S] [--levels A-B] [--jobs N]
/// dotnet run -c Release --project tools/LevelChecker -- daily [content folder] [--from YYYY-MM-DD] [--days N] [--jobs N]
/// </summary>
public static class Program
{
    /// <summary>
    /// The folder is recognised only straight after the command; what follows from the first "--"
    /// on is left to the command's own option parsing. Without arguments the command is check on
    /// the copied content.
    /// </summary>
    public static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "check";
        // Handled before the folder is worked out, because the word after sheet is the output
        // picture and would be taken for a content folder. Three arguments are the least that make
        // sense: the command, the output and one picture.
        if (command == "sheet")
        {
            return args.Length >= 3 ? Sheet(args[1], args[2..]) : Usage();
        }

        // A second argument that starts with "--" is an option, so "check --without-stars" falls
        // back to the copied content, while "check content --without-stars" uses the named folder.
        var named = args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal);
        var content = named ? args[1] : Path.Combine(AppContext.BaseDirectory, "content");
        if (!named)
        {
            // After "dotnet run --no-build" that copy can be older than the grids being worked on.
            Console.WriteLine($"no content folder named: using the content copied at the last build, {content}");
        }

        var folder = new ContentFolder(content);
        // A failed parse goes to Usage before a run starts, so a mistyped option writes no files.
        // The thresholds command also refuses a skill other than the default, since the star
        // thresholds are to be measured at one skill.
        return command switch
        {
            "check" => Options(args) switch
            {
                [] => Check(folder, checkStars: true),
                ["--without-stars"] => Check(folder, checkStars: false),
                _ => Usage(),
            },
            "build" => Build(folder),
            "designs" => Designs(folder),
            "proof" => FairnessOptions.TryParse(Options(args), out var proving)
                ? Proof(folder, proving, Options(args))
                : Usage(),
            "layout" => Layout(folder),
            "tune" => FairnessOptions.TryParse(Options(args), out var tuning)
                ? Tune(folder, tuning)
                : Usage(),
            "fairness" => FairnessOptions.TryParse(Options(args), out var options)
                ? Fairness(folder, options)
                : Usage(),
            "thresholds" => FairnessOptions.TryParse(Options(args), out var measuring) && measuring.SkillName == FairnessOptions.DefaultSkill
                ? Thresholds(folder, measuring)
                : Usage(),
            "daily" => Daily(folder, Options(args)),
            _ => Usage(),
        };
    }

    /// <summary>The daily levels of a run of dates, as every player gets them; from 2025-01-01 over 60 days unless told.</summary>
    private static int Daily(ContentFolder folder, string[] options)
    {
        var first = new DateOnly(2025, 1, 1);
        var days = 60;
        var jobs = Environment.ProcessorCount;
        // Options are read as name and value pairs. The bound i + 1 keeps the value inside the
        // array, so a last name without a value is not read here but caught by the parity test
        // after the loop: "--days 30 --jobs" has length 3, and the loop stops after the first
        // pair.
        for (var i = 0; i + 1 < options.Length; i += 2)
        {
            // NumberStyles.None takes digits alone, so "-5", "+5" and " 5" are refused, and the
            // test above zero refuses "0". A repeated option is simply parsed again, and the last
            // value wins.
            var ok = options[i] switch
            {
                "--from" => GameComponents.Daily.DailyDate.TryParse(options[i + 1], out first),
                "--days" => int.TryParse(options[i + 1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out days) && days > 0,
                "--jobs" => int.TryParse(options[i + 1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out jobs) && jobs > 0,
                _ => false,
            };
            if (!ok)
            {
                return Usage();
            }
        }

        // An odd count means that the last option has no value, or is a lone word; the command is
        // refused rather than run with that part ignored.
        if (options.Length % 2 != 0)
        {
            return Usage();
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The run gives back a count of bad results, and a single one is enough for exit code 1.
        var bad = new DailyFairnessRun(folder, first, days, jobs, Console.Out).Run();
        Console.WriteLine($"measured in {clock.Elapsed.TotalSeconds:F0} s");
        return bad == 0 ? 0 : 1;
    }

    /// <summary>
    /// Drops the command and whatever stands before the first "--", which is how the folder name is
    /// left out: "check content --without-stars" gives just "--without-stars". The result is empty
    /// when no option is given, the case that Main's check matches with [].
    /// </summary>
    private static string[] Options(string[] args) => [.. args.Skip(1).SkipWhile(arg => !arg.StartsWith("--", StringComparison.Ordinal))];

    /// <summary>Records first made from the grids, so that what is measured is what ships.</summary>
    private static int Thresholds(ContentFolder folder, FairnessOptions options)
    {
        // A grid that does not parse leaves its record unwritten, so measuring would go on with an
        // outdated record or none. The command therefore stops here, after Build has printed the
        // errors.
        if (Build(folder, quiet: true) != 0)
        {
            return 1;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            var failed = new StarThresholdRun(folder, options, Console.Out).Run();
            Console.WriteLine($"set the star thresholds of the levels in {clock.Elapsed.TotalSeconds:F0} s from {options.Seeds} seeds from {options.FirstSeed} at middle skill; {failed} could not be set; wrote {StarTrialsFile.FileName} beside the grids.");
            return failed == 0 ? 0 : 1;
        }
        catch (InvalidDataException problem)
        {
            // Invalid content is reported as one FAIL line and exit code 1, like a failed check,
            // instead of ending the tool with a stack trace.
            Console.WriteLine($"FAIL  {problem.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Plays the chosen levels at one skill, printing each as the run reports it, then writes the
    /// table, the trials and the chart. It does not rebuild the records, so after a change to the
    /// grids the build command has to come first.
    /// </summary>
    private static int Fairness(ContentFolder folder, FairnessOptions options)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        IReadOnlyList<LevelFairness> levels;
        try
        {
            levels = new FairnessRun(folder, options).Run(level => Console.WriteLine(level.Describe()));
        }
        catch (InvalidDataException problem)
        {
            Console.WriteLine($"FAIL  {LevelManifest.Key}: {problem.Message}");
            return 1;
        }

        // With no levels the count of unfair ones would be 0 and the command would pass without
        // having measured anything, so an empty range counts as a failure.
        if (levels.Count == 0)
        {
            Console.WriteLine($"no level of the manifest lies in {options.FirstLevel}-{options.LastLevel}");
            return 1;
        }

        // Must come before the three writes, which need the folder to exist; it does nothing when
        // the folder is already there.
        Directory.CreateDirectory(options.OutputFolder);
        File.WriteAllText(Path.Combine(options.OutputFolder, FairnessOptions.TableFile), FairnessTable.Write(levels));
        File.WriteAllText(Path.Combine(options.OutputFolder, FairnessOptions.TrialsFile), FairnessTable.WriteTrials(levels));
        FairnessChart.Write(levels, Path.Combine(options.OutputFolder, FairnessOptions.ChartFile));
        Console.WriteLine();
        foreach (var level in levels.Where(level => level.Errors.Count > 0))
        {
            Console.WriteLine($"errors in level {level.Level}: {string.Join("; ", level.Errors)}");
        }

        // Lowest win rate first, and among equal rates the level that leaves fewer balls: of two
        // levels at 60 %, one with a median of 0 balls left comes before one with 2.
        Console.WriteLine("hardest: " + string.Join(", ", levels.OrderBy(l => l.WinRate).ThenBy(l => l.MedianBallsLeft).Take(5).Select(l => $"{l.Level} ({l.WinRate:P0}, {l.MedianBallsLeft:F1} left)")));
        Console.WriteLine("slowest: " + string.Join(", ", levels.OrderByDescending(l => l.WorkTime).Take(5).Select(l => $"{l.Level} ({l.WorkTime.TotalSeconds:F1} s for {l.Games} seeds, {l.MedianGameSeconds:F0} s of play)")));
        // Fair asks for a win rate of at least 0.8 and no errors. Over 20 seeds 16 wins are enough
        // and 15 (0.75) are not, and a level won on every seed still counts as unfair if it
        // reported an error.
        var unfair = levels.Count(level => !level.Fair);
        Console.WriteLine($"{levels.Count - unfair} of {levels.Count} levels fair at {options.SkillName} skill over {options.Seeds} seeds from {options.FirstSeed} in {clock.Elapsed.TotalSeconds:F0} s; wrote {FairnessOptions.TableFile}, {FairnessOptions.TrialsFile} and {FairnessOptions.ChartFile} in {options.OutputFolder}.");
        return unfair == 0 ? 0 : 1;
    }

    /// <summary>The planned levels' grids and the manifest from the journey file, then their records.</summary>
    private static int Layout(ContentFolder folder)
    {
        var path = Path.Combine(folder.LevelsFolder, ContentFolder.GridFolder, JourneyFile.FileName);
        // A missing journey file is passed on as null rather than treated as an error here.
        var journey = JourneyFile.Read(File.Exists(path) ? File.ReadAllText(path) : null);
        // The count covers just the grids whose text changed, while the manifest is written on
        // each call. Build follows even when the count is 0, because it makes the records from the
        // grids on disk, including those left as they were.
        var written = new JourneyWriter(folder, journey).Write(_ => true, unmeasured: false);
        Console.WriteLine($"wrote {written} grids that changed and the manifest from {JourneyFile.FileName}");
        return Build(folder, quiet: true);
    }

    private static int Tune(ContentFolder folder, FairnessOptions options)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Build is handed over as a callback, so the calibration can turn grids into records
        // without knowing about Program. The exit code is 0 once the run returns; what it found is
        // told through its output.
        new JourneyCalibration(folder, options, Console.Out).Run(content => Build(content, quiet: true));
        Console.WriteLine($"laid out the planned levels and set their ball counts in {clock.Elapsed.TotalSeconds:F0} s from {options.Seeds} seeds from {options.FirstSeed}; their star thresholds are to be set again (thresholds).");
        return 0;
    }

    /// <summary>The proof's seeds and the shipped proof's folder unless the options say otherwise.</summary>
    private static int Proof(ContentFolder folder, FairnessOptions options, string[] given)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The parsed options no longer show whether a value was typed or is a default, so the raw
        // arguments are searched for the names. "--seeds 10" alone gives 10 seeds from 21, and no
        // option at all gives 40 seeds from 21.
        options = options with
        {
            FirstSeed = given.Contains("--first-seed") ? options.FirstSeed : ProofRun.FirstProofSeed,
            Seeds = given.Contains("--seeds") ? options.Seeds : ProofRun.ProofSeeds,
        };
        var broken = new ProofRun(folder, options, Console.Out).Run();
        Console.WriteLine($"{(broken.Count == 0 ? "every level holds" : $"{broken.Count} levels break the proof")} over {options.Seeds} seeds from {options.FirstSeed} in {clock.Elapsed.TotalSeconds:F0} s; wrote {FairnessOptions.TableFile}, {FairnessOptions.TrialsFile} and {FairnessOptions.ChartFile} in {options.OutputFolder}.");
        return broken.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Main guarantees at least one picture. ContactSheet takes the pictures first and the output
    /// second, the reverse of the command line.
    /// </summary>
    private static int Sheet(string output, string[] pictures)
    {
        ContactSheet.Write(pictures, output);
        Console.WriteLine($"wrote {output} from {pictures.Length} pictures");
        return 0;
    }

    /// <summary>
    /// A report and not a test: the exit code is 0 whatever the scores are. The last two lines sum
    /// up the overall value and the mirror part over the measured levels.
    /// </summary>
    private static int Designs(ContentFolder folder)
    {
        var scores = DesignReport.Measure(folder, new BallCatalog());
        foreach (var (name, score) in scores)
        {
            Console.WriteLine($"{name}: {score.Describe()}");
        }

        Console.WriteLine("design score: " + DesignReport.Spread([.. scores.Select(entry => entry.Score.Value)]));
        Console.WriteLine("mirror: " + DesignReport.Spread([.. scores.Select(entry => entry.Score.Mirror)]));
        return 0;
    }

    /// <summary>
    /// Problems decide the exit code; warnings are printed but let a level pass. Faults of the
    /// manifest or the star trials come as reports of their own and count in the total, so 10 sound
    /// levels with a faulty manifest end as "10 of 11 passed."
    /// </summary>
    private static int Check(ContentFolder folder, bool checkStars)
    {
        var reports = new LevelCheckRun(new BallCatalog(), folder, checkStars).Run();
        foreach (var report in reports)
        {
            Console.WriteLine(report.Problems.Count > 0 ? $"FAIL  {report.Name}" : report.Warnings.Count > 0 ? $"warn  {report.Name}" : $"ok    {report.Name}");
            foreach (var problem in report.Problems.Concat(report.Warnings))
            {
                Console.WriteLine($"      {problem}");
            }
        }

        var failed = reports.Count(r => r.Problems.Count > 0);
        Console.WriteLine($"{reports.Count - failed} of {reports.Count} passed.");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// A grid with errors is counted and skipped, and its earlier record stays as it was; the loop
    /// goes on, so one run shows the errors of all grids. Quiet hides the "wrote" lines but not the
    /// failures.
    /// </summary>
    private static int Build(ContentFolder folder, bool quiet = false)
    {
        var failed = 0;
        foreach (var grid in folder.GridFiles())
        {
            var result = LevelTextGrid.Parse(File.ReadAllText(grid));
            // The record takes its name from the grid file, so a grid called level_007 becomes
            // level_007.json, the form of name that JourneyWriter puts in the manifest.
            var name = Path.GetFileNameWithoutExtension(grid) + ".json";
            if (result.Errors.Count > 0)
            {
                failed++;
                Console.WriteLine($"FAIL  {Path.GetFileName(grid)}");
                foreach (var error in result.Errors)
                {
                    Console.WriteLine($"      {error}");
                }

                continue;
            }

            File.WriteAllText(folder.LevelPath(name), result.Data.ToJson() + "\n");
            if (!quiet)
            {
                Console.WriteLine($"wrote {LevelManifest.Folder}/{name}");
            }
        }

        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Goes to the error stream and returns 2, so a script can tell a wrong command line from
    /// levels that failed, which give 1.
    /// </summary>
    private static int Usage()
    {
        Console.Error.WriteLine("usage: LevelChecker check [content folder] [--without-stars]");
        Console.Error.WriteLine("       LevelChecker build [content folder]");
        Console.Error.WriteLine("       LevelChecker designs [content folder]");
        Console.Error.WriteLine("       LevelChecker sheet out.png picture.png...");
        Console.Error.WriteLine("       LevelChecker proof [content folder] [--seeds N] [--first-seed S] [--levels A-B] [--every N] [--jobs N] [--out folder]");
        Console.Error.WriteLine("       LevelChecker layout [content folder]");
        Console.Error.WriteLine("       LevelChecker tune [content folder] [--seeds N] [--first-seed S] [--levels A-B] [--every N] [--jobs N]");
        Console.Error.WriteLine("       LevelChecker fairness [content folder] [--skill weak|shaky|middle|sharp] [--seeds N] [--first-seed S] [--levels A-B] [--jobs N] [--out folder]");
        Console.Error.WriteLine("       LevelChecker thresholds [content folder] [--seeds N] [--first-seed S] [--levels A-B] [--jobs N]");
        Console.Error.WriteLine("       LevelChecker daily [content folder] [--from YYYY-MM-DD] [--days N] [--jobs N]");
        return 2;
    }
}
