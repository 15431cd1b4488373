/*
 * Wires five saved variables and a life-giving process to one in-memory storage, for tests that
 * need no files. A test sets the state with ClosedFor, then either activates the process's scene
 * object or calls its check directly. Two times are in play and move separately: Clock, which the
 * process reads, and the host's frames, which RunSeconds drives.
 */
using Engine;
using GameComponents.TimeIncreaseLifeProcess;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;

namespace Game.Tests.Meta.Lives;

/// <summary>The lives variables on one in-memory storage, and the process that gives lives back, on a clock the test moves.</summary>
internal sealed class LivesRig : IDisposable
{
    public const int Max = 5;

    private readonly BinaryDataStorage _storage;

    public LivesRig(float interval = 1800f)
    {
        Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        _storage = new BinaryDataStorage("Storage", DataFolder.InMemory(), Host.Log, Host.WallClock);
        Lives = new SavedDataIntObject("CurrentLife", Host.Log) { defaultValue = Max };
        MaxLife = new SavedDataIntObject("MaxLife", Host.Log) { defaultValue = Max };
        Countdown = new SavedDataDoubleObject("TimeIncreaseLifeRemain", Host.Log) { defaultValue = interval };
        Interval = new SavedDataFloatObject("MaxTimeIncreaseLifeRemain", Host.Log) { defaultValue = interval };
        // Has no default, unlike the other four, so a test calls ClosedFor to set it before the
        // first check.
        LastCheck = new SavedDataDoubleObject("LastSecondPause", Host.Log);
        Attach(Lives);
        Attach(MaxLife);
        Attach(Countdown);
        Attach(Interval);
        Attach(LastCheck);
        var holder = Host.CreateObject("Lives");
        // The object stays inactive while the process is added and wired, and the rig leaves it
        // so. A test can then store its state before activation runs the first check.
        holder.SetActive(false);
        Process = holder.AddComponent<TimeIncreaseLifeProcess>();
        Process.clock = Clock;
        Process.currentLife = Lives;
        Process.maxLife = MaxLife;
        Process.timeIncreaseLifeRemain = Countdown;
        Process.maxTimeIncreaseLifeRemain = Interval;
        Process.lastSecondPause = LastCheck;
    }

    public GameHost Host { get; }

    /// <summary>
    /// The initializer runs before the constructor body, so the clock exists when it is handed to
    /// the process.
    /// </summary>
    public ManualWallClock Clock { get; } = new(new DateTime(2026, 6, 1, 12, 0, 0));

    public TimeIncreaseLifeProcess Process { get; }

    public SavedDataIntObject Lives { get; }

    public SavedDataIntObject MaxLife { get; }

    public SavedDataDoubleObject Countdown { get; }

    public SavedDataFloatObject Interval { get; }

    public SavedDataDoubleObject LastCheck { get; }

    /// <summary>The state as the game left it when it was closed <paramref name="awaySeconds"/> seconds ago.</summary>
    public void ClosedFor(int lives, double countdown, double awaySeconds)
    {
        Lives.Value = lives;
        Countdown.Value = countdown;
        // Counted back from the process's own present second, so the next check sees awaySeconds
        // as elapsed. A test that sets the clock to a new start must do so before this call.
        LastCheck.Value = Process.CurrentSecond - awaySeconds;
    }

    /// <summary>
    /// Runs 60 frames for a second, so 1.1 seconds are 66 frames. Clock does not move with them.
    /// </summary>
    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60f));

    public void Dispose() => Host.Dispose();

    private void Attach<TValue>(AbstractSavedDataObject<TValue> variable) => variable.sourceData.objTarget = _storage;
}
