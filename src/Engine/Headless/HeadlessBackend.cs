namespace Engine;

/// <summary>
/// A screen without a window: frames are kept, not shown, and a screenshot renders the last one
/// with SkiaSharp, so a headless run costs nothing to draw unless a picture is asked for. Its
/// input comes from a script, when one is given.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public const int DefaultScreenWidth = 540;

    public const int DefaultScreenHeight = 960;

    private readonly Lazy<SkiaDrawListRenderer> _renderer;
    private DrawList? _lastFrame;
    private Log? _log;
    private IReadOnlyList<ScriptedInput> _script = [];
    private int _nextScripted;
    private int _frame;

    public HeadlessBackend(int screenWidth = DefaultScreenWidth, int screenHeight = DefaultScreenHeight, Func<string?>? findFontFile = null)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        _renderer = new Lazy<SkiaDrawListRenderer>(() => CreateRenderer(findFontFile ?? (() => FontLocator.FindFontFile(_log))));
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    public bool IsNetworkReachable => true;

    public IAudioDevice Audio { get; } = new SilentAudioDevice();

    public List<string> OpenedUrls { get; } = [];

    /// <summary>What was last put on the clipboard; none until something is.</summary>
    public string? ClipboardText { get; private set; }

    /// <summary>Where problems (a missing font, an unwritable screenshot) are reported.</summary>
    public void Attach(Log log) => _log = log;

    /// <summary>Plays the script's events at their frames, counted from the first frame this backend polls.</summary>
    public void PlayInput(InputScript script)
    {
        ArgumentNullException.ThrowIfNull(script);
        _script = script.Events;
        _nextScripted = 0;
    }

    public void PollInput(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        _frame++;
        while (_nextScripted < _script.Count && _script[_nextScripted].Frame <= _frame)
        {
            input.Report(_script[_nextScripted].ToEvent(ScreenHeight));
            _nextScripted++;
        }
    }

    public void Present(DrawList drawList) => _lastFrame = drawList;

    public void SaveScreenshot(string path)
    {
        if (_lastFrame is null)
        {
            _log?.Warning($"No frame has been drawn yet; screenshot {path} was not written.");
            return;
        }

        try
        {
            _renderer.Value.SavePng(_lastFrame, path);
            _log?.Info($"Screenshot written to {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log?.Error($"Screenshot {path} could not be written: {exception.Message}");
        }
    }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void SetClipboardText(string text) => ClipboardText = text;

    public void Dispose()
    {
        if (_renderer.IsValueCreated)
        {
            _renderer.Value.Dispose();
        }
    }

    private SkiaDrawListRenderer CreateRenderer(Func<string?> findFontFile)
    {
        var renderer = new SkiaDrawListRenderer(findFontFile());
        if (renderer.UsesFallbackFont)
        {
            _log?.Warning("No font was found, shipped or through fontconfig; text uses the built-in typeface.");
        }

        return renderer;
    }
}
