using System.Collections;
using App.Catalog;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Effects;
using GameComponents.GameView.LevelController;
using GameComponents.Levels;
using GameComponents.Popups.PopupRevive;
using GameComponents.ScreenFader;
using GameComponents.ShowPopupGameResultHelper;
using GameComponents.TriggerTutorialWhenFadedOut;
using Packs.Popup;

namespace App.Scenes.Level;

/// <summary>
/// From a level's start to its end: on the cleared signal the rest of the board drops and the
/// launcher empties, then the result popup opens once everything is quiet (it records the win);
/// running out of balls offers the revive or, at once, the try-again popup. A revive watched to the
/// end gives the launcher more balls and the level goes on; the loss counts (and is announced) only
/// once the try-again popup opens. Only levels that exist are played: after the last one there is
/// no next level, so its win offers that level again. A level played from its record (made,
/// imported, daily) ends without those popups, its result handed straight to whoever started it.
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
    public ShowPopupGameResultHelper? resultHelper;
    public PopupRevive? revive;
    [MayBeEmpty]
    public TriggerTutorialWhenFadedOut? tutorial;
    [MayBeEmpty]
    public DogScreenFaderInstance? fader;

    /// <summary>The popups of a level's end, closed when a level starts.</summary>
    public List<Popup> endPopups = [];

    private int _shots;
    private int _ballsLeft;
    private bool _ended;

    /// <summary>How the last level ended; none while one is being played.</summary>
    public LevelResult? Result { get; private set; }

    public event Action<LevelResult>? LevelEnded;

    /// <summary>Raised as a level is asked for, before it loads: the moment between levels.</summary>
    public event Action? LevelStarting;

    public int CurrentLevelIndex { get; private set; }

    /// <summary>Levels there are to play; none until the level list is known.</summary>
    public int LevelCount => instance?.levelStore?.LevelCount ?? 0;

    public bool HasNextLevel => CurrentLevelIndex + 1 < LevelCount;

    /// <summary>The record being played when it is not a level of the list; none for a shipped level.</summary>
    public BallLevelDataFormat? Outside { get; private set; }

    public void Play(int levelIndex)
    {
        levelIndex = PlayableIndex(levelIndex);
        Begin(levelIndex, null);
        instance?.LoadLevel(levelIndex);
        if (tutorial is not null)
        {
            StartRoutine(IeTutorialWhenFadedOut(tutorial));
        }
    }

    /// <summary>
    /// Plays a level from its record (made, imported or the daily one): no popup ends it and nothing
    /// is recorded for the list's levels; whoever started it hears <see cref="LevelEnded"/>.
    /// </summary>
    public void PlayRecord(BallLevelDataFormat record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Begin(GameViewInstanceObject.OutsideTheList, record);
        instance?.LoadRecord(record);
    }

    private void Begin(int levelIndex, BallLevelDataFormat? outside)
    {
        StopAllRoutines();
        Outside = outside;
        foreach (var popup in endPopups.Where(popup => popup.Showing))
        {
            popup.Close();
        }

        Result = null;
        _ended = false;
        _shots = 0;
        _ballsLeft = 0;
        CurrentLevelIndex = levelIndex;
        if (variables is not null && outside is null)
        {
            variables.CurrentLevelIndex.Value = levelIndex;
        }

        if (variables is not null)
        {
            variables.CurrentRevived.Value = false;
        }

        LevelStarting?.Invoke();
    }

    public void Replay()
    {
        if (Outside is { } record)
        {
            PlayRecord(record);
        }
        else
        {
            Play(CurrentLevelIndex);
        }
    }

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

    /// <summary>The revive's video was watched to the end: the same board goes on with more balls.</summary>
    public void TriggerRevived()
    {
        if (!_ended || Result is not null)
        {
            return;
        }

        _ended = false;
        gameView?.Revive(LevelSettings.ReviveBalls);
    }

    /// <summary>The try-again popup opens: the level is lost for good.</summary>
    public void TriggerLost()
    {
        if (!_ended || Result is not null)
        {
            return;
        }

        Result = new LevelResult(CurrentLevelIndex, false, 0, variables?.CurrentScore.Value ?? 0, _shots);
        LevelEnded?.Invoke(Result);
    }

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

    private IEnumerator IeTutorialWhenFadedOut(TriggerTutorialWhenFadedOut trigger)
    {
        yield return new WaitUntil(() => gameView?.GameStarted ?? false);
        yield return new WaitWhile(() => fader?.Instance is { Fading: true });
        trigger.TriggerFadedOut();
    }

    private IEnumerator IeFinish(bool won)
    {
        yield return new WaitWhile(() => (ballDestroyEffect?.Destroying ?? false)
            || (ballDropEffect?.Effecting ?? false)
            || (canonView?.PoppingAllBall ?? false));
        gameView?.StopGame();

        // A level outside the list ends without the list's popups: whoever started it goes on.
        if (!won && Outside is null)
        {
            // The revive offer, or at once the try-again popup, which concludes the loss.
            revive?.Open();
            yield break;
        }

        var stars = won ? variables?.CurrentStar.Value ?? 0 : 0;
        var score = variables?.CurrentScore.Value ?? 0;
        if (Outside is null)
        {
            resultHelper?.TriggerShowPopup();
            yield return new WaitWhile(() => resultHelper?.Waiting ?? false);
        }

        Result = new LevelResult(CurrentLevelIndex, won, stars, score, _shots, _ballsLeft);
        LevelEnded?.Invoke(Result);
    }
}
