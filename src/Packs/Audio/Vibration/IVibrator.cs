namespace Packs.VibrateManager;

/// <summary>
/// The device's vibrator as the platform offers it: the newer effect calls (amplitude aware) and the
/// older duration calls. None on the desktop.
/// </summary>
public interface IVibrator
{
    /// <summary>Whether the game runs on a phone or tablet.</summary>
    bool IsMobile { get; }

    /// <summary>The operating system's own description, e.g. "Android OS 13 / API-33 (...)".</summary>
    string OperatingSystemDescription { get; }

    /// <summary>The platform's default hand-held vibration.</summary>
    void VibrateDefault();

    void VibrateOneShotEffect(long milliseconds, int amplitude);

    void VibrateWaveformEffect(long[] pattern, int repeat);

    void VibrateDuration(long milliseconds);

    void VibratePattern(long[] pattern, int repeat);

    void Cancel();
}
