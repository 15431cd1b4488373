/*
 * Starts the built game as separate processes on throwaway data folders, disturbs them, and judges
 * each case by exit code, error output and the files left behind. Run makes one temporary root and
 * works through four groups in turn: planted files, two games on one folder, kills and signals.
 * Each group records its cases in a CaseGroup, where a null problem means a pass. The last three
 * reopen the folder through ReadProfile once the game has gone, to see what progress a next start
 * would find.
 */
using App.Catalog;
using Engine;
using Tests.Shared.Files;

namespace Fuzz.Files;

/// <summary>
/// The file system as the game meets it, through the built game itself: links, devices, pipes,
/// folders and huge files in place of each file of the data folder; two games on one folder; kills
/// at any moment, saves included; the signals that ask a program to end. Every case must end in
/// time, never write through a link, never lose or damage saved progress.
/// </summary>
/// <param name="caseTimeLimit">The fuzzer's bound for one in-process case; a run of the game may take thirty times as long.</param>
internal sealed class FileSystemCampaign(int seed, int maxTrials, TimeSpan caseTimeLimit)
{
    public static readonly string[] SideFiles =
    [
        "data.dat", "data.dat.tmp", "preferences.json", "preferences.json.tmp", "notifications.json", "notifications.json.tmp",
        "remote-config.json", "analytics.jsonl", "analytics.jsonl.1", "game.log", "game.log.1", DataFolderLock.FileName,
    ];

    /// <summary>
    /// Upper bounds for the groups that count trials; a smaller maxTrials lowers them. The planted
    /// cases are not cut, since they cover a fixed list.
    /// </summary>
    private const int KillTrials = 40;
    private const int SignalTrials = 12;
    private const int TwoGameTrials = 6;
    /// <summary>
    /// Hides the Parallel class of the task library inside this type, which is why Planted spells
    /// out that class's full name.
    /// </summary>
    private const int Parallel = 4;

    /// <summary>
    /// A time limit of 2 s per in-process case, for example, gives a run of the game 60 s.
    /// </summary>
    private readonly TimeSpan _runLimit = caseTimeLimit * 30;

    /// <summary>
    /// Each size is one byte over the limit its reader declares, the smallest file that must count
    /// as too large.
    /// </summary>
    private static readonly (string File, long Bytes)[] Oversized =
    [
        ("data.dat", Packs.DataManager.BaseDataStorage.BinaryDataStorage.MaxFileBytes + 1),
        ("preferences.json", PreferenceStore.MaxFileBytes + 1),
        ("remote-config.json", App.Services.JsonFileRemoteConfigService.MaxFileBytes + 1),
    ];

    /// <summary>
    /// Shared by Kills and Signals, which run one after the other; Random is not thread-safe, so
    /// the parallel cases in Planted must not draw from it. The seed repeats the delays, not the
    /// exact moment a process has reached.
    /// </summary>
    private readonly Random _random = new(seed);

