/*
 * Gives code under test a fixed 540 by 960 screen and the sound device passed to the constructor,
 * while polling, drawing, screenshots, links and clipboard calls do nothing, leaving sound to
 * observe.
 */
using Engine;

namespace Tests.Shared.Audio;

/// <summary>A level-sized screen of nothing with a recording sound device.</summary>
public sealed class RecordingBackend(IAudioDevice audio) : IPlatformBackend
{
    public int ScreenWidth => 540;

    public int ScreenHeight => 960;

    public bool IsNetworkReachable => true;

    public IAudioDevice Audio => audio;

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
