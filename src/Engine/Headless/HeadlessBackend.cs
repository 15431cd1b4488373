namespace Engine;

/// <summary>
/// A screen without a window: frames are kept, not shown, and a screenshot renders the last one
/// with SkiaSharp, so a headless run costs nothing to draw unless a picture is asked for.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    private readonly Lazy<SkiaDrawListRenderer> _renderer;
    private DrawList? _lastFrame;
    private Log? _log;

    public HeadlessBackend(int screenWidth = 540, int screenHeight = 960, Func<string?>? findFontFile = null)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        _renderer = new Lazy<SkiaDrawListRenderer>(() => CreateRenderer(findFontFile ?? FontLocator.FindFontFile));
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

    public void PollInput(InputState input)
    {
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
            _log?.Warning("No system font was found through fontconfig; text uses the built-in typeface.");
        }

        return renderer;
    }
}
