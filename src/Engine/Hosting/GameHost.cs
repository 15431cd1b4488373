namespace Engine;

/// <summary>
/// One running game: clock, input, random numbers, log, preferences, application facts, scenes,
/// components and routines. Nothing is static, so several hosts can run side by side.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly bool _failOnError;
    private readonly List<string> _screenshotRequests = [];
    private int _nextInstanceId;
    private bool _saveRequested;
    private bool _saveMustReachDisk;
    private TextMeasure? _textMeasure;

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Backend = options.Backend ?? new NullBackend();
        Time = new FrameClock(options.RealClock ?? new ManualClock());
        WallClock = options.WallClock ?? SystemWallClock;
        _failOnError = options.FailOnError;
        DataFolder = options.DataFolder ?? DataFolder.InMemory();
        ConfigFolder = options.ConfigFolder ?? DataFolder;
        StateFolder = options.StateFolder ?? DataFolder;
        Log = new Log(() => Time.FrameCount, WallClock, options.ConsoleWriter, LogFileIn(StateFolder, options))
        {
            ConsoleLevel = options.ConsoleLogLevel,
            FileLevel = options.FileLogLevel,
        };
        Random = new RandomNumbers(options.RandomSeed ?? SystemSeed);
        foreach (var folder in new[] { DataFolder, ConfigFolder, StateFolder }.DistinctBy(each => each.Path))
        {
            ReportProblemsOf(folder);
        }

        Preferences = new PreferenceStore(ConfigFolder, Log, BackgroundWrites);
        MainThread = new MainThreadQueue(Log);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Input = new InputState();
        Application = new ApplicationInfo(this, options);
        Scenes = new SceneManager(this);
        Services = new ServiceRegistry();
        TextAssets = new TextAssetStore(this, options.TextAssets ?? new DirectoryTextAssetSource(Path.Combine(AppContext.BaseDirectory, "content")));
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        DrawList = new DrawList();
    }

    public IPlatformBackend Backend { get; }

    /// <summary>Widths of text in the font the backends draw with, so texts are laid out to fit their boxes alike in both.</summary>
    public TextMeasure TextMeasure => _textMeasure ??= new TextMeasure(Backend.FontFile);

    public FrameClock Time { get; }

    /// <summary>The date and time of day of this run: the system's unless the host was given one.</summary>
    public TimeProvider WallClock { get; }

    public Log Log { get; }

    public RandomNumbers Random { get; }

    /// <summary>Where progress is kept: the data file and what the game made for the player.</summary>
    public DataFolder DataFolder { get; }

    /// <summary>Where the preferences are kept (the data folder, unless the host was given one).</summary>
    public DataFolder ConfigFolder { get; }

    /// <summary>Where the log file and the records of the run are kept (the data folder, unless the host was given one).</summary>
    public DataFolder StateFolder { get; }

    public PreferenceStore Preferences { get; }

    public MainThreadQueue MainThread { get; }

    public InputState Input { get; }

    public ApplicationInfo Application { get; }

    public SceneManager Scenes { get; }

    public ServiceRegistry Services { get; }

    public TextAssetStore TextAssets { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    public DrawList DrawList { get; }

    /// <summary>Where saves hand their bytes, to be written off the frame.</summary>
    public FileWriteQueue BackgroundWrites { get; } = new();

    public RoutineRunner Routines { get; }

    public Lifecycle Lifecycle { get; }

    /// <summary>
    /// Raised by <see cref="SaveEverything"/> before the preferences are written: everything that keeps
    /// the player's data writes it now. The argument is true for the last save of the run.
    /// </summary>
    public event Action<bool>? SavingEverything;

    /// <summary>The first enabled camera marked as main.</summary>
    public Camera? MainCamera { get; internal set; }

    internal bool IsInEndOfFrame { get; private set; }

    /// <summary>A new live object at the root of the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(this, name, build: null, isTemplate: false);
        Attach(created, parent, worldPositionStays: false);
        return created;
    }

    /// <summary>Copies a template (runs its builder) and places the copy under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null, bool worldPositionStays = false)
    {
        var copy = template.BuildCopy();
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        Attach(copy, parent, worldPositionStays);
        return copy;
    }

    /// <summary>Copies the template that carries <paramref name="templateComponent"/> and returns the matching component of the copy.</summary>
    public T Instantiate<T>(T templateComponent, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        var (root, path, index) = TemplatePath.Locate(templateComponent);
        var copy = Instantiate(root, parent, worldPositionStays);
        return (T)TemplatePath.Resolve(copy, path, index);
    }

    /// <summary>Runs one frame: input, starts, updates, routines, late updates, a requested save, draw, end-of-frame waits.</summary>
    public void RunFrame(float deltaTime)
    {
        // In the background the frames go on (the window still draws) but the game's clock stands still.
        Time.Advance(deltaTime, Application.IsPaused);
        if (Time.IsManual)
        {
            TextAssets.AwaitReadsForDeterministicRun();
        }

        MainThread.Drain();
        Scenes.StepLoads();
        Backend.PollInput(Input);
        Ui.ProcessPointer();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.RunFramePass();
        Lifecycle.RunLateUpdates();
        if (_saveRequested)
        {
            SaveEverything();
            if (_saveMustReachDisk)
            {
                _saveMustReachDisk = false;
                BackgroundWrites.WaitForAll();
            }
        }

        // The speakers go on through a pause, so the sound moves on by the frame's own length.
        Audio.Update(Math.Clamp(deltaTime, 0f, Time.MaximumDeltaTime));
        DrawList.Build(this);
        Backend.Present(DrawList);
        foreach (var path in _screenshotRequests)
        {
            Backend.SaveScreenshot(path);
        }

        _screenshotRequests.Clear();
        IsInEndOfFrame = true;
        Routines.RunEndOfFramePass();
        IsInEndOfFrame = false;
        Input.EndFrame();
        ThrowOnUnexpectedErrors();
    }

    /// <summary>
    /// Writes everything the game keeps, now: the data of every saver (see <see cref="SavingEverything"/>)
    /// and the preferences. On the main thread: at exit, on a signal to end, or when the display goes away.
    /// </summary>
    /// <param name="lastOfRun">True for the save just before the run ends.</param>
    public void SaveEverything(bool lastOfRun = false)
    {
        _saveRequested = false;
        if (lastOfRun)
        {
            BackgroundWrites.WaitForAll();
            BackgroundWrites.WritesNow = true;
        }

        SavingEverything?.Invoke(lastOfRun);
        Preferences.Save();
    }

    /// <summary>
    /// Asks for <see cref="SaveEverything"/> once this frame's updates and routines are done, before
    /// the frame is drawn; several changes in one frame are saved once. The bytes reach the disk off
    /// the frame, unless <paramref name="beforeItShows"/>: then the frame waits until they are there,
    /// so that what it shows (a win) is never lost however the game ends.
    /// </summary>
    public void RequestSave(bool beforeItShows = false)
    {
        _saveRequested = true;
        _saveMustReachDisk |= beforeItShows;
    }

    /// <summary>Runs frames of a fixed length until the condition holds; false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float deltaTime = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame(deltaTime);
        }

        return condition();
    }

    public void RunFrames(int count, float deltaTime = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame(deltaTime);
        }
    }

    /// <summary>The application went to the background (true) or came back (false); while paused, game time stands still.</summary>
    public void SetPaused(bool paused)
    {
        if (Application.IsPaused == paused)
        {
            return;
        }

        Application.SetPaused(paused);
        Audio.SetPaused(paused);
        Lifecycle.BroadcastPause(paused);
    }

    /// <summary>The window gained (true) or lost (false) the keyboard focus; pausing for it is <see cref="SetPaused"/>.</summary>
    public void SetFocus(bool focused) => Application.SetFocus(focused);

    /// <summary>Saves the preferences and unloads everything; a host that fails on errors checks once more here.</summary>
    public void Dispose()
    {
        try
        {
            Preferences.Save();
            BackgroundWrites.WaitForAll();
            Scenes.UnloadAll();
            Backend.Dispose();
            ThrowOnUnexpectedErrors();
        }
        finally
        {
            _textMeasure?.Dispose();
            Log.Dispose();
        }
    }

    internal int NextInstanceId() => ++_nextInstanceId;

