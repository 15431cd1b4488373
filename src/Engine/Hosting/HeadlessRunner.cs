namespace Engine;

/// <summary>Runs a host without a window: a fixed frame time, real time that moves with the frames.</summary>
public static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs <paramref name="frames"/> frames (fewer if the game quits) and captures the last one when asked.</summary>
    /// <returns>How many frames ran.</returns>
    public static int Run(GameHost host, int frames, string? screenshotPath = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var ran = 0;
        while (ran < frames && !host.Application.IsQuitRequested)
        {
            var isLast = ran == frames - 1;
            if (isLast && screenshotPath is not null)
            {
                host.Application.CaptureScreenshot(screenshotPath);
            }

            host.RunFrame(FrameTime);
            ran++;
        }

        return ran;
    }
}
