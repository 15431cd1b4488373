using System.Globalization;
using Engine;
using Packs.DataManager;

namespace Packs.VibrateManager;

/// <summary>
/// Makes the device vibrate, every timed vibration gated by the player's switch. Without a vibrator
/// (the desktop) or off a phone, the gated operations do nothing.
/// </summary>
public sealed class VibrateManager(string name, Log log) : SharedAssetObject(name)
{
    /// <summary>The platform's default amplitude.</summary>
    public const int DefaultAmplitude = -1;

    /// <summary>The first version with the amplitude-aware effect calls.</summary>
    public const int FirstEffectVersion = 26;

    public SavedDataBoolObject? vibrateOn;

    /// <summary>The device's vibrator; none on the desktop.</summary>
    public IVibrator? vibrator;

    /// <summary>The default vibration, whatever the switch says.</summary>
    public void Vibrate() => vibrator?.VibrateDefault();

    public void Vibrate(long milliseconds) => TryVibrate(device =>
    {
        if (!device.IsMobile)
        {
            return;
        }

        if (AndroidVersion(device) >= FirstEffectVersion)
        {
            device.VibrateOneShotEffect(milliseconds, DefaultAmplitude);
        }
        else
        {
            device.VibrateDuration(milliseconds);
        }
    });

    public void Vibrate(long[] pattern, int repeat) => TryVibrate(device =>
    {
        if (!device.IsMobile)
        {
            return;
        }

        if (AndroidVersion(device) >= FirstEffectVersion)
        {
            device.VibrateWaveformEffect(pattern, repeat);
        }
        else
        {
            device.VibratePattern(pattern, repeat);
        }
    });

    public void VibrateLevel50() => Vibrate(50);

    public void VibrateLevel100() => Vibrate(100);

    public void VibrateLevel150() => Vibrate(150);

    public void VibrateLevel200() => Vibrate(200);

    public void VibrateLevel300() => Vibrate(300);

    public void VibrateLevel500() => Vibrate(500);

    /// <summary>Stops a vibration, whatever the switch says.</summary>
    public void Cancel() => vibrator?.Cancel();

    /// <summary>Whether there is a vibrator to talk to; never on the desktop.</summary>
    public bool HasVibrator() => vibrator is not null;

    /// <summary>The version in the system's description ("API-33" gives 33); 0 off a phone.</summary>
    public static int AndroidVersion(IVibrator device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (!device.IsMobile)
        {
            return 0;
        }

        var description = device.OperatingSystemDescription;
        var at = description.IndexOf("API-", StringComparison.Ordinal);
        if (at < 0 || at + 6 > description.Length)
        {
            throw new FormatException($"No API level in '{description}'.");
        }

        return int.Parse(description.AsSpan(at + 4, 2), NumberStyles.None, CultureInfo.InvariantCulture);
    }

    private void TryVibrate(Action<IVibrator> call)
    {
        if (vibrateOn is not { Value: true } || vibrator is not { } device)
        {
            return;
        }

        try
        {
            call(device);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            log.Error($"Vibration failed: {exception}");
            device.VibrateDefault();
        }
    }
}
