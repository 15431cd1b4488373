/*
 * Checks which IVibrator call a vibration manager makes for a given switch state, system
 * description and platform. Each test builds a RecordingVibrator or passes null, lets Manager wire
 * it up with the switch, triggers vibrations and then compares the recorded strings. The recorder
 * turns a call into one string with its arguments, so one comparison covers the method chosen, the
 * values passed and the number of calls.
 */
using Engine;
using Packs.Tests.Data;
using Packs.VibrateManager;

namespace Packs.Tests.Audio.Vibration;

public sealed class VibrateManagerTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The level call comes first and leaves no entry, so the single "default" comes from
    /// Vibrate(), which the switch does not block.
    /// </summary>
    [Fact]
    public void With_the_switch_off_a_level_does_nothing_while_the_default_vibration_still_runs()
    {
        var phone = new RecordingVibrator("Android OS 13 / API-33");
        var manager = Manager(phone, on: false);

        manager.VibrateLevel100();
        manager.Vibrate();

        Assert.Equal(["default"], phone.Calls);
    }

    /// <summary>
    /// The number after "API-" decides, not the release number before it: 25 leads to the plain
    /// duration call, 26 to the one-shot effect with amplitude -1. The build tag in brackets must
    /// not disturb the parsing.
    /// </summary>
    [Theory]
    [InlineData("Android OS 7.1.2 / API-25 (N2G47H)", "duration 150")]
    [InlineData("Android OS 8.0.0 / API-26 (OPR6)", "effect 150 -1")]
    public void Before_version_26_the_duration_call_is_used_and_from_26_the_effect(string system, string call)
    {
        var phone = new RecordingVibrator(system);

        Manager(phone, on: true).VibrateLevel150();

        Assert.Equal([call], phone.Calls);
    }

    [Fact]
    public void A_pattern_goes_to_the_system_as_it_is()
    {
        var phone = new RecordingVibrator("Android OS 13 / API-33");

        // API-33 lies above the boundary of 26, so the waveform call is expected rather than the
        // older pattern call.
        Manager(phone, on: true).Vibrate([0L, 40L, 60L, 40L], 2);

        Assert.Equal(["waveform 0,40,60,40 2"], phone.Calls);
    }

    [Fact]
    public void On_the_desktop_the_gated_operations_do_nothing()
    {
        var desktop = new RecordingVibrator("Linux") { IsMobile = false };
        var withDevice = Manager(desktop, on: true);
        // The manager must accept a null vibrator: the calls below return without throwing, and
        // HasVibrator answers false.
        var withoutDevice = Manager(null, on: true);

        withDevice.VibrateLevel500();
        withDevice.Vibrate([10L, 20L], -1);
        withoutDevice.VibrateLevel500();
        withoutDevice.Vibrate();
        withoutDevice.Cancel();

        Assert.Empty(desktop.Calls);
        Assert.False(withoutDevice.HasVibrator());
    }

    [Fact]
    public void A_system_description_without_a_version_is_logged_and_the_default_vibration_runs()
    {
        var phone = new RecordingVibrator("Android OS 13");
        using var expected = _data.Host.Log.ExpectError("Vibration failed");

        // Without an API number the manager cannot choose between duration and effect. It catches
        // the FormatException itself, logs it and falls back to the default vibration, so the
        // caller sees no exception.
        Manager(phone, on: true).VibrateLevel50();

        Assert.Equal(["default"], phone.Calls);
        Assert.Equal(1, _data.Host.Log.Count(LogLevel.Error, "Vibration failed: System.FormatException: No API level in 'Android OS 13'."));
    }

    private VibrateManager.VibrateManager Manager(IVibrator? vibrator, bool on)
    {
        var vibrateOn = _data.Bool("VibrateOn", defaultValue: true);
        // Set explicitly, so that the state under test does not depend on the default of true.
        vibrateOn.Value = on;
        return new VibrateManager.VibrateManager("Vibration", _data.Host.Log) { vibrateOn = vibrateOn, vibrator = vibrator };
    }

    private sealed class RecordingVibrator(string system) : IVibrator
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// True unless a test says otherwise, so the phone path is the normal case here.
        /// </summary>
        public bool IsMobile { get; init; } = true;

        public string OperatingSystemDescription => system;

        public void VibrateDefault() => Calls.Add("default");

        public void VibrateOneShotEffect(long milliseconds, int amplitude) => Calls.Add($"effect {milliseconds} {amplitude}");

        public void VibrateWaveformEffect(long[] pattern, int repeat) => Calls.Add($"waveform {string.Join(",", pattern)} {repeat}");

        public void VibrateDuration(long milliseconds) => Calls.Add($"duration {milliseconds}");

        public void VibratePattern(long[] pattern, int repeat) => Calls.Add($"pattern {string.Join(",", pattern)} {repeat}");

        public void Cancel() => Calls.Add("cancel");
    }
}
