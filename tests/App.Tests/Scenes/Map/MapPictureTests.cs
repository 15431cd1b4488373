/*
 * Checks what is really painted by saving a screenshot from a headless game and measuring the
 * colours in it. The tests bring the game to the wanted scene, ask for a capture, run one frame
 * and decode the file. Share then gives the fraction of a region's pixels that match a colour
 * rule, which is compared with a minimum, so small changes in the artwork do not fail a test.
 */
using System.Numerics;
using App.Tests.Support;
using Engine;
using SkiaSharp;

namespace App.Tests.Scenes.Map;

public sealed class MapPictureTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_map_paints_the_sea_over_the_whole_window_and_the_current_level_as_a_lit_buoy(int width, int height)
    {
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 5, width, height, headless: true);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var shot = folder.File("map.png");

        // The capture is asked for before the frame is run, and the file is read only after that
        // frame; the order matters.
        game.Host.Application.CaptureScreenshot(shot);
        game.Host.RunFrame(1f / 60f);

        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        var sea = Share(picture, new SKRectI(0, 0, width, height), p => p.Blue > p.Red + 40);
        Assert.True(sea > 0.5, $"only {sea:P0} of the window is sea");
        var node = game.Map.FindNode(5)!.Transform.Position;
        var screen = game.Map.camView!.WorldToScreenPoint(node);
        // Screen points count up from the bottom while bitmap rows count down from the top, so Y
        // is turned over: in a window 960 high, a screen Y of 200 is row 760.
        var centre = new SKPointI((int)screen.X, height - (int)screen.Y);
        var around = new SKRectI(centre.X - 20, centre.Y - 20, centre.X + 20, centre.Y + 20);
        var orange = Share(picture, around, p => p.Red > 200 && p.Green is > 90 and < 210 && p.Blue < 120);
        Assert.True(orange > 0.3, $"the current level's buoy is not lit ({orange:P0} orange)");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_settings_gear_is_painted_in_brass_on_blue_glass_in_the_top_right_corner(int width, int height)
    {
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 5, width, height, headless: true);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var shot = folder.File("gear.png");

        game.Host.Application.CaptureScreenshot(shot);
        game.Host.RunFrame(1f / 60f);

        using var picture = SKBitmap.Decode(shot);
        var rect = game.Scene.SettingsButton.GetComponent<UiRect>()!;
        var centre = Vector2.Transform(Vector2.Zero, rect.ToScreen);
        // Three quarters of the distance from the centre to the right edge keeps the sample inside
        // the button: 40 pixels give a radius of 30.
        var radius = (int)(Vector2.Transform(new Vector2(rect.LocalRect.XMax, 0f), rect.ToScreen).X - centre.X) * 3 / 4;
        Assert.True(centre.X > width * 0.8f && centre.Y > height * 0.8f, $"the gear stands at {centre}, not in the top-right corner");
        var disc = new SKRectI((int)centre.X - radius, height - (int)centre.Y - radius, (int)centre.X + radius, height - (int)centre.Y + radius);
        // Brass needs red above 170 and glass needs red below 130, so no pixel can count towards
        // both shares.
        var brass = Share(picture, disc, p => p.Red > 170 && p.Green > 120 && p.Blue < 140 && p.Red > p.Blue + 60);
        var glass = Share(picture, disc, p => p.Blue > p.Green + 65 && p.Red < 130);
        Assert.True(brass > 0.2, $"only {brass:P0} of the gear is brass");
        Assert.True(glass > 0.2, $"only {glass:P0} of the gear is blue glass");
    }

    [Fact]
    public void The_loading_scene_shows_the_orange_play_button_once_the_bar_is_full()
    {
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 0, headless: true);
        game.Root.Flow.Start();
        // The button is looked for by its drawn text, so this wait depends on the game starting in
        // English.
        Assert.True(game.Host.RunUntil(() => game.Host.DrawList.Items.ToArray().Any(item => item.Text == "Play"), MapGame.FrameLimit), "Play never showed");
        game.Host.RunFrames(10);
        var shot = folder.File("loading.png");

        game.Host.Application.CaptureScreenshot(shot);
        game.Host.RunFrame(1f / 60f);

        using var picture = SKBitmap.Decode(shot);
        // These are fixed pixels in the window MapGame makes when given no size, so they must be
        // changed together with that size or the button's position.
        var button = new SKRectI(190, 715, 350, 765);
        var orange = Share(picture, button, p => p.Red > 200 && p.Green is > 110 and < 220 && p.Blue < 110);
        Assert.True(orange > 0.5, $"the Play button is missing ({orange:P0} orange)");
    }

    /// <summary>
    /// Looks at every second pixel in both directions, so a region of 40 by 40 gives 400 samples.
    /// The region is cut to the picture's edges first, and one lying wholly outside gives 0, which
    /// fails the callers' minimums instead of dividing by zero.
    /// </summary>
    private static double Share(SKBitmap picture, SKRectI region, Func<SKColor, bool> matches)
    {
        var (count, total) = (0, 0);
        for (var y = Math.Max(0, region.Top); y < Math.Min(picture.Height, region.Bottom); y += 2)
        {
            for (var x = Math.Max(0, region.Left); x < Math.Min(picture.Width, region.Right); x += 2)
            {
                total++;
                count += matches(picture.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return total == 0 ? 0 : (double)count / total;
    }
}
