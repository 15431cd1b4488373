/*
 * Plays the game in several runs over one data folder and checks what a later run reads back:
 * lives, the life timer and the settings switches. Each test makes a TemporaryFolder and a
 * WallClock, and Run builds a new host and root over them, so one run hands its state to the next
 * through the files and the clock. Each run is disposed before the next one opens the folder. Save
 * asks for the exit save by hand; the test that plays a single frame leaves that call out.
 */
using App.Catalog;
using App.Composition;
using App.Tests.Support;
using Engine;
using Packs.DataManager.BaseDataStorage;

namespace App.Tests.Scenes.Popups;

public sealed class RememberedAcrossRunsTests
{
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0);

    [Fact]
    public void Lives_come_back_for_the_time_the_game_was_closed_and_never_above_the_maximum()
    {
        using var folder = new TemporaryFolder();
        var clock = new WallClock(Start);
        using (var first = Run(folder, clock))
        {
            first.Root.Variables.CurrentLife.Value = 1;
            first.Host.RunFrames(70);
            first.Save();
        }

        clock.Now += TimeSpan.FromMinutes(45);
        using (var second = Run(folder, clock))
        {
            // 45 minutes are 2700 seconds. One life gained with about 900 seconds left fits a
            // period of 1800: the first 1800 pay for the life and 900 of the next period have run.
            // The range leaves room for the frames played in the first run.
            Assert.Equal(2, second.Root.Variables.CurrentLife.Value);
            Assert.InRange(second.Root.Variables.TimeIncreaseLifeRemain.Value, 850d, 901d);
            second.Save();
        }

        clock.Now += TimeSpan.FromDays(3 * 365);
        using var third = Run(folder, clock);
        third.Host.RunFrames(60 * 6);
        Assert.Equal(GameVariables.MaxLives, third.Root.Variables.CurrentLife.Value);
        // With lives at the maximum the timer still stands at a full period after 360 frames, so
        // it does not count down while there is no life to gain.
        Assert.Equal(GameVariables.LifeRegenerationSeconds, third.Root.Variables.TimeIncreaseLifeRemain.Value);
    }

    [Fact]
    public void The_settings_switches_are_remembered_for_the_next_run()
    {
        using var folder = new TemporaryFolder();
        var clock = new WallClock(Start);
        using (var first = Run(folder, clock))
        {
            var scene = first.Root.Flow.OpenLevelScene();
            var settings = scene.Popups!.Settings;
            // Sound is left alone, so the next run must read two switches off and one on.
            foreach (var name in new[] { "Music", "Vibration" })
            {
                FindButton(settings.SceneObject, name).button!.OnClick.Invoke();
            }

            first.Save();
        }

        using var second = Run(folder, clock);
        Assert.False(second.Root.Variables.MusicOn.Value);
        Assert.True(second.Root.Variables.SoundOn.Value);
        Assert.False(second.Root.Variables.VibrationOn.Value);
    }

    [Theory]
    [InlineData("Music")]
    [InlineData("Sound")]
    [InlineData("Vibration")]
    public void A_switch_is_on_the_disk_before_the_next_frame_is_drawn_with_no_save_at_exit(string name)
    {
        using var folder = new TemporaryFolder();
        var clock = new WallClock(Start);
        using (var first = Run(folder, clock))
        {
            var settings = first.Root.Flow.OpenLevelScene().Popups!.Settings;
            FindButton(settings.SceneObject, name).button!.OnClick.Invoke();
            // The switch has this one frame to reach the disk, since Save is not called before the
            // run is disposed.
            first.Host.RunFrame(1f / 60f);
        }

        using var second = Run(folder, clock);
        var variables = second.Root.Variables;
        // Just the named switch may be off: for Music the three expected values are false, true,
        // true.
        Assert.Equal(name != "Music", variables.MusicOn.Value);
        Assert.Equal(name != "Sound", variables.SoundOn.Value);
        Assert.Equal(name != "Vibration", variables.VibrationOn.Value);
    }

    private static Packs.UiKitPack.KitButton FindButton(SceneObject root, string name) =>
        TryFind(root.Transform, name) ?? throw new InvalidOperationException($"No button {name}.");

    /// <summary>
    /// Searches depth first below the given transform, which is not tested itself, and returns the
    /// first match or null. An object with the right name but no KitButton does not end the search;
    /// its children are still looked through.
    /// </summary>
    private static Packs.UiKitPack.KitButton? TryFind(Transform transform, string name)
    {
        foreach (var child in transform.Children)
        {
            if (child.SceneObject.Name == name && child.SceneObject.GetComponent<Packs.UiKitPack.KitButton>() is { } button)
            {
                return button;
            }

            if (TryFind(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static GameRun Run(TemporaryFolder folder, TimeProvider clock)
    {
        var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960), DataFolder = DataFolder.Open(folder.File("data")), WallClock = clock });
        return new GameRun(host, AppRoot.Create(host));
    }

    private sealed class GameRun(GameHost host, AppRoot root) : IDisposable
    {
        public GameHost Host { get; } = host;

        public AppRoot Root { get; } = root;

        public void Save() => Host.Services.Get<DataStorageBridgeHelper>().SaveBeforeExit();

        public void Dispose() => Host.Dispose();
    }

    private sealed class WallClock(DateTime now) : TimeProvider
    {
        public DateTime Now { get; set; } = now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// Start has no DateTimeKind and adding a TimeSpan keeps it so. DateTimeOffset would read
        /// such a value in the machine's own time zone; marking it as UTC gives a zero offset
        /// everywhere.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
    }
}
