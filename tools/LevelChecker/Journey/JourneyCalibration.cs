using GameComponents.BallTypes;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Checking;
using GameComponents.Levels.Fairness;

namespace LevelChecker.Journey;

/// <summary>
/// Lays out the planned levels and sets their ball counts from the bot's play on the tuning seeds: each
/// level is played with a large ball count at the shaky skill (and its intro at the weak one too); a
/// level the bot does not win on nearly every seed, or clears in a handful of shots, gets a new layout,
/// round after round. The ball count then follows the difficulty curve: a quantile of the balls the bot
/// used that falls over each ten levels and on the bosses, plus a slack that shrinks with it.
/// </summary>
public sealed class JourneyCalibration(ContentFolder folder, FairnessOptions options, TextWriter output)
{
    public const int MostLayouts = 8;
    private const double WinsNeeded = 0.95;
    private const int FewestShots = 6;

    public JourneyFile Run(Func<ContentFolder, int> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var path = Path.Combine(folder.LevelsFolder, ContentFolder.GridFolder, JourneyFile.FileName);
        var journey = JourneyFile.Read(File.Exists(path) ? File.ReadAllText(path) : null);
        var writer = new JourneyWriter(folder, journey);
        // Only what is not measured yet, or no longer as measured: a level whose grid would come out otherwise.
        var pending = writer.Plan.Keys.Where(options.Includes).Where(level => !writer.IsAsMeasured(level)).ToHashSet();
        output.WriteLine($"{pending.Count} planned levels to lay out and measure");
        for (var round = 1; round <= MostLayouts && pending.Count > 0; round++)
        {
            foreach (var level in pending)
            {
                LayOutUntilDesigned(writer, journey, level);
            }

            writer.Write(pending.Contains, unmeasured: true);
            if (build(folder) != 0)
            {
                throw new InvalidDataException("the planned grids do not build");
            }

            var shaky = Measure(pending, "shaky");
            var weak = Measure(pending.Where(level => writer.Plan[level].Intro).ToHashSet(), "weak");
            var again = new HashSet<int>();
            foreach (var level in shaky)
            {
                var planned = writer.Plan[level.Level];
                var (layout, _) = journey.Levels.GetValueOrDefault(level.Level);
                var weakPlay = weak.FirstOrDefault(other => other.Level == level.Level);
                var tooHard = level.WinRate < WinsNeeded || (weakPlay is not null && weakPlay.WinRate < WinsNeeded) || level.Errors.Count > 0;
                var tooShort = level.MedianShots < FewestShots;
                if ((tooHard || tooShort) && layout + 1 < MostLayouts)
                {
                    journey.Levels[level.Level] = (layout + 1, 0);
                    again.Add(level.Level);
                    output.WriteLine($"round {round}: level {level.Level} {(tooHard ? $"won {level.WinRate:P0}" : $"cleared in {level.MedianShots} shots")}, laid out again");
                    continue;
                }

                var count = BallCount(level, weakPlay, planned);
                journey.Levels[level.Level] = (layout, count);
                output.WriteLine($"round {round}: level {level.Level} takes {count} balls ({level.WinRate:P0} won, {level.MedianShots} shots)");
            }

            File.WriteAllText(path, journey.Write());
            pending = again;
        }

        writer.Write(_ => true, unmeasured: false);
        build(folder);
        return journey;
    }

    /// <summary>A layout whose record the checker refuses, or whose colours read as noise, is passed over for the next.</summary>
    private static void LayOutUntilDesigned(JourneyWriter writer, JourneyFile journey, int level)
    {
        var checker = new LevelRecordChecker(new BallCatalog());
        for (var layout = journey.Layout(level); layout + 1 < MostLayouts; layout++)
        {
            var parsed = LevelTextGrid.Parse(writer.GridText(writer.Plan[level], JourneyWriter.Unmeasured));
            if (parsed.Errors.Count == 0 && checker.Check(parsed.Data.ToJson()).Count == 0 && LevelDesignScore.Of(parsed.Data, new BallCatalog()).LooksDesigned)
            {
                return;
            }

            journey.Levels[level] = (layout + 1, 0);
        }
    }

    /// <summary>0 on the easiest levels to 1 on the last boss: rising through each ten, a rest after.</summary>
    public static double Difficulty(int level)
    {
        var rise = 0.15 + (0.6 * (level - 13) / (JourneyPlan.Levels - 13.0));
        var step = level % 10;
        var wave = step switch
        {
            1 => -0.25,
            2 => -0.12,
            0 => 0.3,
            _ => 0.02 * (step - 3),
        };
        return Math.Clamp(rise + wave, 0, 1);
    }

    private static int BallCount(LevelFairness shaky, LevelFairness? weak, JourneyLevel planned)
    {
        var large = planned.Tall ? JourneyWriter.UnmeasuredTall : JourneyWriter.Unmeasured;
        var difficulty = Difficulty(planned.Number);
        var count = Needed(shaky, large, 1 - (0.15 * difficulty)) + (int)Math.Round(2 + (7 * (1 - difficulty)));
        if (weak is not null)
        {
            count = Math.Max(count, Needed(weak, large, 0.9) + 3);
        }

        return count;
    }

    /// <summary>The balls used by the given share of the games, a lost game counting as all of them.</summary>
    private static int Needed(LevelFairness level, int large, double share)
    {
        var used = level.Trials.Select(trial => trial.Won ? large - trial.BallsLeft : large).Order().ToArray();
        var index = Math.Clamp((int)Math.Ceiling(share * used.Length) - 1, 0, used.Length - 1);
        return used[index];
    }

    private IReadOnlyList<LevelFairness> Measure(IReadOnlySet<int> levels, string skill)
    {
        if (levels.Count == 0)
        {
            return [];
        }

        var measuring = options with { SkillName = skill, Only = levels, FirstLevel = 1, LastLevel = int.MaxValue, Every = 1 };
        return new FairnessRun(folder, measuring).Run();
    }
}
