/*
 * Tests the popup that lists the player's own levels, from playing, deleting and sharing to
 * pasting, importing and editing. The tests give the game a temporary data folder, so levels and
 * results are written to disk without touching other data. Levels are saved through Save or the
 * store itself, the map is opened, and buttons in the popup are pressed with frames run after
 * them. Results are then compared in what the popup shows and in what the stores or the folder
 * hold.
 */
using System.Runtime.Versioning;
using App.Composition;
using App.Tests.Support;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using GameComponents.Popups.PopupMyLevels;

namespace App.Tests.Scenes.Map;

public sealed class MyLevelsTests
{
    /// <summary>
    /// The rows hold 11 and 10 balls, 21 in all, a number the editor test relies on. The space that
    /// opens the second row is part of the grid.
    /// </summary>
    private const string Grid = "ballCount: 20\nicon: Penguin\nrows:\nR R G G B B R R G G B\n R G G B B R R G G B";

    [Fact]
    public void A_level_played_from_my_levels_keeps_its_best_and_the_map_opens_my_levels_again_on_its_line_with_the_result()
    {
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 3, dataFolder: folder.Path);
        Save(game, Grid);
        Save(game, Grid);
        // The second level gets a result beforehand, so the list shows a level without one beside
        // a level with one, and the test can tell whether the new result lands on the right line.
        game.Root.MadeLevelBook.RecordWin(2, 3, 999_999);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        game.Root.Autoplay = AutoplaySetup.Driven;
        popups.MyLevels.Open();
        game.Host.RunFrames(2);
        Assert.Equal([(1, 0, 0), (2, 3, 999_999)], popups.MyLevels.rows.Take(2).Select(row => (row.Entry!.Level.Number, row.Entry.Stars, row.Entry.BestScore)));

