using Engine;
using GameComponents.Daily;
using Packs.UiKitPack;

namespace GameComponents.Popups.PopupDailyChallenge;

/// <summary>
/// The daily challenge: today's date (UTC), the streak of days won and the best score, today's one
/// scored attempt, and practice, which is never scored. While the bot is still proving today's level
/// fair the popup shows its progress and neither can start; once today's attempt is played it shows
/// how that went. Back from a level started here, it opens again with that level's result.
/// </summary>
public sealed class PopupDailyChallenge : Packs.Popup.Popup
{
    public DailyChallengeRecord? record;
    public KitButton? play;
    public KitButton? practice;

    /// <summary>The bar that fills while the bot proves the level.</summary>
    public UiImage? progressBar;

    /// <summary>Where today's level stands; asking may start the bot's proof of it.</summary>
    public Func<DateOnly, DailyLevelState> levelState = _ => DailyLevelState.Broken;

    public readonly SceneEvent onPlay = new();
    public readonly SceneEvent onPractice = new();

    /// <summary>Raised whenever what the popup shows changed, so its texts follow.</summary>
    public readonly SceneEvent onChanged = new();

    public DateOnly Today { get; private set; }

    public DailyLevelState State { get; private set; } = DailyLevelState.Broken;

    public bool CanScore => record?.CanScore(Today) ?? false;

    public int Streak => record?.StreakOn(Today) ?? 0;

    public int BestScore => record?.BestScore ?? 0;

    /// <summary>Today's scored attempt once played.</summary>
    public (bool Won, int Score)? Attempt => record?.AttemptOn(Today);

    /// <summary>The level just played from here, and whether it was the scored attempt; none once the popup closes.</summary>
    public (PlayedResult Result, bool Scored)? LastPlayed { get; private set; }

    public void OpenWithResult(PlayedResult result, bool scored)
    {
        LastPlayed = (result, scored);
        Open();
    }

    public void TriggerPlay()
    {
        if (State.Ready && CanScore)
        {
            onPlay.Invoke();
        }
    }

    public void TriggerPractice()
    {
        if (State.Ready)
        {
            onPractice.Invoke();
        }
    }

    protected override void OnOpen() => Refresh(force: true);

    protected override void OnClose() => LastPlayed = null;

    protected override void Update() => Refresh(force: false);

    private void Refresh(bool force)
    {
        var today = DailyDate.Today(Host.WallClock);
        var state = levelState(today);
        if (!force && today == Today && state == State)
        {
            return;
        }

        Today = today;
        State = state;
        play?.Interactable = state.Ready && CanScore;
        practice?.Interactable = state.Ready;
        if (progressBar is not null)
        {
            progressBar.Enabled = !state.Ready && !state.Failed;
            progressBar.FillAmount = state.Progress;
        }

        onChanged.Invoke();
    }
}
