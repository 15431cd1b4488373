namespace Engine;

/// <summary>A screen that shows nothing and reads no input: the default for tests.</summary>
public sealed class NullBackend(int screenWidth = 540, int screenHeight = 960) : IPlatformBackend
{
    public int ScreenWidth { get; set; } = screenWidth;

    public int ScreenHeight { get; set; } = screenHeight;

    public bool IsNetworkReachable { get; set; } = true;

    public IAudioOutput Audio { get; } = new SilentAudioOutput();

    public List<string> OpenedUrls { get; } = [];

    /// <summary>What was last put on the clipboard; none until something is.</summary>
    public string? ClipboardText { get; private set; }

    public void PollInput(InputState input)
    {
    }

    public void Present(DrawList drawList)
    {
    }

    public void SaveScreenshot(string path)
    {
    }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void SetClipboardText(string text) => ClipboardText = text;

    /// <summary>What was last put on the clipboard, as a desktop's clipboard hands it back.</summary>
    public string? GetClipboardText() => ClipboardText;

    public void Dispose()
    {
    }
}
