using App.Composition;
using App.Scenes.Level;
using Engine;
using GameComponents.Levels;

namespace App.Autoplay;

/// <summary>
/// A host of its own on which the bot plays levels one trial after another, each reseeded so that the
/// ring's colours and the bot's stray depend only on the seed: no window, no saved profile, no boosters
/// and no power (the bot never asks for them). Hosts are independent, so several can run side by side.
/// </summary>
public sealed class LevelTrialHost : IDisposable
{
    private readonly GameHost _host;
    private readonly LevelScene _scene;
    private readonly List<string> _errors = [];

    public LevelTrialHost(string contentRoot, BotSkill skill)
    {
        _host = new GameHost(new HostOptions
        {
            Backend = new NullBackend(),
            TextAssets = new DirectoryTextAssetSource(contentRoot),
            ConsoleLogLevel = null,
        });
        _host.Log.Logged += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                _errors.Add(entry.Message);
            }
        };
        var root = AppRoot.Create(_host);
        root.Autoplay = AutoplaySetup.Driven with { Skill = skill };
        _scene = root.Flow.OpenLevelScene();
    }

    public LevelTrialOutcome Play(int levelIndex, int seed) => Play(seed, levelIndex, () => _scene.Flow.Play(levelIndex));

    /// <summary>One trial of a level that is not in the list: a made, imported or daily level.</summary>
    public LevelTrialOutcome Play(BallLevelDataFormat record, int seed) =>
        Play(seed, GameComponents.GameView.LevelController.GameViewInstanceObject.OutsideTheList, () => _scene.Flow.PlayRecord(record));

    private LevelTrialOutcome Play(int seed, int levelIndex, Action start)
    {
        _errors.Clear();
        _host.Random.Reseed(seed);
        _scene.Bot!.Reseed(seed);
        var startFrame = _host.Time.FrameCount;
        start();
        var ended = _host.RunUntil(() => _scene.Flow.Result is not null, AutoplayRunner.MaxFramesPerLevel, AutoplayRunner.FrameTime);
        var result = ended
            ? _scene.Flow.Result!
            : new LevelResult(levelIndex, false, 0, _scene.Variables.CurrentScore.Value, _scene.Bot.ShotsTaken);
        return new LevelTrialOutcome(result, _host.Time.FrameCount - startFrame, [.. _errors], _scene.Board.Board.BallLevel?.MaxLevelScore ?? 0);
    }

    public void Dispose() => _host.Dispose();
}
