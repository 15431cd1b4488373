/*
 * Runs the launcher twice on one data directory: autoplay wins a level, then scripted input
 * presses Play. The stored profile is opened after both runs to show that stars and the unlocked
 * level were saved and that the second run continued on the next level.
 */
using App.Catalog;
using App.Tests.Support;
using Engine;

namespace App.Tests.Scenes.Level;

public sealed class ProgressTests
{
    [Fact]
    public void A_win_keeps_its_stars_unlocks_the_next_level_and_the_next_run_goes_on_there()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        var results = new StringWriter();
        Assert.Equal(0, GameLauncher.Run(new AppOptions { Headless = true, Autoplay = true, Level = 1, DataDirectory = data }, _ => null, results));
        Assert.StartsWith("level 1: won", results.ToString(), StringComparison.Ordinal);
        GameLog.AssertNoErrors(data);

        // The block closes this host before the second run opens the same directory.
        using (var host = StoredProfile.OpenHost(data))
        {
            var variables = new GameVariables(host);
            // Level 1 on the command line is index 0 here, so the newly unlocked level is index 1
            // with no stars.
            Assert.InRange(variables.LevelResults.GetData(0)!.star, 1, 3);
            Assert.Equal(0, variables.LevelResults.GetData(1)!.star);
            Assert.Equal(1, variables.LevelResults.BiggestLevelIndexPassed());
        }

        Assert.Equal(0, GameLauncher.Run(new AppOptions { Headless = true, Frames = PlayScript.PressPlayAt + PlayScript.FramesToPlay, Input = PlayScript.PressPlay(), DataDirectory = data }, _ => null));
        GameLog.AssertNoErrors(data);
        using var again = StoredProfile.OpenHost(data);
        Assert.Equal(1, new GameVariables(again).CurrentLevelIndex.Value);
    }
}
