using App.Scenes.Level;
using Engine;

namespace App.Autoplay;

/// <summary>Plays a range of levels headless with the bot and prints one line per level.</summary>
public static class AutoplayRunner
{
    /// <summary>Ten minutes of game time: a level the bot cannot finish by then counts as lost.</summary>
    public const int MaxFramesPerLevel = 60 * 60 * 10;

    public const float FrameTime = 1f / 60f;

    public static IReadOnlyList<LevelResult> Run(GameHost host, LevelScene scene, int firstLevel, int lastLevel, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(output);
        var bot = scene.Bot ?? throw new ArgumentException("The level scene was composed without the bot.", nameof(scene));
        var results = new List<LevelResult>();
        for (var level = firstLevel; level <= lastLevel && !host.Application.IsQuitRequested; level++)
        {
            var shotsBefore = bot.ShotsTaken;
            scene.Flow.Play(level - 1);
            var ended = host.RunUntil(() => scene.Flow.Result is not null || host.Application.IsQuitRequested, MaxFramesPerLevel, FrameTime) && scene.Flow.Result is not null;
            if (!ended && host.Application.IsQuitRequested)
            {
                // Asked to end mid-level: that level has no result to print.
                break;
            }

            var result = ended ? scene.Flow.Result! : new LevelResult(level - 1, false, 0, scene.Variables.CurrentScore.Value, bot.ShotsTaken - shotsBefore);
            results.Add(result);
            output.WriteLine(Describe(result));
        }

        return results;
    }

    /// <summary>Plays a level from its record with the bot and prints its line, named as the play names it.</summary>
    public static LevelResult RunOutside(GameHost host, LevelScene scene, App.Composition.OutsidePlay play, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(play);
        ArgumentNullException.ThrowIfNull(output);
        var bot = scene.Bot ?? throw new ArgumentException("The level scene was composed without the bot.", nameof(scene));
        App.Composition.SceneFlow.StartOutside(scene, play);
        var ended = host.RunUntil(() => scene.Flow.Result is not null, MaxFramesPerLevel, FrameTime);
        var result = ended ? scene.Flow.Result! : new LevelResult(scene.Flow.CurrentLevelIndex, false, 0, scene.Variables.CurrentScore.Value, bot.ShotsTaken);
        output.WriteLine(Describe(result, play.Name));
        return result;
    }

    public static string Describe(LevelResult result) => Describe(result, (result.LevelIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static string Describe(LevelResult result, string name) =>
        $"level {name}: {(result.Won ? "won" : "lost")}, {result.Stars} stars, score {result.Score}, {result.ShotsUsed} shots";
}
