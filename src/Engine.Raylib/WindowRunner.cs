namespace Engine.Raylib;

/// <summary>
/// Runs a host in the window: measured (host-clamped) frame times, a muted pause on losing focus, until the
/// window closes, the game quits, or an optional frame limit is reached; the window's placement is kept between runs.
/// A display that goes away meanwhile ends the process, once everything the host keeps is saved.
/// </summary>
public static class WindowRunner
{
    /// <returns>How many frames ran.</returns>
    public static int Run(GameHost host, RaylibBackend window, int? maxFrames = null, string? screenshotPath = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(window);
        if (host.Time.IsManual)
        {
            throw new ArgumentException("A window measures its frames on the host's real clock, and this host's moves only with its frames.", nameof(host));
        }

        var ran = 0;
        XConnectionLoss.SaveOnLoss(host);
        WindowPlacementKeeper.Restore(window, host.Preferences, host.Log);
        var focused = window.IsFocused;
        var lastFrame = host.Time.RealtimeAsDouble;
        while (window.IsOpen && !window.CloseRequested && !host.Application.IsQuitRequested && (maxFrames is null || ran < maxFrames))
        {
            if (window.IsFocused != focused)
            {
                focused = !focused;
                FocusPause.Apply(host, focused);
            }

            if (screenshotPath is not null && maxFrames is { } limit && ran == limit - 1)
            {
                host.Application.CaptureScreenshot(screenshotPath);
            }

            // Measured here, not by Raylib: a frame that drew nothing never reaches Raylib's clock.
            var now = host.Time.RealtimeAsDouble;
            host.RunFrame(ran == 0 ? 0f : (float)(now - lastFrame));
            lastFrame = now;
            window.FinishFrame();
            ran++;
        }

        WindowPlacementKeeper.Record(window, host.Preferences);
        return ran;
    }
}
