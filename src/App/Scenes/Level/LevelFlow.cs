using System.Collections;
using App.Catalog;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Effects;
using GameComponents.GameView.LevelController;
using GameComponents.Maps;

namespace App.Scenes.Level;

/// <summary>
/// From a level's start to its end: on the cleared signal the rest of the board drops and the
/// launcher empties, then the win is shown once everything is quiet; running out of balls shows
/// the loss. Replay and next come back here. Only levels that exist are played: after the last one
/// there is no next level, so its win offers a replay instead.
/// </summary>
public sealed class LevelFlow : Component
{
    public GameViewInstanceObject? instance;
    public GameView? gameView;
    public CanonView? canonView;
    public BallStoreView? ballStoreView;
    public BallDestroyEffect? ballDestroyEffect;
    public BallDropEffect? ballDropEffect;
    public GameVariables? variables;
    public LevelOutcomeView? outcome;

    private int _shots;
    private int _ballsLeft;
    private bool _ended;

    /// <summary>How the last level ended; none while one is being played.</summary>
    public LevelResult? Result { get; private set; }

    public event Action<LevelResult>? LevelEnded;

    public int CurrentLevelIndex { get; private set; }

    /// <summary>Levels there are to play; none until the level list is known.</summary>
    public int LevelCount => instance?.levelStore?.LevelCount ?? 0;

    public bool HasNextLevel => CurrentLevelIndex + 1 < LevelCount;

    public void Play(int levelIndex)
    {
        levelIndex = PlayableIndex(levelIndex);
        StopAllRoutines();
        outcome?.Hide();
        Result = null;
        _ended = false;
        _shots = 0;
        _ballsLeft = 0;
        CurrentLevelIndex = levelIndex;
        if (variables is not null)
        {
            variables.CurrentLevelIndex.Value = levelIndex;
        }

        instance?.LoadLevel(levelIndex);
    }

    public void Replay() => Play(CurrentLevelIndex);

    /// <summary>The next level, or this one again when it was the last.</summary>
    public void PlayNext() => Play(HasNextLevel ? CurrentLevelIndex + 1 : CurrentLevelIndex);

    /// <summary>The cleared signal: the rest of the board drops and the launcher pops what it holds.</summary>
    public void TriggerCleared()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        _ballsLeft = canonView?.BallCountRemain ?? 0;
        ballStoreView?.DropAllBall();
        canonView?.PopAllBall();
        StartRoutine(IeFinish(won: true));
    }

    public void TriggerOutOfBalls(BallLevel level)
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        StartRoutine(IeFinish(won: false));
    }

    public void CountShot(BallView ball) => _shots++;

    private int PlayableIndex(int levelIndex)
    {
        var count = LevelCount;
        var playable = Math.Clamp(levelIndex, 0, Math.Max(count - 1, 0));
        if (playable != levelIndex)
        {
            Host.Log.Warning($"There is no level {levelIndex + 1} ({count} levels); level {playable + 1} is played instead.", this);
        }

        return playable;
    }

    /// <summary>The level keeps the stars of this win, and the next level is unlocked with the stars it already had.</summary>
    private void RecordWin(int stars)
    {
        if (variables?.LevelResults is not { } results)
        {
            return;
        }

        var level = variables.CurrentLevelIndex.Value;
        results.SetData(level, new LevelResultData { star = stars });
        var next = results.GetData(level + 1)?.star ?? 0;
        results.SetData(level + 1, new LevelResultData { star = Math.Max(next, 0) });
    }

    private IEnumerator IeFinish(bool won)
    {
        yield return new WaitWhile(() => (ballDestroyEffect?.Destroying ?? false)
            || (ballDropEffect?.Effecting ?? false)
            || (canonView?.PoppingAllBall ?? false));
        var stars = won ? variables?.CurrentStar.Value ?? 0 : 0;
        var score = variables?.CurrentScore.Value ?? 0;
        gameView?.StopGame();
        Result = new LevelResult(CurrentLevelIndex, won, stars, score, _shots, won ? _ballsLeft : 0);
        if (won)
        {
            RecordWin(stars);
            if (HasNextLevel)
            {
                outcome?.ShowWon(stars, score);
            }
            else
            {
                outcome?.ShowAllDone(CurrentLevelIndex + 1, stars, score);
            }
        }
        else
        {
            outcome?.ShowLost(score);
        }

        LevelEnded?.Invoke(Result);
    }
}
