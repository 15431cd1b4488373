/*
 * Checks the --edit option from the command line to the screen. The first test parses a real level
 * file, runs the game headless and looks for the editor's button in the saved picture; the second
 * checks that files the editor cannot take, and options it cannot be combined with, are turned
 * down during parsing.
 */
using App.Tests.Support;

namespace App.Tests.CommandLine;

public sealed class EditOptionTests
{
    /// <summary>
    /// Read from the build output, so the level grids must be copied there for these tests to run.
    /// The first test opens it, and the second uses it as a level that is fine in itself.
    /// </summary>
    private static readonly string SharedGrid = Path.Combine(AppContext.BaseDirectory, "content", "levels", "grids", "level_022.txt");

    [Fact]
    public void Edit_opens_a_level_file_in_the_editor_past_the_loading_scene_without_play()
    {
        using var folder = new TemporaryFolder();
        var shot = folder.File("editor.png");
        var (options, exitCode) = new AppCommandLine(120).Parse(["--headless", "--frames", "240", "--edit", SharedGrid, "--screenshot", shot, "--data-dir", folder.File("data")], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, exitCode);
        Assert.Equal("level_022.txt", options!.EditFile!.Value.Name);

        Assert.Equal(0, GameLauncher.Run(options, _ => null, TextWriter.Null));

        // The editor's orange Prove button, under the board and the palette, a third of the way up.
        using var picture = SkiaSharp.SKBitmap.Decode(shot);
        // The patch is 140 by 36 pixels, 5040 in all, so the threshold of 2000 asks for about two
        // fifths of it to be orange and leaves room for the label and the edges.
        var orange = 0;
        for (var y = 790; y < 826; y++)
        {
            for (var x = 200; x < 340; x++)
            {
                var pixel = picture.GetPixel(x, y);
                // Orange means strong red, middling green and little blue: (240, 150, 40) counts,
                // while white fails on green and blue.
                orange += pixel.Red > 200 && pixel.Green is > 110 and < 200 && pixel.Blue < 90 ? 1 : 0;
            }
        }

        Assert.True(orange > 2000, $"the picture shows no Prove button ({orange} orange pixels)");
        GameLog.AssertNoErrors(folder.File("data"));
    }

    [Theory]
    [InlineData("too tall", "is taller or wider than the editor's 14 rows")]
    [InlineData("with the bot", "--edit opens the editor: leave out")]
    [InlineData("refused", "is refused: unknown ball identifier 'Nope'")]
    public void Edit_refuses_what_the_editor_cannot_hold_and_what_it_cannot_go_with(string why, string message)
    {
        using var folder = new TemporaryFolder();
        var file = folder.File("level.txt");
        File.WriteAllText(file, why switch
        {
            "too tall" => App.Tests.Scenes.Editor.ImportBoundsTests.Grid(20 * 11, 11),
            "refused" => "{\"ballCount\": 5, \"ballsData\": [{\"position\": {\"x\": 0, \"y\": 0}, \"ballTypeId\": \"Nope\"}]}",
            _ => File.ReadAllText(SharedGrid),
        });
        // The "with the bot" case gets the level the first test opens without trouble, so the
        // refusal must come from --autoplay and not from the file.
        string[] args = why == "with the bot" ? ["--edit", file, "--autoplay"] : ["--edit", file];
        var error = new StringWriter();

        var (options, exitCode) = new AppCommandLine(120).Parse(args, TextWriter.Null, error);

        Assert.Null(options);
        Assert.Equal(AppCommandLine.UsageExitCode, exitCode);
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
    }
}
