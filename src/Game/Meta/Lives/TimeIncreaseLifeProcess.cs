using System.Collections;
using Engine;
using Packs.DataManager;

namespace GameComponents.TimeIncreaseLifeProcess;

/// <summary>
/// Gives lives back over time on the device's clock, so time away from the game counts: every
/// second it takes the time since the previous check off the countdown and, when the countdown is
/// used up, adds one life and starts the next interval. At most one life comes back per check.
/// The clock is read in UTC, so a change of time zone or daylight saving moves nothing; a clock set
/// back counts as no time gone, and the later reading is kept, so setting the clock forward and back
/// again never gains time twice.
/// </summary>
public class TimeIncreaseLifeProcess : Component
{
    public const float CheckInterval = 1f;

    public static readonly DateTime BeginTime = new(2020, 1, 1, 1, 1, 1, DateTimeKind.Utc);

    /// <summary>A clock set back further than this was wrong before, not now: its new reading is taken from then on.</summary>
    public static readonly double MaxClockSetBackSeconds = TimeSpan.FromDays(1).TotalSeconds;

    public SavedDataDoubleObject? timeIncreaseLifeRemain;
    public SavedDataFloatObject? maxTimeIncreaseLifeRemain;
    public SavedDataIntObject? currentLife;
    public SavedDataIntObject? maxLife;
    public SavedDataDoubleObject? lastSecondPause;

    /// <summary>The device's clock; the host's when not set.</summary>
    public TimeProvider? clock;

    /// <summary>Seconds from <see cref="BeginTime"/> to the device's time, both in UTC.</summary>
    public double CurrentSecond => ((clock ?? Host.WallClock).GetUtcNow().UtcDateTime - BeginTime).TotalSeconds;

    public void CheckAndProcessTime()
    {
        if (timeIncreaseLifeRemain is null || maxTimeIncreaseLifeRemain is null || currentLife is null || maxLife is null || lastSecondPause is null)
        {
            return;
        }

        var now = CurrentSecond;
        var last = lastSecondPause.Value;

        // A broken reading, or a clock set back, counts as no time gone.
        var gone = double.IsFinite(last) ? now - last : 0d;
        var setBack = gone < 0d && -gone <= MaxClockSetBackSeconds;
        lastSecondPause.Value = setBack ? last : now;
        gone = Math.Max(gone, 0d);
        var max = maxLife.Value;
        var interval = (double)maxTimeIncreaseLifeRemain.Value;
        if (max < 1 || !double.IsFinite(interval) || interval <= 0d)
        {
            Host.Log.Error($"Lives cannot come back with a maximum of {max} and an interval of {interval} s.", this);
            return;
        }

        var lives = KeptInRange(currentLife.Value, max);
        var remain = timeIncreaseLifeRemain.Value;
        if (lives < max)
        {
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
