/*
 * Runs the game as a separate process, ends it from outside at a chosen moment and reads what it
 * left on the disk. Each test first waits for evidence that the win or the switch has happened, in
 * an output line, the analytics file or the stored profile, and only then sends the signal or
 * takes the display away. Where the game can still react, it must exit with 0 and its log must
 * show a save after the notice of the end. Tests that win level 1 finish in
 * AssertRestartsPastTheWin, which builds the game again in this process on the same data.
 */
using App.Composition;
using App.Tests.Support;
using Engine;
using Tests.Shared.Window;

namespace App.Tests.Composition;

/// <summary>What the player did is on the disk however the game ends: killed, signalled, or the display gone.</summary>
public sealed class ProgressSavingTests
{
    /// <summary>
    /// A ceiling for a single wait; a win played in a window gets three minutes of its own instead.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void A_win_is_found_on_restart_when_the_game_is_killed_as_it_is_reported()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        // Levels 2 and 3 are still to be played when the line for level 1 is read, so the kill
        // lands in the middle of a run.
        using (var game = GameProcess.Start(["--headless", "--autoplay", "--levels", "1-3", "--data-dir", data]))
        {
            var first = game.WaitForLine(line => line.StartsWith("level 1: ", StringComparison.Ordinal), Patience);
            game.Signal("KILL");
            Assert.StartsWith("level 1: won", first);
            // A code of 0 would mean the run had ended by itself before the kill, and the restart
            // would then prove nothing about saving at the win.
            Assert.NotEqual(0, game.WaitForExit(Patience));
        }

