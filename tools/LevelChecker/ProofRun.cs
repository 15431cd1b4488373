/*
 * Plays the manifest's levels at several skills and judges each level on its results at those
 * skills together. Run reads the manifest and the records, finds the levels that introduce a
 * special, plays one set of options per skill, writes the tables and the chart, and lets Summarise
 * print the trends. ProofRules then decides level by level, and Run returns the levels with
 * problems, from which Program.Proof makes its exit code.
 */
using System.Globalization;
using GameComponents.Levels;
using GameComponents.Levels.Checking;
using GameComponents.Levels.Fairness;

namespace LevelChecker;

/// <summary>
/// The fairness proof: every level played on seeds it was not tuned on, at the middle, shaky and sharp
/// skills, and each special's first level at the weak one too; the tables and the chart go into the
/// output folder, and the levels that break a rule are named.
/// </summary>
public sealed class ProofRun(ContentFolder folder, FairnessOptions options, TextWriter output)
{
    /// <summary>
    /// Used when no first seed is given. It has to stay clear of the seeds used for tuning, or the
    /// proof would repeat games the ball counts were set on.
    /// </summary>
    public const int FirstProofSeed = 21;
    public const int ProofSeeds = 40;
    public const int Band = 20;

    /// <summary>
    /// The weak skill is left out because it is played on the specials' first levels alone; Run and
    /// Summarise add it themselves.
    /// </summary>
    public static IReadOnlyList<string> Skills { get; } = ["middle", "shaky", "sharp"];

    /// <summary>The levels that break a rule, with what they break.</summary>
    public IReadOnlyList<(int Level, IReadOnlyList<string> Broken)> Run()
    {
        // The first manifest problem ends the run with an exception, since a proof over a partial
        // list of levels would mean little.
        var keys = LevelManifest.Parse(folder.ReadKey(LevelManifest.Key), message => throw new InvalidDataException(message));
        // A record that is missing is read as an empty object, so the list keeps one entry per
        // manifest key.
        var intros = SpecialIntros.Find([.. keys.Select(key => BallLevelDataFormat.FromJson(folder.ReadKey(key) ?? "{}"))]);
        var introsPlayed = intros.Keys.Where(options.Includes).ToHashSet();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The skill in the given options is replaced in each copy, so a skill named on the command
        // line has no effect here.
        var runs = Skills.Select(skill => options with { SkillName = skill }).Append(options with { SkillName = "weak", Only = introsPlayed }).ToList();
        var played = FairnessRun.RunAll(folder, runs, options.Jobs).ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"played {played.Count} levels at {runs.Count} skills over {options.Seeds} seeds from {options.FirstSeed} in {clock.Elapsed.TotalSeconds:F0} s"));

        Directory.CreateDirectory(options.OutputFolder);
        File.WriteAllText(Path.Combine(options.OutputFolder, FairnessOptions.TableFile), FairnessTable.Write(played));
        File.WriteAllText(Path.Combine(options.OutputFolder, FairnessOptions.TrialsFile), FairnessTable.WriteTrials(played));
        var middle = played.Where(level => level.Skill == "middle").ToList();
        var shaky = played.Where(level => level.Skill == "shaky").ToList();
        FairnessChart.Write(middle, Path.Combine(options.OutputFolder, FairnessOptions.ChartFile), shaky);
        Summarise(played, intros);

        var broken = new List<(int, IReadOnlyList<string>)>();
        foreach (var level in played.Select(level => level.Level).Distinct().Order())
        {
            // Holds three entries for an ordinary level and a fourth, weak, for a special's first
            // level; a level played twice at one skill would throw.
            var bySkill = played.Where(play => play.Level == level).ToDictionary(play => play.Skill, StringComparer.Ordinal);
            var problems = ProofRules.Broken(bySkill, intros.ContainsKey(level));
            if (problems.Count > 0)
            {
                broken.Add((level, problems));
                output.WriteLine($"BROKEN level {level}: {string.Join("; ", problems)}");
            }
        }

        return broken;
    }

    private void Summarise(List<LevelFairness> played, SortedDictionary<int, string> intros)
    {
        foreach (var skill in Skills.Append("weak"))
        {
            var levels = played.Where(level => level.Skill == skill).ToList();
            if (levels.Count == 0)
            {
                continue;
            }

            // Levels count from 1, so 1 is taken off before dividing: level 20 gives 19 / 20 = 0,
            // the band 1-20, and level 21 gives 1, the band 21-40.
            var bands = levels.GroupBy(level => (level.Level - 1) / Band).OrderBy(band => band.Key);
            output.WriteLine($"{skill} wins per band of {Band}: " + string.Join(", ", bands.Select(band => string.Create(CultureInfo.InvariantCulture, $"{(band.Key * Band) + 1}-{(band.Key + 1) * Band} {band.Average(level => level.WinRate):P1}"))));
            output.WriteLine($"{skill} weakest: " + string.Join(", ", levels.OrderBy(level => level.WinRate).ThenBy(level => level.MedianBallsLeft).Take(5).Select(level => string.Create(CultureInfo.InvariantCulture, $"{level.Level} ({level.WinRate:P0})"))));
            // Shots are pooled over the band's won games, so a level with more wins weighs more,
            // unlike the win rates above, where each level weighs the same.
            output.WriteLine($"{skill} median shots of the wins per band: " + string.Join(", ", bands.Select(band => string.Create(CultureInfo.InvariantCulture, $"{(band.Key * Band) + 1}-{(band.Key + 1) * Band} {FairnessSummary.Median(band.SelectMany(level => level.Trials).Where(trial => trial.Won).Select(trial => (double)trial.ShotsUsed)):0.#}"))));
        }

        var weak = played.Where(level => level.Skill == "weak").ToList();
        if (weak.Count > 0)
        {
            // The lookup in intros finds its key because the weak run was limited to levels taken
            // from it.
            output.WriteLine("weak on the specials' first levels: " + string.Join(", ", weak.Select(level => string.Create(CultureInfo.InvariantCulture, $"{level.Level} {intros[level.Level]} {level.WinRate:P0}"))));
        }
    }
}
