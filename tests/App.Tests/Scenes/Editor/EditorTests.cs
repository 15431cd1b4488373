/*
 * Checks the editor's work on a level from painting to play: undo, saving, proving, importing and
 * the findings that block a test play. Apart from the duplicate-cell test, which calls LevelImport
 * directly, the tests run a whole game on a temporary folder, act through input or Scene.Session,
 * and read the result from Root.EditorWork.Draft, the files or the status line. Input takes effect
 * as frames run, so calls that queue it are followed by RunFrames or go through EditorGame's
 * helpers. The folder is declared before the game so that it is disposed after it.
 */
using App.Autoplay;
using App.Composition;
using App.Tests.Support;
using App.Texts;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Editor;

namespace App.Tests.Scenes.Editor;

public sealed class EditorTests
{
    [Fact]
    public void A_drag_paints_as_one_step_that_undo_takes_back_and_redo_brings_again()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        var draft = game.Root.EditorWork.Draft;

        game.Drag(new GridPosition(2, 0), new GridPosition(3, 0), new GridPosition(4, 0));
        // The keys are sorted by column because the order in which the draft holds its balls is
        // not part of what is checked.
        Assert.Equal([new GridPosition(2, 0), new GridPosition(3, 0), new GridPosition(4, 0)], draft.Balls.Keys.OrderBy(cell => cell.X));