        popups.MyLevels.rows[0].play!.Press();
        // The flow's map is null or has no LastPlayed until the level is over, so the pattern
        // covers both. A whole level is played in between, hence four times the usual frame limit.
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map is { Popups.MyLevels.LastPlayed: not null }, MapGame.FrameLimit * 4), "the map never came back to My levels");

        // The popup is fetched from the flow again, because the one in popups belongs to the map
        // that was left for the level.
        var back = game.Root.Flow.Map!.Popups.MyLevels;
        var (number, result) = back.LastPlayed!.Value;
        Assert.Equal(1, number);
        Assert.True(result.Won, "the bot lost a level of two rows");
        Assert.True(back.rows[0].Highlighted && !back.rows[1].Highlighted);
        Assert.Equal((result.Stars, result.Score), (back.rows[0].Entry!.Stars, back.rows[0].Entry!.BestScore));
        // A poorer win, with no stars and a score of 1, must leave the recorded best as it is.
        game.Root.MadeLevelBook.RecordWin(1, 0, 1);
        Assert.Equal((result.Stars, result.Score), (game.Root.MadeLevelBook.List()[0].Stars, game.Root.MadeLevelBook.List()[0].BestScore));
    }

    [Fact]
    public void Delete_asks_a_second_press_then_takes_the_files_and_the_result_so_a_level_made_later_starts_afresh()
    {
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 3, dataFolder: folder.Path);
        Save(game, Grid);
        game.Root.MadeLevelBook.RecordWin(1, 2, 500);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        popups.MyLevels.Open();
        game.Host.RunFrames(2);
        var row = popups.MyLevels.rows[0];

        // The first press only arms the button and changes its label, so the file must still be
        // there; the second press deletes.
        row.delete!.Press();
        game.Host.RunFrames(2);
        Assert.True(row.DeleteArmed);
        Assert.Equal(game.Root.Catalog.Texts.Get(App.Texts.TextKeys.MyLevelsSure), row.delete.label!.Text);
        Assert.True(File.Exists(Path.Combine(folder.Path, "levels", "made-001.json")));

        row.delete.Press();
        game.Host.RunFrames(2);
        Assert.Empty(popups.MyLevels.Entries);
        Assert.False(File.Exists(Path.Combine(folder.Path, "levels", "made-001.json")) || File.Exists(Path.Combine(folder.Path, "levels", "made-001.txt")));
        Assert.True(popups.MyLevels.emptyView!.ActiveSelf);
        // Number 1 is free again and goes to the next level saved. Had the old result of 2 stars
        // and 500 points stayed behind, the new level would show it.
        Assert.Equal(1, Save(game, Grid));
        Assert.Equal((0, 0), (game.Root.MadeLevelBook.List()[0].Stars, game.Root.MadeLevelBook.List()[0].BestScore));
    }

    [Fact]
    public void Share_puts_a_line_on_the_clipboard_that_pasting_brings_back_as_a_new_level_with_the_same_record()
    {
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 3, dataFolder: folder.Path);
        Save(game, Grid);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        popups.MyLevels.Open();
        game.Host.RunFrames(2);

        popups.MyLevels.rows[0].export!.Press();
        Assert.StartsWith(LevelShareText.Prefix, game.Host.Backend.GetClipboardText(), StringComparison.Ordinal);
        // Control is held while V is tapped and through the frames that follow, since the shortcut
        // is read as frames run. Letting go earlier could turn the paste into a plain V.
        game.Host.Input.PressKey(Engine.Key.LeftControl);
        game.Host.Input.TapKey(Engine.Key.V);
        game.Host.RunFrames(2);
        game.Host.Input.ReleaseKey(Engine.Key.LeftControl);

        Assert.Equal([1, 2], popups.MyLevels.Entries.Select(entry => entry.Level.Number));
        // The two levels differ in number, so their records are compared as JSON, which covers the
        // whole content.
        Assert.Equal(popups.MyLevels.Entries[0].Level.Record.ToJson(), popups.MyLevels.Entries[1].Level.Record.ToJson());
    }

    /// <summary>
    /// The cases are plain words, well-formed JSON with a path where a ball type belongs, and the
    /// path of a device, which must be taken as text and not opened.
    /// </summary>
    [Theory]
    [InlineData("not a level at all")]
    [InlineData("{\"ballCount\": 5, \"ballsData\": [{\"position\": {\"x\": 0, \"y\": 0}, \"ballTypeId\": \"../../etc\"}]}")]
    [InlineData("/dev/zero")]
    public void A_refused_paste_keeps_nothing_and_says_why(string pasted)
    {
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 3, dataFolder: folder.Path);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        var toasts = new List<string>();
        game.Root.Toasts.EventShowToast += toasts.Add;
        popups.MyLevels.Open();
        game.Host.RunFrames(2);

        var intake = popups.MyLevels.GetComponent<App.Scenes.Popups.MyLevelsIntake>()!;
        Assert.False(intake.Take(new LevelImport(game.Root.Catalog.Balls).ReadPasted(pasted)));

        Assert.Empty(popups.MyLevels.Entries);
        // The levels folder may be missing or empty; both mean that nothing was kept.
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "levels")) && Directory.EnumerateFiles(Path.Combine(folder.Path, "levels")).Any());
        // The message has a place for the reason, so only the part before it is compared.
        // Assert.Single also makes sure the player is told just once.
        Assert.StartsWith(game.Root.Catalog.Texts.Get(App.Texts.TextKeys.EditorRefused).Split("{0}")[0], Assert.Single(toasts), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a level", 0, 1, App.Texts.TextKeys.MyLevelsImported)]
    [InlineData("a hostile level", 0, 0, App.Texts.TextKeys.EditorRefused)]
    [InlineData("nothing: the player cancelled", 1, 0, null)]
    [SupportedOSPlatform("linux")]
    public void Import_keeps_the_level_picked_in_the_desktops_chooser_and_nothing_else(string picked, int exitCode, int kept, string? said)
    {
        using var folder = new TemporaryFolder();
        var level = folder.File("picked.txt");
        // The row's first value is more than a label: the exact words "a level" choose the good
        // grid, and other words choose the refused JSON.
        File.WriteAllText(level, picked == "a level" ? Grid : "{\"ballCount\": 5, \"ballsData\": [{\"position\": {\"x\": 0, \"y\": 0}, \"ballTypeId\": \"../../etc\"}]}");
        var bin = Directory.CreateDirectory(folder.File("bin")).FullName;
        var chooser = Path.Combine(bin, "zenity");
        // A small script takes the chooser's name. It prints the path of the picked file and ends
        // with the row's exit code, so in the cancelled case a path is printed but must be
        // ignored.
        File.WriteAllText(chooser, $"#!/bin/sh\necho '{level}'\nexit {exitCode}\n");
        File.SetUnixFileMode(chooser, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        using var game = new MapGame(levelsWon: 3, dataFolder: folder.File("data"));
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        var toasts = new List<string>();
        game.Root.Toasts.EventShowToast += toasts.Add;
        popups.MyLevels.Open();
        game.Host.RunFrames(2);
        var intake = popups.MyLevels.GetComponent<App.Scenes.Popups.MyLevelsIntake>()!;
        // The script is found through this PATH alone, whose first entry is relative and has to be
        // passed over to reach the real folder. Other variables read as unset.
        intake.environment = name => name == "PATH" ? "relative/bin" + Path.PathSeparator + bin : null;

        Press(popups.MyLevels, "Import");
        Assert.True(intake.Choosing, "the chooser was not started");
        WaitInRealTimeWhile(game, () => intake.Choosing);
        game.Host.RunFrames(2);

        Assert.Equal(kept, popups.MyLevels.Entries.Count);
        Assert.Equal(kept, game.Root.MadeLevels.List().Count);
        // Only the first word of a toast is compared, as the rest may hold details filled in at
        // run time. A cancelled choice must give no toast.
        var openings = toasts.Select(toast => toast.Split(' ')[0]);
        Assert.Equal(said is null ? [] : [game.Root.Catalog.Texts.Get(said).Split(' ')[0]], openings);
    }

    [Fact]
    public void Edit_opens_the_level_in_the_editor_and_saving_keeps_it_under_its_number()
    {
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 3, dataFolder: folder.Path);
        var record = LevelTextGrid.Parse(Grid).Data;
        game.Root.MadeLevels.Save(record);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        popups.MyLevels.Open();
        game.Host.RunFrames(2);

        popups.MyLevels.rows[0].edit!.Press();
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Editor is not null, MapGame.FrameLimit), "the editor never opened");
        Assert.Equal(1, game.Root.EditorWork.Number);
        Assert.Equal(21, game.Root.EditorWork.Draft.Balls.Count);
        // Position (5, -3) is free in the grid, so using the editor there adds one ball and 21
        // become 22.
        game.Root.Flow.Editor!.Editor.Use(new GameComponents.GameView.BallStore.GridPosition(5, -3));
        Assert.True(game.Root.Flow.Editor.Session.Save());

        // Exactly one level in the store shows that saving replaced the edited level and did not
        // add a second.
        var kept = Assert.Single(game.Root.MadeLevels.List());
        Assert.Equal(22, kept.Record.ballsData!.Count);
    }

    /// <summary>
    /// Returns the number the store gave the level. A save that gives no number throws here, so a
    /// test does not go on without its level.
    /// </summary>
    private static int Save(MapGame game, string grid) => game.Root.MadeLevels.Save(LevelTextGrid.Parse(grid).Data)!.Value;

    /// <summary>The chooser is another process, which a busy machine may take seconds to start: frames go on in real time until it answers.</summary>
    private static void WaitInRealTimeWhile(MapGame game, Func<bool> condition)
    {
        var deadline = Environment.TickCount64 + 60_000;
        while (condition())
        {
            Assert.True(Environment.TickCount64 < deadline, "the chooser never answered");
            game.Host.RunFrame(1f / 60f);
            // The short sleep leaves processor time to the chooser's process; without it the loop
            // would spin through frames while waiting.
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a renamed or doubled button
    /// fails at once and the wrong one is not pressed.
    /// </summary>
    private static void Press(PopupMyLevels popup, string name)
    {
        var buttons = new List<Packs.UiKitPack.KitButton>();
        popup.SceneObject.GetComponentsInChildren(buttons);
        buttons.Single(button => button.SceneObject.Name == name).Press();
    }
}
