/*
 * Tests the Escape key on the map and on a level's result, with popups open and with none. A popup
 * is opened directly or by pressing a button in another, Escape is tapped, and the Showing flags
 * tell which popups remain. Find turns the names in the test data into popups of the scene, and
 * PressButton reaches a button by its object's name. Fifteen frames are run after an action so
 * that it has taken effect before the flags are read.
 */
using App.Scenes.Popups;
using App.Tests.Scenes.Level;
using App.Tests.Scenes.Map;
using Engine;
using Packs.Localization;
using Packs.Popup;

namespace App.Tests.Scenes.Popups;

/// <summary>Escape goes back one step: it closes the popup on top, back to the one under it, and asks to quit only when none is open.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// The names are matched in Find, whose last arm takes any name it does not know as KeysHelp. A
    /// name added here needs an arm there, or its row would quietly test the wrong popup.
    /// </summary>
    public static TheoryData<string> PopupsOnTheMap => ["Language", "MoreLives", "Options", "MapSettings", "KeysHelp"];

    [Theory]
    [MemberData(nameof(PopupsOnTheMap))]
    public void Escape_closes_the_popup_on_top_of_the_map_instead_of_asking_to_quit(string which)
    {
        using var game = new MapGame(levelsWon: 3);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        var popup = Find(popups, which);
        popup.Open();
        game.Host.RunFrames(15);

        game.Host.Input.TapKey(Key.Escape);
        game.Host.RunFrames(15);

        Assert.False(popup.Showing, $"Escape left the {which} popup open");
        Assert.False(popups.Quit.Showing, $"Escape on the {which} popup asked to quit");

        // The second tap shows that the first was used up by the popup and that the key still asks
        // to quit once nothing is open.
        game.Host.Input.TapKey(Key.Escape);
        game.Host.RunFrames(15);
        Assert.True(popups.Quit.Showing, "Escape with no popup open did not ask to quit");
    }

    [Theory]
    [InlineData("Keys", "KeysHelp")]
    [InlineData("More", "Options")]
    public void A_popup_opened_from_the_maps_settings_goes_back_to_them_by_its_close_and_by_escape(string line, string opened)
    {
        using var game = new MapGame(levelsWon: 3);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        var child = Find(popups, opened);
        // Both ways back are tried in one game, so the second round also shows that the popups can
        // be opened again after the first.
        foreach (var back in (string[])["Close", "Escape"])
        {
            popups.MapSettings.Open();
            game.Host.RunFrames(15);
            PressButton(popups.MapSettings, line);
            game.Host.RunFrames(15);
            Assert.True(child.Showing);
            Assert.True(popups.MapSettings.Showing, $"{line} closed the settings under it");

            if (back == "Close")
            {
                PressButton(child, "Close");
            }
            else
            {
                game.Host.Input.TapKey(Key.Escape);
            }

            game.Host.RunFrames(15);
            Assert.False(child.Showing);
            Assert.True(popups.MapSettings.Showing, $"{back} on {opened} did not go back to the settings");
            // The settings are still open after going back, so they are closed here to let the
            // next round start from the bare map.
            popups.MapSettings.Close();
            game.Host.RunFrames(15);
        }
    }

    [Fact]
    public void Escape_on_a_won_levels_result_asks_to_quit_over_it_and_escape_again_goes_back_to_the_result()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        game.WinAndWaitForTheResult();
        var popups = game.Current.Popups!;

        // The result is not closed by Escape, so the question opens over it and both show
        // together. The second tap then takes away only the question.
        game.Tap(Key.Escape);
        game.Host.RunFrames(15);
        Assert.True(popups.Quit.Showing);
        Assert.True(popups.Result.Showing);

        game.Tap(Key.Escape);
        game.Host.RunFrames(15);
        Assert.False(popups.Quit.Showing);
        Assert.True(popups.Result.Showing, "Escape closed the result, which has no way back");
    }

    private static Popup Find(ScenePopups popups, string which) => which switch
    {
        "Language" => popups.Manager.GetPopup<PopupSelectLanguage>()!,
        "MoreLives" => popups.MoreLives,
        "Options" => popups.Options,
        "MapSettings" => popups.MapSettings,
        _ => popups.KeysHelp,
    };

    private static void PressButton(Popup popup, string name)
    {
        var buttons = new List<Packs.UiKitPack.KitButton>();
        popup.SceneObject.GetComponentsInChildren(buttons);
        // First takes the earliest match when several buttons share a name, and throws when there
        // is none.
        buttons.First(button => button.SceneObject.Name == name).Press();
    }
}
