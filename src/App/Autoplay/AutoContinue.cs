using App.Composition;
using Engine;
using GameComponents.Popups.PopupOpenLevel;
using Packs.UiKitPack;

namespace App.Autoplay;

/// <summary>
/// In the window, lets the bot go on by itself as a player would: after a win it presses Continue
/// on the result, goes by the map (the new stars, the ship, any invitation or ad, which it closes)
/// and presses Play on the next level's start popup; after a loss it plays the level again (with
/// no heart, as the headless bot does, so that it never runs out). It
/// stops on the result of the last level asked for. Kept across scenes, since the map comes between levels.
/// </summary>
public sealed class AutoContinue : Component
{
    /// <summary>Seconds the bot looks at a result, or a popup, before it presses on.</summary>
    public const float PauseOnResult = 2.5f;

    public const float PauseOnPopup = 1f;

    public AppRoot? root;
    public int lastLevelIndex = int.MaxValue;

    private object? _waitingOn;
    private float _since;

    protected override void Update()
    {
        if (root is null || root.Fader.Instance is { Fading: true })
        {
            return;
        }

        var (step, pause) = NextStep(root);
        if (step is null)
        {
            _waitingOn = null;
            return;
        }

        if (!ReferenceEquals(step.Target, _waitingOn))
        {
            _waitingOn = step.Target;
            _since = Host.Time.Time;
        }

        if (Host.Time.Time - _since >= pause)
        {
            _waitingOn = null;
            step.Act();
        }
    }

    /// <summary>What the bot does next and how long it waits first; nothing while a level is played.</summary>
    private (Step? Step, float Pause) NextStep(AppRoot app)
    {
        var top = Host.Services.Get<KitFocusOrder>().Top;
        // Headless, the runner moves from level to level itself: the bot only answers what comes
        // over the level it plays (the ads question, an ad once it can be closed), as a player would.
        if (app.Autoplay is { ContinueByItself: false })
        {
            return app.Flow.Level is { } played && played.Flow.Result is null ? Answer(top) : (null, 0f);
        }

        if (app.Flow.Level is { Popups: { } popups } level && level.Flow.Result is { } result)
        {
            if (result.Won && popups.Result.Showing && top?.SceneObject == popups.Result.SceneObject)
            {
                return result.LevelIndex >= lastLevelIndex ? (null, 0f) : (new Step(popups.Result, popups.Result.TriggerNextLevel), PauseOnResult);
            }

            if (!result.Won && popups.TryAgain.Showing)
            {
                return (new Step(popups.TryAgain, level.Flow.Replay), PauseOnResult);
            }
        }

        if (StartPopup(app) is { } start && top?.SceneObject == start.SceneObject)
        {
            return (new Step(start, start.TriggerClick), PauseOnPopup);
        }

        return Answer(top);
    }

    // Whatever else comes on top (an invitation, an ad once it can be closed, the ads question)
    // the bot answers as the back key does where there is a way back, else with the focused button.
    private static (Step? Step, float Pause) Answer(KitFocus? top) => top switch
    {
        { onBack.ListenerCount: > 0 } other => (new Step(other, other.onBack.Invoke), PauseOnPopup),
        { Focused: { } focused } question => (new Step(question, focused.Press), PauseOnPopup),
        _ => (null, 0f),
    };

    private static PopupOpenLevel? StartPopup(AppRoot app) =>
        app.Flow.Map is { Popups.LevelStart.Showing: true } map ? map.Popups.LevelStart
        : app.Flow.Level is { Popups.LevelStart.Showing: true } level ? level.Popups.LevelStart
        : null;

    private sealed record Step(object Target, Action Act);
}