#pragma warning disable RS0030 // The host is the one place that reads the system's date and time; everything else asks the host.
    private static TimeProvider SystemWallClock => TimeProvider.System;

    private static int SystemSeed => Environment.TickCount;
#pragma warning restore RS0030

    private static RollingLogFile? LogFileIn(DataFolder folder, HostOptions options) =>
        options.LogFileName is { } name && folder.IsWritable ? new RollingLogFile(folder.File(name), options.LogFileMaxBytes) : null;

    private void ReportProblemsOf(DataFolder folder)
    {
        if (folder.Notice is { } notice)
        {
            Log.Error(notice);
        }

        if (folder.Warning is { } warning)
        {
            Log.Warning(warning);
        }
    }

    private void ThrowOnUnexpectedErrors()
    {
        if (!_failOnError)
        {
            return;
        }

        var errors = Log.TakeUnexpectedErrors();
        if (errors.Count > 0)
        {
            throw new LoggedErrorException("Errors were logged: " + string.Join(" | ", errors));
        }
    }

    internal void RequestScreenshot(string path) => _screenshotRequests.Add(path);

    private void Attach(SceneObject created, Transform? parent, bool worldPositionStays)
    {
        if (parent is null)
        {
            created.AttachAsRoot(Scenes.ActiveScene);
            created.RefreshActiveInHierarchy();
        }
        else
        {
            created.Transform.SetParent(parent, worldPositionStays);
        }
    }
}