    /// <summary>Runs every group and prints it; true when no case failed.</summary>
    public bool Run(TextWriter output)
    {
        var root = Directory.CreateTempSubdirectory("bubble-voyage-fuzz-files-").FullName;
        try
        {
            // The initializer runs the groups in this order, and nothing is printed until the last
            // has finished.
            CaseGroup[] groups =
            [
                Planted(root),
                TwoGames(root, Math.Min(maxTrials, TwoGameTrials)),
                Kills(root, Math.Min(maxTrials, KillTrials)),
                Signals(root, Math.Min(maxTrials, SignalTrials)),
            ];
            foreach (var group in groups)
            {
                group.Print(output);
            }

            return groups.All(group => group.Failed == 0);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private CaseGroup Planted(string root)
    {
        var group = new CaseGroup("planted");
        // Pairs every side file with every kind of planted thing, then adds the oversized files,
        // which need no second path and ignore it.
        var cases = SideFiles.SelectMany(file => PlantedFiles.All.Select(kind => (file, kind.ToString(), (Action<string, string>)((path, other) => PlantedFiles.Plant(path, kind, other)))))
            .Concat(Oversized.Select(big => (big.File, $"{big.Bytes} bytes", (Action<string, string>)((path, _) => File.WriteAllBytes(path, new byte[big.Bytes])))))
            .ToList();
        System.Threading.Tasks.Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = Parallel }, one =>
        {
            var (file, kind, plant) = one;
            var data = Path.Combine(root, "planted-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(data);
            // Lies beside the data folder, not in it, so a write through a planted link shows up
            // outside the folder the game was given.
            var other = Path.Combine(root, Path.GetFileName(data) + "-other.txt");
            plant(Path.Combine(data, file), other);
            var (exitCode, error) = GameRun.RunToEnd(_runLimit, "--headless", "--frames", "120", "--data-dir", data);
            group.Record(PlantedProblem(data, other, exitCode, error) is { } problem ? $"{file} as {kind}: {problem}" : null);
        });
        return group;
    }

    /// <summary>
    /// Returns the first problem found, or null for a pass. A null exit code means the run passed
    /// its time limit, so it is tested before the code is compared with 0.
    /// </summary>
    private string? PlantedProblem(string data, string other, int? exitCode, string error)
    {
        if (exitCode is null)
        {
            return $"the game did not end within {_runLimit.TotalSeconds} s";
        }

        if (exitCode != 0)
        {
            return $"exit code {exitCode}: {error}";
        }

        if (!PlantedFiles.OtherFileUntouched(other))
        {
            return "the file a link pointed at was written";
        }

        // The data file is always saved at exit; the preferences only once something sets one.
        var saved = Path.Combine(data, GameVariables.DataFileName);
        // A link still standing here means the save did not replace it with a file of its own.
        // File.Exists is also false for a folder, so a planted folder must have made way too.
        if (!File.Exists(saved) || new FileInfo(saved).LinkTarget is not null)
        {
            return $"{GameVariables.DataFileName} is no regular file after the run";
        }

        // GetFiles lists no folders, so only files with the temporary suffix count as left behind.
        var leftovers = Directory.GetFiles(data, "*" + GuardedFile.TemporarySuffix);
        return leftovers.Length > 0 ? $"left {string.Join(", ", leftovers.Select(Path.GetFileName))} behind" : null;
    }

    private CaseGroup TwoGames(string root, int trials)
    {
        var group = new CaseGroup("two games on one folder");
        for (var trial = 0; trial < trials; trial++)
        {
            var data = Path.Combine(root, "two-" + trial);
            using var first = GameRun.Start("--headless", "--autoplay", "--levels", "1-120", "--data-dir", data);
            // The second game may start only when the lock file names the first one's process; any
            // earlier, and the second could take the folder itself.
            if (!SpinWait.SpinUntil(() => HolderOf(data) == first.Id, _runLimit))
            {
                group.Fail($"trial {trial}: the first game never took its folder: {first.Error}");
                continue;
            }

            var headless = GameRun.RunToEnd(_runLimit, "--headless", "--autoplay", "--levels", "61-120", "--data-dir", data);
            var window = GameRun.RunToEnd(_runLimit, "--frames", "5", "--data-dir", data);
            // Read while the first game still holds the folder, this is the least progress that
            // must survive the kill.
            var furthestBefore = ReadProfile(data).Furthest;
            first.Signal("KILL");
            first.WaitForExit(_runLimit);
            var after = GameRun.RunToEnd(_runLimit, "--headless", "--frames", "5", "--data-dir", data);
            var profile = ReadProfile(data);
            // One case per trial, reporting the first check that fails. A second headless game
            // must exit with 2 and a second window with 0, each with its own message; then a new
            // game must be able to start on the folder after the kill.
            group.Record(
                headless.ExitCode != 2 || !headless.Error.Contains("Another game is running on the data folder", StringComparison.Ordinal) ? $"trial {trial}: a second headless game ran on the folder (exit {headless.ExitCode}): {headless.Error}"
                : window.ExitCode != 0 || !window.Error.Contains("is already running", StringComparison.Ordinal) ? $"trial {trial}: a second window ran on the folder (exit {window.ExitCode}): {window.Error}"
                : after.ExitCode != 0 ? $"trial {trial}: the folder stayed locked after its game was killed (exit {after.ExitCode}): {after.Error}"
                : profile.Damaged || profile.Furthest < furthestBefore ? $"trial {trial}: progress went from level {furthestBefore + 1} to {profile.Furthest + 1}{(profile.Damaged ? ", the file damaged" : string.Empty)}"
                : null);
        }

        return group;
    }

    private CaseGroup Kills(string root, int trials)
    {
        var group = new CaseGroup("kills, at saves and at any moment");
        // All trials share this folder, so progress builds up and every kill strikes a profile
        // that earlier ones have already been through.
        var data = Path.Combine(root, "kills");
        var furthest = 0;
        for (var trial = 0; trial < trials; trial++)
        {
            // Furthest is used as the number of the last level won: at 4 the game starts on level
            // 5, and once that win is printed Furthest must be at least 5.
            var next = Math.Min(furthest + 1, 120);
            using var game = GameRun.Start("--headless", "--autoplay", "--levels", $"{next}-120", "--data-dir", data);
            // Trials 0, 4, 8 and so on kill right after the win is printed, close to its save; the
            // others kill after 150 to 2499 ms. If the win never shows in time, won stays false
            // and only damage and lost progress are checked.
            var atWin = trial % 4 == 0;
            var won = atWin && game.WaitForOutput($"level {next}: won", _runLimit);
            if (!atWin)
            {
                Thread.Sleep(_random.Next(150, 2500));
            }

            game.Signal("KILL");
            game.WaitForExit(_runLimit);
            var profile = ReadProfile(data);
            group.Record(
                profile.Damaged ? $"trial {trial}: the data file was damaged by the kill"
                : profile.Furthest < furthest ? $"trial {trial}: progress went back from level {furthest + 1} to {profile.Furthest + 1}"
                : won && profile.Furthest < next ? $"trial {trial}: the win of level {next} was lost"
                : null);
            // Keeps the best value seen, so a trial that loses progress does not lower the bar for
            // the next.
            furthest = Math.Max(furthest, profile.Furthest);
        }

        return group;
    }

    private CaseGroup Signals(string root, int trials)
    {
        var group = new CaseGroup("signals to end");
        string[] signals = ["TERM", "HUP", "INT"];
        for (var trial = 0; trial < trials; trial++)
        {
            var data = Path.Combine(root, "signal-" + trial);
            using var game = GameRun.Start("--headless", "--autoplay", "--levels", "1-120", "--data-dir", data);
            Thread.Sleep(_random.Next(800, 3000));
            // Takes the signals in turn, so twelve trials send each one four times.
            var signal = signals[trial % signals.Length];
            game.Signal(signal);
            var exitCode = game.WaitForExit(_runLimit);
            var log = Path.Combine(data, App.AppLogging.FileName);
            // The log line shows that the game handled the signal; an exit code of 0 alone could
            // also come from a game that had played all its levels.
            var heard = File.Exists(log) && File.ReadAllText(log).Contains($"SIG{signal} received", StringComparison.Ordinal);
            var profile = ReadProfile(data);
            group.Record(
                exitCode != 0 ? $"trial {trial}: SIG{signal} ended the game with exit code {exitCode?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none (it hung)"}"
                : !heard || profile.Damaged ? $"trial {trial}: SIG{signal} was {(heard ? string.Empty : "not ")}heard and the file {(profile.Damaged ? "damaged" : "whole")}"
                : null);
        }

        return group;
    }

    /// <summary>The furthest level of the profile in the folder, as the next start reads it, and whether that start found it damaged.</summary>
    private static (int Furthest, bool Damaged) ReadProfile(string data)
    {
        using (var host = new GameHost(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(data) }))
        {
            Packs.PackServices.Register(host);
            var furthest = new GameVariables(host).LevelResults.BiggestLevelIndexPassed();
            // Looked for only after the profile has been loaded, because a damaged file is
            // recognised by the copy set aside under this name. A copy from an earlier start on
            // the same folder counts as well while it remains.
            return (furthest, Directory.GetFiles(data, GameVariables.DataFileName + ".damaged-*").Length > 0);
        }
    }

    private static int HolderOf(string data)
    {
        // Gives 0 when the file cannot be read or holds anything but digits, which matches no
        // started game, so the polling caller simply tries again. NumberStyles.None accepts no
        // white space, hence the Trim.
        var read = GuardedFile.Read(Path.Combine(data, DataFolderLock.FileName), 64);
        return read.Bytes is { } bytes && int.TryParse(System.Text.Encoding.ASCII.GetString(bytes).Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid) ? pid : 0;
    }
}
