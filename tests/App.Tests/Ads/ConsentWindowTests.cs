/*
 * Runs the game as separate processes that save a screenshot, then judges the pictures by counting
 * pixels in fixed rectangles. One test compares the consent question drawn in a window with the
 * same question drawn headless; the other starts from a stored profile and looks for an ad card.
 * Each run keeps its data in a temporary folder, whose log must hold no errors after a windowed
 * run.
 */
using App.Catalog;
using App.Tests.Support;
using Engine;
using GameComponents.Maps;
using Packs.DataManager.BaseDataStorage;
using SkiaSharp;

namespace App.Tests.Ads;

public sealed class ConsentWindowTests
{
    /// <summary>
    /// Left, top, right, bottom in screenshot pixels, so these rectangles hold only while the
    /// picture size and the popup's layout stay the same.
    /// </summary>
    private static readonly SKRectI RefuseButton = new(100, 545, 240, 585);
    private static readonly SKRectI AcceptButton = new(300, 545, 440, 585);

    /// <summary>The top of a house-ads card, above the level-start popup.</summary>
    private static readonly SKRectI CardTop = new(100, 200, 440, 310);

    [WindowFact]
    public void The_window_asks_the_consent_question_over_the_first_level_as_the_headless_picture_does()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var (windowShot, headlessShot) = (folder.File("window.png"), folder.File("headless.png"));

        // Both runs stop at level 1 after 240 frames so the pictures are comparable, and use
        // separate data folders so nothing stored by one reaches the other.
        var run = AppProcess.Run(
            ["--level", "1", "--frames", "240", "--screenshot", windowShot, "--data-dir", folder.File("data")],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay);
        var headless = AppProcess.Run(["--headless", "--ads", "--level", "1", "--frames", "240", "--screenshot", headlessShot, "--data-dir", folder.File("headless-data")]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        Assert.Equal(0, headless.ExitCode);
        AssertShowsBothAnswers(windowShot);
        AssertShowsBothAnswers(headlessShot);
        var difference = PopupPicture.MeanDifference(windowShot, headlessShot, PopupPicture.Title);
        Assert.True(difference < 20, $"The window's question differs from the headless picture's by {difference:F1} per channel.");
        GameLog.AssertNoErrors(folder.File("data"));
    }

    [WindowFact]
    public void Once_the_question_was_answered_and_level_one_won_the_window_opens_with_an_app_open_card()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        // Must be written before the process starts, because the run takes its progress and its
        // ads answer from this folder.
        StoredProfile.WonFirstLevelAndAnsweredAds(data);
        var screenshot = folder.File("card.png");

        // The card stays until it is closed, so a late one (a load that did not fill is retried) is still caught.
        var run = AppProcess.Run(
            ["--frames", "900", "--screenshot", screenshot, "--data-dir", data],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        using var picture = SKBitmap.Decode(screenshot);
        var bright = 0;
        for (var y = CardTop.Top; y < CardTop.Bottom; y += 2)
        {
            for (var x = CardTop.Left; x < CardTop.Right; x += 2)
            {
                var p = picture.GetPixel(x, y);
                bright += Math.Max(p.Red, Math.Max(p.Green, p.Blue)) > 100 ? 1 : 0;
            }
        }

        // Every second pixel both ways is sampled, a quarter of the 340 by 110 area: 9,350
        // samples, of which more than 4,675, half, must be bright.
        Assert.True(bright > CardTop.Width * CardTop.Height / 4 / 2, $"No card over the level ({bright} bright pixels).");
        GameLog.AssertNoErrors(data);
    }

    private static void AssertShowsBothAnswers(string path)
    {
        using var picture = SKBitmap.Decode(path);
        foreach (var button in new[] { RefuseButton, AcceptButton })
        {
            var orange = 0;
            for (var y = button.Top; y < button.Bottom; y++)
            {
                for (var x = button.Left; x < button.Right; x++)
                {
                    var p = picture.GetPixel(x, y);
                    // Green is bounded on both sides: (230, 150, 40) counts, while white fails on
                    // green and blue.
                    orange += p.Red > 200 && p.Green is > 110 and < 200 && p.Blue < 90 ? 1 : 0;
                }
            }

            // Each rectangle holds 140 × 40 = 5,600 pixels, so a little over a third must be
            // orange, which leaves room for the lettering.
            Assert.True(orange > 2000, $"An answer button is missing from {Path.GetFileName(path)} ({orange} orange pixels).");
        }
    }
}
