using System.Collections.Concurrent;
using System.Globalization;
using App.Autoplay;
using App.Daily;
using GameComponents.Daily;
using GameComponents.Levels.Checking;
using GameComponents.Levels.Fairness;

namespace LevelChecker;

/// <summary>
/// Makes the daily level of each of a run of dates as the game does (the generator's attempts, each
/// proven by the bot at middle skill over the proof's seeds) and plays the one offered again on
/// fresh seeds, so that a level chosen because the proof's seeds happened to go well shows it. Prints
/// a line per date and the spread: how many dates were fair, the win rates and the shots the wins took.
/// </summary>
public sealed class DailyFairnessRun(ContentFolder folder, DateOnly first, int days, int jobs, TextWriter output)
{
    /// <summary>The fresh seeds start here, far from the proof's.</summary>
    public const int FreshFirstSeed = 1001;

    /// <summary>Wins that take fewer shots than this, in the median, make a day too easy: won in a handful of shots.</summary>
    public const double TrivialShots = 8;

    /// <summary>The number of dates whose offered level was unfair or trivial on the fresh seeds.</summary>
    public int Run()
    {
        var measured = new ConcurrentDictionary<DateOnly, (FairDailyLevel Level, FairnessSummary Fresh)>();
        var dates = Enumerable.Range(0, days).Select(first.AddDays).ToList();
        Parallel.ForEach(dates, new ParallelOptions { MaxDegreeOfParallelism = jobs }, date =>
        {
            var level = DailyProof.Find(date, folder.Root);
            var fresh = LevelProof.Run(folder.Root, level.Record, firstSeed: FreshFirstSeed);
            measured[date] = (level, fresh);
            lock (output)
            {
                output.WriteLine(Describe(level, fresh));
            }
        });

        var all = dates.Select(date => measured[date]).ToList();
        var bad = all.Count(day => !day.Fresh.Fair || day.Fresh.MedianWinShots < TrivialShots);
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{days} dates from {DailyDate.Write(first)}: {all.Count(day => day.Level.Proof.Fair)} proven fair, {all.Count(day => day.Fresh.Fair)} fair on fresh seeds; win rate on fresh seeds min {all.Min(day => day.Fresh.WinRate):P0}, median {FairnessSummary.Median(all.Select(day => day.Fresh.WinRate)):P0}; shots of a win median {FairnessSummary.Median(all.Select(day => day.Fresh.MedianWinShots)):F0}, fewest {all.Min(day => day.Fresh.MedianWinShots):F0}, most {all.Max(day => day.Fresh.MedianWinShots):F0}; attempts used {string.Join(" ", Enumerable.Range(0, DailyProof.MaxAttempts).Select(a => $"{a + 1}:{all.Count(day => day.Level.Attempt == a)}"))}; {bad} unfair or trivial"));
        return bad;
    }

    private static string Describe(FairDailyLevel level, FairnessSummary fresh) => string.Create(
        CultureInfo.InvariantCulture,
        $"{DailyDate.Write(level.Date)} attempt {level.Attempt + 1}: {level.Record.ballsData?.Count ?? 0} balls, {level.Record.ballCount} to shoot; proof {level.Proof.WinRate:P0}, fresh seeds {fresh.WinRate:P0} won in a median {fresh.MedianWinShots:F0} shots with {fresh.MedianBallsLeft:F0} left{(fresh.Fair ? string.Empty : "  UNFAIR")}{(fresh.MedianWinShots < TrivialShots ? "  TRIVIAL" : string.Empty)}");
}
