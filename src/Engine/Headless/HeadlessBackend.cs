namespace Engine;

/// <summary>
/// A screen without a window: frames are kept, not shown, and a screenshot renders the last one
/// with SkiaSharp, so a headless run costs nothing to draw unless a picture is asked for. Its
/// input comes from a script, when one is given, and its sound goes nowhere or to a WAV file.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public const int DefaultScreenWidth = 540;

    public const int DefaultScreenHeight = 960;

    private readonly Lazy<SkiaDrawListRenderer> _renderer;
    private readonly Lazy<string?> _fontFile;
    private DrawList? _lastFrame;
    private Log? _log;
    private IReadOnlyList<ScriptedInput> _script = [];
    private int _nextScripted;
    private int _frame;

    /// <param name="audio">Where the sound goes; nowhere unless given, or until <see cref="RecordAudio"/>.</param>
    public HeadlessBackend(int screenWidth = DefaultScreenWidth, int screenHeight = DefaultScreenHeight, Func<string?>? findFontFile = null, IAudioOutput? audio = null)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Audio = audio ?? new SilentAudioOutput();
        _fontFile = new Lazy<string?>(findFontFile ?? (() => FontLocator.FindFontFile(_log)));
        _renderer = new Lazy<SkiaDrawListRenderer>(() => CreateRenderer(() => _fontFile.Value));
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    public bool IsNetworkReachable => true;

    public string? FontFile => _fontFile.Value;

    public IAudioOutput Audio { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    /// <summary>What was last put on the clipboard; none until something is.</summary>
    public string? ClipboardText { get; private set; }

    /// <summary>Where problems (a missing font, an unwritable screenshot) are reported.</summary>
    public void Attach(Log log) => _log = log;

    /// <summary>Writes the run's mixed sound to a WAV file from the next frame on; a file that cannot be written is logged and the run stays silent.</summary>
    public void RecordAudio(string path)
    {
        var file = new WavFileAudioOutput(path, _log ?? throw new InvalidOperationException("Attach a log before recording the sound."));
        if (file.IsWriting)
        {
            (Audio as IDisposable)?.Dispose();
            Audio = file;
        }
    }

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

    /// <summary>What was last put on the clipboard, as a desktop's clipboard hands it back.</summary>
    public string? GetClipboardText() => ClipboardText;

    public void Dispose()
    {
        (Audio as IDisposable)?.Dispose();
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