        AssertRestartsPastTheWin(data);
    }

    [WindowFact]
    public void A_win_in_the_window_is_found_on_restart_when_the_game_is_killed_a_moment_after_it()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        using (var game = GameProcess.Start(["--autoplay", "--level", "1", "--no-ads", "--data-dir", data], underVirtualDisplay: Displays.Find() == DisplayAccess.VirtualDisplay))
        {
            // The win's analytics event reaches its file a few frames after the popup has shown.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(data, "analytics.jsonl")) && File.ReadAllText(Path.Combine(data, "analytics.jsonl")).Contains("\"win_level\"", StringComparison.Ordinal), TimeSpan.FromMinutes(3)), "the bot did not win level 1 in the window: " + game.Error);
            // The started process can be the virtual display's wrapper, so the signal is aimed at
            // the id the game wrote into its data folder.
            game.Signal("KILL", GamePid(data));
            // Only an end in time is required, not a certain code, since the process waited for
            // need not be the one that was killed.
            Assert.NotNull(game.WaitForExit(Patience));
        }

        AssertRestartsPastTheWin(data);
    }

    [OwnXServerFact]
    public void When_the_display_goes_away_the_game_saves_everything_and_exits_0_and_its_win_and_switch_are_found_on_restart()
    {
        // Disposal runs in reverse order of declaration: the game goes first, then its display
        // server, and the folder they were using last.
        using var folder = new TemporaryFolder();
        var homes = Homes.In(folder);
        var analytics = Path.Combine(homes.State, "analytics.jsonl");
        using var server = OwnXServer.Start();
        // No data folder is named on the command line: the environment from Homes leads the game
        // to separate folders, so the log and analytics are looked for under State and the profile
        // under Data.
        using var game = GameProcess.Start(["--autoplay", "--level", "1", "--no-ads"], environment: new Dictionary<string, string>(homes.Environment) { ["DISPLAY"] = server.Display });
        Assert.True(SpinWait.SpinUntil(() => File.Exists(analytics) && File.ReadAllText(analytics).Contains("\"win_level\"", StringComparison.Ordinal), TimeSpan.FromMinutes(3)), "the bot did not win level 1 in the window: " + game.Error);
        using (var keys = new KeyPresser(server.Display))
        {
            // Without a window manager the keys go to the window under the pointer, which opens in the middle of the screen.
            keys.MovePointer(512, 512);
            var m = keys.KeyCodeOf("m");
            keys.Press(m, down: true);
            keys.Press(m, down: false);
        }

        // Waiting for the stored switch before the server is killed proves that the key press
        // itself saved it, not the save at the end.
        Assert.True(SpinWait.SpinUntil(() => !StoredProfile.Read(homes.Data, v => v.MusicOn.Value), Patience), "the music switch was not saved when M was pressed: " + game.Error);
        server.End("KILL");

        Assert.Equal(0, game.WaitForExit(Patience));
        var log = File.ReadAllLines(Path.Combine(homes.State, AppLogging.FileName));
        // The search for a save starts at this line, because the key press has already caused an
        // earlier one. FindIndex gives -1 when the notice is missing, which must be asserted
        // before the log is sliced.
        var lost = Array.FindIndex(log, line => line.Contains($"The X display {server.Display} went away (its server ended or the connection was lost): saving and ending the game.", StringComparison.Ordinal));
        Assert.True(lost >= 0, "the display's end was not heard: " + game.Error);
        Assert.Contains(log[lost..], line => line.Contains("Saved Data:", StringComparison.Ordinal));
        Assert.False(StoredProfile.Read(homes.Data, v => v.MusicOn.Value));
        AssertRestartsPastTheWin(homes.Data);
        using var restart = TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(homes.Data), ConfigFolder = DataFolder.Open(homes.Config) });
        Assert.Equal(1, restart.Preferences.GetInt(Packs.Analytics.FirstOpenAtAppVersionLogger.IsNewUserKey));
    }

    /// <summary>
    /// The first value is the signal sent, the second the name the log must give it.
    /// </summary>
    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("HUP", "SIGHUP")]
    [InlineData("INT", "SIGINT")]
    public void A_signal_to_end_saves_everything_and_exits_0_and_a_switch_was_saved_when_pressed(string signal, string name)
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        var script = folder.File("music-off.txt");
        File.WriteAllLines(script, ["70 key ENTER", "400 key M"]);
        // The frame count is far beyond what the test waits for, so the signal ends the run and
        // not its last frame.
        using var game = GameProcess.Start(["--headless", "--frames", "100000000", "--input", script, "--data-dir", data]);

        // Polling begins before the game has written anything, so the file's existence is checked
        // ahead of each read.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(data, "data.dat")) && !StoredProfile.Read(data, v => v.MusicOn.Value), Patience), "the music switch was not saved when pressed: " + game.Error);
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(Patience));
        var log = File.ReadAllLines(Path.Combine(data, AppLogging.FileName));
        var received = Array.FindIndex(log, line => line.Contains($"{name} received: saving and ending the game.", StringComparison.Ordinal));
        Assert.True(received >= 0, $"{name} was not heard");
        Assert.Contains(log[received..], line => line.Contains("Saved Data:", StringComparison.Ordinal));
        Assert.False(StoredProfile.Read(data, v => v.MusicOn.Value));
    }

    private static void AssertRestartsPastTheWin(string data)
    {
        // A level without a stored result counts as 0 stars and falls outside 1 to 3, so a lost
        // win fails here.
        Assert.InRange(StoredProfile.Stars(data, 0) ?? 0, 1, 3);
        // The level after the won one needs a stored entry with 0 stars; a missing entry is null
        // and does not equal 0.
        Assert.Equal(0, StoredProfile.Stars(data, 1));
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(data) });
        var root = AppRoot.Create(host);
        Assert.True(root.PlayedFirstLevel);
        Assert.Equal(1, root.FurthestUnlockedLevelIndex);
    }

    /// <summary>The game's own process, as its lock file names it (the virtual display's wrapper is another).</summary>
    private static int GamePid(string data) =>
        int.Parse(System.Text.Encoding.ASCII.GetString(GuardedFile.Read(Path.Combine(data, DataFolderLock.FileName), 64).Bytes!).Trim(), System.Globalization.CultureInfo.InvariantCulture);
}