        // A single undo must clear all three cells, which shows that the drag was recorded as one
        // step and not as three.
        game.PressKeys(Key.LeftControl, Key.Z);
        Assert.Empty(draft.Balls);
        game.PressKeys(Key.LeftControl, Key.Y);
        Assert.Equal(3, draft.Balls.Count);
        Assert.All(draft.Balls.Values, id => Assert.Equal(game.Scene.Editor.ChosenType, id));
    }

    [Fact]
    public void A_three_row_picture_is_painted_saved_read_back_after_a_restart_and_won_by_the_bot()
    {
        using var folder = new TemporaryFolder();
        BallLevelDataFormat saved;
        // The first game is disposed at the end of this block, so the second one can know the
        // level only from what was written to the folder.
        using (var game = new EditorGame(folder.Path))
        {
            game.OpenTheEditor();
            var editor = game.Scene.Editor;
            game.PaintThreeRows();

            Assert.Empty(editor.Findings);
            // The rows hold 11, 10 and 11 cells, because the middle row starts at column 1: 3 * 11
            // - 1 = 32 balls.
            Assert.Equal(3 * 11 - 1, game.Root.EditorWork.Draft.Balls.Count);
            game.Scene.Session.Save();
            Assert.Equal(1, game.Root.EditorWork.Number);
            Assert.Equal(game.Root.Catalog.Texts.Format(TextKeys.EditorSaved, 1), StatusOf(game));
            // The record is taken while the first game still exists, to be compared with the one
            // read back after the restart.
            saved = game.Root.EditorWork.Draft.ToRecord();
        }

        Assert.True(File.Exists(Path.Combine(folder.Path, "levels", "made-001.txt")));
        using var again = new EditorGame(folder.Path, AutoplaySetup.Driven);
        var kept = Assert.Single(again.Root.MadeLevels.List());
        // Comparing the JSON text covers the whole record, not just the balls.
        Assert.Equal(saved.ToJson(), kept.Record.ToJson());
        var result = AutoplayRunner.RunOutside(again.Host, again.Root.Flow.OpenLevelScene(), new OutsidePlay(kept.Record, kept.Name, _ => { }), TextWriter.Null);
        Assert.True(result.Won);
    }

    [Fact]
    public void A_proven_level_is_saved_with_the_star_thresholds_the_bot_set_which_a_change_drops_and_undo_brings_back()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        game.PaintThreeRows();
        var draft = game.Root.EditorWork.Draft;

        // Prove returns while the bot is still playing on a worker thread, so LastProof and the
        // thresholds are read after the wait.
        game.Scene.Session.Prove();
        game.WaitForTheProof();

        var proof = game.Scene.Session.LastProof!;
        Assert.True(proof.Fair, $"the bot won {proof.Wins} of {proof.Games}");
        var thresholds = proof.ChooseStarThresholds()!;
        // The thresholds must reach the draft by themselves, before any save, and Save must then
        // carry them into the file.
        Assert.Equal(thresholds, draft.ToRecord().starsPercent);
        game.Scene.Session.Save();
        Assert.Equal(thresholds, Assert.Single(game.Root.MadeLevels.List()).Record.starsPercent);
        Assert.Contains(LevelTextGrid.StarsPercentLine(thresholds), File.ReadAllText(Path.Combine(folder.Path, "levels", "made-001.txt")), StringComparison.Ordinal);

        // The picture fills rows 0 to 2, so this cell in row 6 is empty and the drag is a real
        // change to the level.
        game.Drag(new GridPosition(5, -6));
        Assert.Null(draft.ToRecord().starsPercent);
        // Undo restores the very level that was proven, so its thresholds hold again without a
        // second proof.
        game.PressKeys(Key.LeftControl, Key.Z);
        Assert.Equal(thresholds, draft.ToRecord().starsPercent);
    }

    [Fact]
    public void A_proof_of_a_level_changed_while_the_bot_played_sets_no_thresholds()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        game.PaintThreeRows();

        game.Scene.Session.Prove();
        // The change comes right after the proof starts. Even if the bot finished during these
        // frames, the thresholds would have to be gone, since a change drops them.
        game.Drag(new GridPosition(5, -6));
        game.WaitForTheProof();

        // The proof is still reported as a result; it just may not mark a draft that it was not
        // played on.
        Assert.NotNull(game.Scene.Session.LastProof);
        Assert.Null(game.Root.EditorWork.Draft.ToRecord().starsPercent);
    }

    /// <summary>
    /// The first text names the case in a failure message and the second is what is imported. The
    /// sizes sit just past a limit: 5001 balls where 5000 are allowed, and a shared line that
    /// inflates to MaxBytes + 10.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "a record cut short", "{\"ballCount\": 20, \"ballsData\": [{\"position\": {\"x\": 0," },
        { "a number past a float", "{\"ballCount\": 20, \"ballsData\": [{\"position\": {\"x\": 1e99, \"y\": 0}, \"ballTypeId\": \"Red\"}]}" },
        { "an unknown ball", "{\"ballCount\": 20, \"ballsData\": [{\"position\": {\"x\": 0, \"y\": 0}, \"ballTypeId\": \"../../etc/passwd\"}]}" },
        { "too many balls", ImportBoundsTests.Grid(5_001, 11) },
        { "a grid letter no legend has", "ballCount: 10\nrows:\nR R W\n" },
        { "a launcher colour that is not one", "ballCount: 10\nlauncherColours: T\nrows:\nR R T\n" },
        { "a damaged shared line", LevelShareText.Prefix + "!!!not-base64" },
        { "a shared line that inflates past the limit", LevelShareText.Encode(new string('.', LevelImport.MaxBytes + 10)) },
        { "a path instead of a level", "/etc/passwd" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_or_hostile_import_changes_nothing_and_says_why(string why, string text)
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        // One ball is painted first so that an import that wrongly cleared the draft would show up
        // as a difference.
        game.Drag(new GridPosition(5, 0));
        var before = game.Root.EditorWork.Draft.ToRecord().ToJson();

        Assert.False(game.Scene.Session.ImportText(text), why);
        game.Host.RunFrames(2);

        Assert.Equal(before, game.Root.EditorWork.Draft.ToRecord().ToJson());
        // The text before the placeholder is enough to recognise a refusal, whatever reason fills
        // the rest.
        var refusal = game.Root.Catalog.Texts.Get(TextKeys.EditorRefused).Split("{0}")[0];
        Assert.StartsWith(refusal, StatusOf(game));
    }

    [Fact]
    public void A_device_dropped_on_the_window_is_refused_without_waiting_on_it()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();

        // This device has no end, so reading it through would never return and the test would hang
        // instead of failing.
        game.Host.Input.DropFiles(["/dev/zero"]);
        game.Host.RunFrames(2);

        Assert.Empty(game.Root.EditorWork.Draft.Balls);
        Assert.StartsWith(game.Root.Catalog.Texts.Get(TextKeys.EditorRefused).Split("{0}")[0], StatusOf(game));
    }

    [Fact]
    public void A_level_shared_as_a_line_comes_back_whole_through_a_dropped_file()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "levels", "grids", "level_022.txt"));
        var record = LevelTextGrid.Parse(shipped).Data;
        // The shipped grid is parsed and written again before encoding, so the line holds the
        // writer's own text. Write can return null, and the ! relies on this level having a grid
        // form.
        var line = LevelShareText.Encode(LevelTextGridWriter.Write(record)!);
        File.WriteAllText(folder.File("shared.txt"), line);
        game.OpenTheEditor();

        game.Host.Input.DropFiles([folder.File("shared.txt")]);
        game.Host.RunFrames(2);

        Assert.Equal(record.ToJson(), game.Root.EditorWork.Draft.ToRecord().ToJson());
        Assert.Empty(game.Scene.Editor.Findings);
    }

    [Fact]
    public void A_board_with_no_colour_tells_its_problem_and_will_not_test_play()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        // Choose takes an index into the palette, so the entry is looked up by its type id.
        game.Scene.Editor.Choose(EditorPalette.Entries.ToList().FindIndex(entry => entry.TypeId == BallTypeNames.Iron));
        game.Drag(new GridPosition(5, 0));

        game.Scene.Session.Test();

        // Long enough for a fade and the level scene to be built, had the test play started.
        Assert.False(game.Host.RunUntil(() => game.Root.Flow.Level is not null, 600), "a board with no colour was test played");
        Assert.NotEmpty(game.Scene.Editor.Findings);
        Assert.True(game.Root.Flow.Editor is not null);
        // The status shows the number of findings and the message of the first one.
        Assert.Equal(game.Root.Catalog.Texts.Format(TextKeys.EditorProblems, game.Scene.Editor.Findings.Count, game.Scene.Editor.Findings[0].Message), StatusOf(game));
    }

    [Fact]
    public void A_ball_that_nothing_holds_is_ringed_on_its_cell_until_a_line_of_balls_ties_it_to_the_top()
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.OpenTheEditor();
        var editor = game.Scene.Editor;
        // Rows 1 to 3 stay empty between this cell and the balls of the top row, so nothing
        // connects it to them.
        var loose = new GridPosition(5, -4);
        game.Drag(new GridPosition(4, 0), new GridPosition(5, 0), new GridPosition(6, 0));
        game.Drag(loose);

        Assert.Equal([loose], editor.Findings.Select(finding => finding.Cell));
        // The ring is read from the cells themselves, to show that the view marks the same cell as
        // the findings list.
        Assert.Equal([loose], editor.cells.Where(cell => cell.Value.Finding.Enabled).Select(cell => cell.Key));
        game.Scene.Session.Test();
        Assert.False(game.Host.RunUntil(() => game.Root.Flow.Level is not null, 600), "a level with a loose ball was test played");

        // These three cells close the gap between (5, 0) and (5, -4), giving an unbroken chain
        // down column 5.
        game.Drag(new GridPosition(5, -1), new GridPosition(5, -2), new GridPosition(5, -3));
        Assert.Empty(editor.Findings);
        Assert.DoesNotContain(editor.cells.Values, cell => cell.Finding.Enabled);
    }

    [Fact]
    public void Two_balls_in_one_cell_are_found_at_that_cell()
    {
        var catalog = new BallCatalog();
        var record = LevelTextGrid.Parse("ballCount: 10\nrows:\nR R G G\n").Data;
        // Index 2 is the first G of the row, in cell (2, 0). The blue ball is put at the same
        // position, so two records share that cell.
        record.ballsData!.Add(new BallData { position = record.ballsData[2].position, ballTypeId = BallTypeNames.Blue });

        // OfType drops findings that name no cell, so other remarks about this small level do not
        // disturb the comparison.
        var cells = new LevelImport(catalog).Findings(record).Select(finding => finding.Cell).OfType<GridPosition>();

        Assert.Equal([new GridPosition(2, 0)], cells);
    }

    private static string StatusOf(EditorGame game) => game.Scene.Session.status!.Text;
}
