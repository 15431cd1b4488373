using Engine;

namespace Benchmarks.Board;

/// <summary>
/// A screen that shows nothing but keeps the managed heap between frames as the window does, so a frame
/// measured on it pays the collections the window would make after it.
/// </summary>
internal sealed class HeapKeptBackend(int screenWidth, int screenHeight) : IPlatformBackend
{
    private readonly NullBackend _screen = new(screenWidth, screenHeight);
    private readonly ManagedHeapCap _managedHeap = ManagedHeapCap.CreateDefault();

    public int ScreenWidth => _screen.ScreenWidth;

    public int ScreenHeight => _screen.ScreenHeight;

    public bool IsNetworkReachable => _screen.IsNetworkReachable;

    public IAudioOutput Audio => _screen.Audio;

    /// <summary>How many times the window's full collection handed memory back.</summary>
    public int Releases => _managedHeap.Releases;

    public void PollInput(InputState input) => _screen.PollInput(input);

    public void Present(DrawList drawList)
    {
        _screen.Present(drawList);
        _managedHeap.AfterFrame();
    }

    public void SaveScreenshot(string path) => _screen.SaveScreenshot(path);

    public void OpenUrl(string url) => _screen.OpenUrl(url);

    public void SetClipboardText(string text) => _screen.SetClipboardText(text);

    public void Dispose() => _screen.Dispose();
}
