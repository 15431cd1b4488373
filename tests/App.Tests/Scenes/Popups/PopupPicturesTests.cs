/*
 * Checks the look of the result and try-again popups by drawing them, saving a screenshot and
 * testing the colour of single pixels. The game runs on a headless backend that renders pictures,
 * and the files go into a temporary folder. Named finds the stars or hearts by object name,
 * CentreOf turns a point of their rectangle into a pixel, and IsGold and IsRed judge it.
 */
using System.Numerics;
using App.Tests.Scenes.Level;
using App.Tests.Support;
using Engine;
using Packs.Popup;
using SkiaSharp;

namespace App.Tests.Scenes.Popups;

public sealed class PopupPicturesTests
{
    /// <summary>Just right of a heart's centre, where a broken heart's crack opens.</summary>
    private const float CrackX = 0.04f;

    [Fact]
    public void The_result_popup_shows_the_stars_of_the_win_revealed_in_gold()
    {
        using var folder = new TemporaryFolder();
        using var game = new LevelGame(new HeadlessBackend(540, 960));
        game.PlayUntilPlayable(0);
        // The stars are set before the popup opens, and the lesson is closed so that it cannot be
        // drawn over them.
        game.Root.Variables.CurrentStar.Value = 2;
        game.Current.Popups!.Tutorial.Close();
        var result = game.Current.Popups.Result;

        result.Open();
        var path = Picture(game, folder.File("result.png"), 120);

        using var picture = SKBitmap.Decode(path);
        var stars = Named(result.SceneObject, "Star 1", "Star 2", "Star 3");
        Assert.True(IsGold(CentreOf(picture, stars[0])), "the first star is not lit");
        Assert.True(IsGold(CentreOf(picture, stars[1])), "the second star is not lit");
        Assert.False(IsGold(CentreOf(picture, stars[2])), "the third star is lit");
    }

    [Fact]
    public void Try_again_shows_the_hearts_left_with_the_last_one_broken()
    {
        using var folder = new TemporaryFolder();
        using var game = new LevelGame(new HeadlessBackend(540, 960));
        game.PlayUntilPlayable(1);
        // Opening the popup takes a life, so 3 becomes 2: hearts one and two are whole, the third
        // is broken and the fourth is not shown.
        game.Root.Variables.CurrentLife.Value = 3;
        var tryAgain = game.Current.Popups!.TryAgain;

        tryAgain.Open();
        var path = Picture(game, folder.File("try-again.png"), 120);

        using var picture = SKBitmap.Decode(path);
        var hearts = Named(tryAgain.SceneObject, "Heart 1", "Heart 2", "Heart 3", "Heart 4", "Heart 5");
        Assert.True(IsRed(CentreOf(picture, hearts[0], CrackX)), "the first heart is not whole");
        Assert.True(IsRed(CentreOf(picture, hearts[1], CrackX)), "the second heart is not whole");
        Assert.False(IsRed(CentreOf(picture, hearts[2], CrackX)), "the third heart did not break along its middle");
        Assert.False(IsRed(CentreOf(picture, hearts[3], CrackX)), "a heart beyond the lives is shown");
        Assert.Equal(2, game.Root.Variables.CurrentLife.Value);
    }

    private static string Picture(LevelGame game, string path, int frames)
    {
        game.Host.RunFrames(frames);
        game.Host.Application.CaptureScreenshot(path);
        // The picture is read only after one more frame has run since the request.
        game.Host.RunFrame(1f / 60f);
        return path;
    }

    /// <summary>
    /// The list follows the order of the names given, and a missing object fails with its name.
    /// </summary>
    private static List<UiRect> Named(SceneObject root, params string[] names) =>
        [.. names.Select(name => SceneSearch.Find(root.Transform, name)?.SceneObject.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{name} is missing"))];


    /// <summary>The pixel at a point of the rectangle, given as a share of its size from its centre.</summary>
    private static SKColor CentreOf(SKBitmap picture, UiRect rect, float dx = 0f, float dy = 0f)
    {
        var local = rect.LocalRect;
        var point = local.Center + new Vector2(dx * local.Width, dy * local.Height);
        var screen = Vector2.Transform(point, rect.ToScreen);
        // Screen heights count from the bottom and picture rows from the top. In a picture 960
        // high, a screen height of 700 is row 259.
        return picture.GetPixel((int)screen.X, picture.Height - 1 - (int)screen.Y);
    }

    /// <summary>
    /// Each channel has its own limit, so white fails on blue although its red and green are high
    /// enough.
    /// </summary>
    private static bool IsGold(SKColor pixel) => pixel.Red > 200 && pixel.Green > 140 && pixel.Blue < 120;

    private static bool IsRed(SKColor pixel) => pixel.Red > 170 && pixel.Green < 110 && pixel.Blue < 130;
}
