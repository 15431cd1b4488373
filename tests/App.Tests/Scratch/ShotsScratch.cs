/*
 * Takes screenshots of the map, the level editor and the popups at several window sizes and
 * languages, to be judged by eye rather than by assertions. Every test returns at once unless
 * SHOTS is set. Otherwise it starts a headless game, reaches the map, brings up the wanted view
 * and lets frames go by before the capture. The size, and the language where it varies, goes into
 * the file name, so the cases do not overwrite one another.
 */
using App.Tests.Scenes.Map;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Editor;

namespace App.Tests.Scratch;

public sealed class ShotsScratch
{
    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(1280, 720, "en")]
    [InlineData(540, 960, "ru")]
    [InlineData(1280, 720, "de")]
    public void Shots(int width, int height, string language)
    {
        if (Environment.GetEnvironmentVariable("SHOTS") is null) return;
        using var game = new MapGame(levelsWon: 5, width, height, headless: true);
        game.Root.Catalog.Texts.CurrentLanguage!.SelectedLanguage = language;
        game.OpenTheMapAndCloseTheStartPopup();
        game.Host.RunFrames(30);
        var tag = $"{width}x{height}-{language}";
        game.Host.Application.CaptureScreenshot($"/tmp/shots/map-{tag}.png");
        // One more frame follows each capture call before anything else happens, here before the
        // editor opens.
        game.Host.RunFrame(1f / 60f);
        game.Root.OpenEditor();
        // Loading the editor and the fade over it end separately, so both must be over before the
        // draft is touched. The wait gives up after 3000 frames and fails the test.
        Assert.True(game.Host.RunUntil(() => game.Root.Editor is { IsLoaded: true } && game.Root.Fader.Instance is { Fading: false }, 3000));
        var editor = game.Root.Editor!.Editor;
        var draft = game.Root.EditorWork.Draft;
        draft.Mirror = true;
        string[] colours = ["Red", "Green", "Blue"];
        for (var row = 0; row < 3; row++)
        {
            editor.Choose(EditorPalette.Entries.ToList().FindIndex(e => e.TypeId == colours[row]));
            // Odd rows start one column in: rows 0 and 2 fill columns 0 to 5, row 1 fills 1 to 5.
            // Rows count downwards, hence the negative y.
            for (var x = (row & 1); x < 6; x++) editor.Use(new GridPosition(x, -row));
        }
        editor.Choose(EditorPalette.Entries.ToList().FindIndex(e => e.TypeId == "Iron"));
        editor.Use(new GridPosition(5, -6));
        game.Host.RunFrames(30);
        game.Host.Application.CaptureScreenshot($"/tmp/shots/editor-{tag}.png");
        game.Host.RunFrame(1f / 60f);
    }
}

public sealed class ShotsScratch2
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Bottom(int width, int height)
    {
        if (Environment.GetEnvironmentVariable("SHOTS") is null) return;
        using var game = new MapGame(levelsWon: 1, width, height, headless: true);
        game.OpenTheMapAndCloseTheStartPopup();
        game.Host.Input.TapKey(Key.Home);
        game.Host.RunFrames(90);
        game.Host.Application.CaptureScreenshot($"/tmp/shots/bottom-{width}x{height}.png");
        game.Host.RunFrame(1f / 60f);
    }
}

public sealed class ShotsScratch3
{
    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(540, 960, "de")]
    [InlineData(1280, 720, "ru")]
    public void Popups(int width, int height, string language)
    {
        if (Environment.GetEnvironmentVariable("SHOTS") is null) return;
        using var folder = new App.Tests.Support.TemporaryFolder();
        using var game = new MapGame(levelsWon: 5, width, height, headless: true, dataFolder: folder.Path);
        game.Root.Catalog.Texts.CurrentLanguage!.SelectedLanguage = language;
        var grid = GameComponents.Levels.Authoring.LevelTextGrid.Parse("ballCount: 20\nrows:\nR R G G B B R R G G B\n R G G B B R R G G B").Data;
        // The same grid is saved three times so that the list of made levels has several entries,
        // and a win is recorded for one before the popup opens.
        game.Root.MadeLevels.Save(grid);
        game.Root.MadeLevels.Save(grid);
        game.Root.MadeLevels.Save(grid);
        game.Root.MadeLevelBook.RecordWin(2, 2, 12345);
        game.OpenTheMapAndCloseTheStartPopup();
        var tag = $"{width}x{height}-{language}";
        game.Scene.Popups.MyLevels.Open();
        game.Host.RunFrames(30);
        game.Host.Application.CaptureScreenshot($"/tmp/shots/mine-{tag}.png");
        game.Host.RunFrame(1f / 60f);
        game.Scene.Popups.MyLevels.Close();
        game.Scene.Popups.Daily.Open();
        // Ten frames only, so that this picture can catch the daily popup before its level is
        // ready.
        game.Host.RunFrames(10);
        game.Host.Application.CaptureScreenshot($"/tmp/shots/daily-proving-{tag}.png");
        game.Host.RunFrame(1f / 60f);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The limit is 120 seconds of real time, not a count of frames, and the short sleep keeps
        // the loop from spinning. Running out of time is no failure: the last picture is taken
        // either way.
        while (!game.Scene.Popups.Daily.State.Ready && clock.Elapsed.TotalSeconds < 120) { game.Host.RunFrame(1f / 60f); Thread.Sleep(5); }
        game.Host.RunFrames(30);
        game.Host.Application.CaptureScreenshot($"/tmp/shots/daily-{tag}.png");
        game.Host.RunFrame(1f / 60f);
    }
}
