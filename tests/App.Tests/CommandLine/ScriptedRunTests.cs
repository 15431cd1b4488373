/*
 * Plays input scripts through headless games and judges the result from pictures taken at chosen
 * frames. Each test writes a script, and Run turns it into a command line, parses it, runs the
 * game in-process and checks its log. HueAt and BrightnessAt then average out a small patch around
 * a known point. The scripts press ENTER at frame 70 to get past the start popup, so the shots and
 * pictures that matter come later, and the frame numbers in scripts and pictures must be kept in
 * step.
 */
using App.Tests.Support;
using SkiaSharp;

namespace App.Tests.CommandLine;

public class ScriptedRunTests
{
    /// <summary>Window pixels (from the top left) of the launcher's ball to shoot and of the cell a straight shot reaches on level 1.</summary>
    private static readonly SKPointI LauncherBall = new(270, 815);
    /// <summary>
    /// Same column as the launcher's ball and 508 pixels above it.
    /// </summary>
    private static readonly SKPointI CellAboveLauncher = new(270, 307);

    /// <summary>
    /// Two ways to swap the balls, by a tap on the launcher or by a key, both at frame 200. The bar
    /// separates script lines, so one value can hold a press and its release.
    /// </summary>
    [Theory]
    [InlineData("200 down 270 858|200 up 270 858")]
    [InlineData("200 key X")]
    public void A_script_swaps_the_launcher_in_one_frame_and_shoots_and_the_frames_asked_for_are_pictured(string swap)
    {
        using var folder = new TemporaryFolder();
        var script = folder.File("swap-and-shoot.txt");
        File.WriteAllLines(script,
        [
            "# level 1 opens with blue to shoot and red next, once Play is pressed on its start popup",
            "70 key ENTER",
            .. swap.Split('|'),
            "240 down 270 500",
            "241 move 270 480",
            "250 up 270 480     # shoot straight up",
        ]);
        var (before, swapped, landed) = (folder.File("before.png"), folder.File("swapped.png"), folder.File("landed.png"));

        // The pictures bracket the events: 199 is just before the swap, 230 lies between the swap
        // and the aiming at 240, and 360 leaves 110 frames after the release at 250 for the ball
        // to land.
        var exitCode = Run(folder, script, 360, $"199:{before}", $"230:{swapped}", $"360:{landed}");

        Assert.Equal(0, exitCode);
        Assert.Equal(Hue.Blue, HueAt(before, LauncherBall));
        Assert.Equal(Hue.Red, HueAt(swapped, LauncherBall));
        // Shows that the cell was not red beforehand, so red there at the end must come from the
        // shot.
        Assert.NotEqual(Hue.Red, HueAt(swapped, CellAboveLauncher));
        Assert.Equal(Hue.Red, HueAt(landed, CellAboveLauncher));
    }

    [Fact]
    public void A_tap_on_the_field_within_one_frame_shoots()
    {
        using var folder = new TemporaryFolder();
        var script = folder.File("tap.txt");
        // Press and release share frame 240, so the game must not lose a tap that begins and ends
        // between two frames.
        File.WriteAllLines(script, ["70 key ENTER", "240 down 270 480", "240 up 270 480"]);
        var (before, after) = (folder.File("before.png"), folder.File("after.png"));

        var exitCode = Run(folder, script, 300, $"239:{before}", $"300:{after}");

        Assert.Equal(0, exitCode);
        Assert.Equal(Hue.Blue, HueAt(before, LauncherBall));
        // The blue ball has gone and the red one that was next has taken its place, which is how
        // the shot is recognised.
        Assert.Equal(Hue.Red, HueAt(after, LauncherBall));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_aiming_a_ghost_ball_shows_in_the_cell_the_shot_will_reach_unless_turned_off(bool shown)
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.File("data"));
        // Written before the game starts, into the data folder that Run passes on, so that the
        // setting is read at startup.
        File.WriteAllText(Path.Combine(folder.File("data"), "preferences.json"), "{\"landing_preview\": {\"int\": " + (shown ? "1" : "0") + "}}");
        var script = folder.File("aim.txt");
        // There is no release, so the game is still aiming when the picture at frame 260 is taken.
        File.WriteAllLines(script, ["70 key ENTER", "240 down 270 500", "241 move 270 480"]);
        var (before, aiming) = (folder.File("before.png"), folder.File("aiming.png"));

        var exitCode = Run(folder, script, 260, $"239:{before}", $"260:{aiming}");

        Assert.Equal(0, exitCode);
        // Beside the dots, which run up the middle of the cell.
        var inTheGhost = new SKPointI(CellAboveLauncher.X - 14, CellAboveLauncher.Y);
        // Comparing the same patch in both pictures cancels the background. The limits leave a
        // gap: a difference from 8 to 20 fails either way, so a faint ghost cannot pass as shown
        // or as hidden.
        var brighter = BrightnessAt(aiming, inTheGhost) - BrightnessAt(before, inTheGhost);
        Assert.True(shown ? brighter > 20 : Math.Abs(brighter) < 8, $"the cell is {brighter:F0} brighter while aiming");
    }

    private static int Run(TemporaryFolder folder, string script, int frames, params string[] screenshotsAt)
    {
        var args = new List<string> { "--headless", "--frames", $"{frames}", "--data-dir", folder.File("data"), "--input", script };
        foreach (var shot in screenshotsAt)
        {
            args.AddRange(["--screenshot-at", shot]);
        }

        var error = new StringWriter();
        var (options, _) = new AppCommandLine(ShippedLevels.Count()).Parse(args, TextWriter.Null, error);
        // Stops with the parser's message if the script or a picture request is refused, before
        // the game is started without options.
        Assert.True(options is not null, error.ToString());
        var exitCode = GameLauncher.Run(options, _ => null);
        // Checked before returning, so an error in the log fails the test even when the exit code
        // is 0.
        GameLog.AssertNoErrors(folder.File("data"));
        return exitCode;
    }

    private enum Hue
    {
        Red,
        Green,
        Blue,
    }

    private static double BrightnessAt(string path, SKPointI centre)
    {
        Assert.True(File.Exists(path), $"No picture at {path}.");
        using var picture = SKBitmap.Decode(path);
        var sum = 0;
        for (var dy = -3; dy <= 3; dy++)
        {
            for (var dx = -3; dx <= 3; dx++)
            {
                var pixel = picture.GetPixel(centre.X + dx, centre.Y + dy);
                sum += pixel.Red + pixel.Green + pixel.Blue;
            }
        }

        // The patch is 7 by 7, so 49 pixels of three channels are averaged into a value from 0 to
        // 255. A patch of plain (30, 60, 90) gives 60.
        return sum / (49.0 * 3);
    }

    /// <summary>The strongest channel over a small patch, which tells the three ball colours of level 1 apart.</summary>
    private static Hue HueAt(string path, SKPointI centre)
    {
        Assert.True(File.Exists(path), $"No picture at {path}.");
        using var picture = SKBitmap.Decode(path);
        var (red, green, blue) = (0, 0, 0);
        for (var dy = -3; dy <= 3; dy++)
        {
            for (var dx = -3; dx <= 3; dx++)
            {
                var pixel = picture.GetPixel(centre.X + dx, centre.Y + dy);
                (red, green, blue) = (red + pixel.Red, green + pixel.Green, blue + pixel.Blue);
            }
        }

        // Red must beat both others outright; after that green needs to beat blue, and everything
        // else counts as blue. Sums of 9000, 4000 and 3000 give Red, while three equal sums give
        // Blue.
        return red > green && red > blue ? Hue.Red : green > blue ? Hue.Green : Hue.Blue;
    }
}
