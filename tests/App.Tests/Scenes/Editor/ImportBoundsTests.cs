using System.Text;
using App.Tests.Support;
using GameComponents.Levels.Authoring;

namespace App.Tests.Scenes.Editor;

/// <summary>
/// The bounds an outside level must keep, written out as numbers rather than read from the game's
/// constants, so that a bound moved by mistake fails here.
/// </summary>
public sealed class ImportBoundsTests
{
    [Theory]
    [InlineData(5_000, 11, 0, "")]
    [InlineData(5_001, 11, 2, "it holds 5001 balls, more than 5000")]
    [InlineData(500, 1, 0, "")]
    [InlineData(501, 1, 2, "it spans 501 rows, more than 500")]
    public void A_level_file_of_at_most_5000_balls_over_500_rows_is_played_and_one_more_is_refused(int balls, int perRow, int exitCode, string reason)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File("big.txt"), Grid(balls, perRow));
        var error = new StringWriter();

        var (options, code) = new AppCommandLine(120).Parse(["--headless", "--autoplay", "--play-file", folder.File("big.txt")], TextWriter.Null, error);

        Assert.Equal(exitCode, code);
        Assert.Equal(exitCode == 0, options?.PlayFile?.Record.ballsData?.Count == balls);
        Assert.Contains(reason, error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(4 * 1024 * 1024, true)]
    [InlineData((4 * 1024 * 1024) + 1, false)]
    public void A_shared_line_is_read_while_it_inflates_to_at_most_4_MiB(int inflated, bool read)
    {
        var grid = Grid(3, 11);
        var line = LevelShareText.Encode(grid + new string(' ', inflated - Encoding.UTF8.GetByteCount(grid)));

        Assert.Equal(read, LevelShareText.Decode(line) is not null);
    }

    /// <summary>A board of that many red, green and blue balls, filling rows from the top with at most <paramref name="perRow"/> each.</summary>
    internal static string Grid(int balls, int perRow)
    {
        var text = new StringBuilder("ballCount: 40\nicon: Penguin\nrows:\n");
        for (var row = 0; balls > 0; row++)
        {
            var line = new StringBuilder();
            var first = row & 1;
            var cells = Math.Min(Math.Min(perRow, 11 - first), balls);
            line.Append(' ', first);
            for (var i = 0; i < cells; i++)
            {
                line.Append("RGB"[(row + i) % 3]).Append(' ');
            }

            text.AppendLine(line.ToString().TrimEnd());
            balls -= cells;
        }

        return text.ToString();
    }
}
