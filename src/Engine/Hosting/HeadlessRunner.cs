namespace Engine;

/// <summary>Runs a host without a window: a fixed frame time, real time that moves with the frames.</summary>
public static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// Runs <paramref name="frames"/> frames (fewer if the game quits), capturing the last one when
    /// <paramref name="screenshotPath"/> is given and the frames that <paramref name="screenshots"/> name.
    /// </summary>
    /// <returns>How many frames ran.</returns>
    public static int Run(GameHost host, int frames, string? screenshotPath = null, IReadOnlyList<FrameScreenshot>? screenshots = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var ran = 0;
        while (ran < frames && !host.Application.IsQuitRequested)
        {
            var frame = host.Time.FrameCount + 1;
            foreach (var shot in screenshots ?? [])
            {
                if (shot.Frame == frame)
                {
                    host.Application.CaptureScreenshot(shot.Path);
                }
            }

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
