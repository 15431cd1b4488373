/*
 * Gives a host a fixed 540 by 960 screen and drops its input, drawing and other platform calls;
 * Dispose leaves the audio output alone, so a test can still read it after the host ends.
 */
using Engine;

namespace Tests.Shared.Audio;

/// <summary>A level-sized screen of nothing whose sound goes to the given output.</summary>
public sealed class RecordingBackend(IAudioOutput audio) : IPlatformBackend
{
    public int ScreenWidth => 540;

    public int ScreenHeight => 960;

    public bool IsNetworkReachable => true;

    public IAudioOutput Audio => audio;

    public void PollInput(InputState input)
    {
    }

    public void Present(DrawList drawList)
    {
    }

    public void SaveScreenshot(string path)
    {
    }

    public void OpenUrl(string url)
    {
    }

    public void SetClipboardText(string text)
    {
    }

    public void Dispose()
    {
    }
}
