using System.Collections;
using Engine;
using Packs.DataManager;

namespace GameComponents.TimeIncreaseLifeProcess;

/// <summary>
/// Gives lives back over time on the device's clock, so time away from the game counts: every
/// second it takes the time since the previous check off the countdown and, when the countdown is
/// used up, adds one life and starts the next interval. At most one life comes back per check.
/// </summary>
public class TimeIncreaseLifeProcess : Component
{
    public const float CheckInterval = 1f;

    public static readonly DateTime BeginTime = new(2020, 1, 1, 1, 1, 1);

    public SavedDataDoubleObject? timeIncreaseLifeRemain;
    public SavedDataFloatObject? maxTimeIncreaseLifeRemain;
    public SavedDataIntObject? currentLife;
    public SavedDataIntObject? maxLife;
    public SavedDataDoubleObject? lastSecondPause;

    /// <summary>The device's clock; the host's when not set.</summary>
    public TimeProvider? clock;

    /// <summary>Seconds from <see cref="BeginTime"/> to the device's local time.</summary>
    public double CurrentSecond => ((clock ?? Host.WallClock).GetLocalNow().DateTime - BeginTime).TotalSeconds;

    public void CheckAndProcessTime()
    {
        if (timeIncreaseLifeRemain is null || maxTimeIncreaseLifeRemain is null || currentLife is null || maxLife is null || lastSecondPause is null)
        {
            return;
        }

        var now = CurrentSecond;
        var last = lastSecondPause.Value;
        lastSecondPause.Value = now;
        var max = maxLife.Value;
        var interval = (double)maxTimeIncreaseLifeRemain.Value;
        var lives = KeptInRange(currentLife.Value, max);
        var remain = timeIncreaseLifeRemain.Value;
        if (lives < max)
        {
            // A broken reading counts as no time gone; a clock set far back never waits more than one interval.
            var gone = double.IsFinite(last) ? now - last : 0d;
            remain = Math.Min((double.IsFinite(remain) ? remain : interval) - gone, interval);
            timeIncreaseLifeRemain.Value = remain;
        }

        if (remain > 0d)
        {
            return;
        }

        timeIncreaseLifeRemain.Value = remain + interval;
        currentLife.Value = lives + 1;
        if (lives + 1 >= max)
        {
            timeIncreaseLifeRemain.Value = interval;
            currentLife.Value = max;
        }
    }

    protected override void OnEnable() => StartRoutine(IeCheck());

    private int KeptInRange(int lives, int max)
    {
        var kept = Math.Clamp(lives, 0, Math.Max(max, 0));
        if (kept != lives)
        {
            Host.Log.Warning($"Lives {lives} are outside 0..{max}; {kept} are kept.", this);
            currentLife!.Value = kept;
        }

        return kept;
    }

    private IEnumerator IeCheck()
    {
        while (true)
        {
            CheckAndProcessTime();
            yield return new WaitForSecondsRealtime(CheckInterval);
        }
    }
}
