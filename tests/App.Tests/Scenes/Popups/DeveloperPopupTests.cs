using App.Tests.Scenes.Map;
using Engine;

namespace App.Tests.Scenes.Popups;

/// <summary>The popup that passes levels is a developer's: F2 opens it only in a game started with --dev.</summary>
public sealed class DeveloperPopupTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F2_opens_the_popup_that_passes_levels_only_for_a_developer(bool developer)
    {
        using var game = new MapGame(levelsWon: 3);
        game.Root.Developer = developer;
        var popups = game.OpenTheMapAndCloseTheStartPopup();

        game.Host.Input.TapKey(Key.F2);
        game.Host.RunFrames(15);

        Assert.Equal(developer, popups.Debug.Showing);
        Assert.Equal(3, game.Root.Variables.LevelResults.BiggestLevelIndexPassed());
    }
}
