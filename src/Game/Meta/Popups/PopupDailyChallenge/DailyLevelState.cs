namespace GameComponents.Popups.PopupDailyChallenge;

/// <summary>Where today's level stands: the bot still proving it (with its progress), ready to play, or not to be had.</summary>
public sealed record DailyLevelState(bool Ready, float Progress, bool Failed)
{
    public static DailyLevelState Proving(float progress) => new(false, Math.Clamp(progress, 0f, 1f), false);

    public static DailyLevelState Playable { get; } = new(true, 1f, false);

    public static DailyLevelState Broken { get; } = new(false, 0f, true);
}
