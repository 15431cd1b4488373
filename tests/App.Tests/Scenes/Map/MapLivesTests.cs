/*
 * Tests the lives display in the corner of the map scene: the count of lives, the countdown to the
 * next one, the word shown at the maximum, and its place on screen. The tests get a running game
 * from OnTheMap, which fixes the life state before the game starts, and read the view through
 * Count, Full and Countdown. Where time has to pass, the test advances the SteppedClock first and
 * then runs frames, so that the view can pick up the new time.
 */
using System.Numerics;
using App.Catalog;
using App.Scenes.Popups;
using App.Tests.Support;
using Engine;
using GameComponents.Popups.MapUI;

namespace App.Tests.Scenes.Map;

public sealed class MapLivesTests
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void The_corner_shows_the_lives_and_full_only_at_the_maximum(int lives, bool full)
    {
        var clock = new SteppedClock();
        using var game = OnTheMap(clock, lives, secondsToNextLife: 600);
        var view = game.Scene.Lives;

        Assert.Equal(lives.ToString(System.Globalization.CultureInfo.InvariantCulture), Count(view).Text);
        Assert.Equal(full, Full(view).ActiveInHierarchy);
        Assert.Equal(!full, Countdown(view).SceneObject.ActiveInHierarchy);
        // The draw list is checked as well as the objects, because an object can hold the right
        // text without being painted. The 600 seconds passed in read as 10:00.
        var drawn = game.Host.DrawList.Items.ToArray();
        Assert.Contains(drawn, item => item.Text == Count(view).Text);
        Assert.Equal(full, drawn.Any(item => item.Text == "Full"));
        Assert.Equal(!full, drawn.Any(item => item.Text == "10:00"));
    }

    [Fact]
    public void The_time_to_the_next_heart_counts_down_each_second_and_the_heart_comes_in()
    {
        var clock = new SteppedClock();
        using var game = OnTheMap(clock, lives: 3, secondsToNextLife: 62);
        var view = game.Scene.Lives;
        Assert.Equal("01:02", Countdown(view).Text);

        clock.Advance(1);
        game.Host.RunFrames(70);
        Assert.Equal("01:01", Countdown(view).Text);
        clock.Advance(1);
        game.Host.RunFrames(70);
        Assert.Equal("01:00", Countdown(view).Text);

        // One minute is left at this point, so sixty seconds bring the fourth life in. The count
        // is still below the maximum, so a new countdown starts at 30:00 instead of the word for
        // full.
        clock.Advance(60);
        game.Host.RunFrames(70);
        Assert.Equal("4", Count(view).Text);
        Assert.Equal("30:00", Countdown(view).Text);
    }

    [Fact]
    public void The_last_heart_back_turns_the_countdown_into_full()
    {
        var clock = new SteppedClock();
        using var game = OnTheMap(clock, lives: GameVariables.MaxLives - 1, secondsToNextLife: 1);
        var view = game.Scene.Lives;
        Assert.True(Countdown(view).SceneObject.ActiveInHierarchy);

        // Two seconds go past the one second left, so the last missing life is certainly due.
        clock.Advance(2);
        game.Host.RunFrames(70);

        Assert.Equal(GameVariables.MaxLives.ToString(System.Globalization.CultureInfo.InvariantCulture), Count(view).Text);
        Assert.True(Full(view).ActiveInHierarchy);
        Assert.False(Countdown(view).SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("fr", "Plein")]
    [InlineData("es", "Lleno")]
    [InlineData("de", "Voll")]
    [InlineData("ru", "Полно")]
    public void Full_follows_the_language_chosen(string language, string shown)
    {
        using var game = OnTheMap(new SteppedClock(), lives: GameVariables.MaxLives, secondsToNextLife: 600);

        // The language changes while the map is already showing, so the label has to follow
        // without the scene being opened again.
        game.Root.Catalog.Texts.CurrentLanguage!.SelectedLanguage = language;
        game.Host.RunFrame(1f / 60f);

        Assert.Equal(shown, Full(game.Scene.Lives).GetComponent<UiText>()!.Text);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_heart_stays_in_the_top_left_corner_at_any_window_shape(int width, int height)
    {
        using var game = OnTheMap(new SteppedClock(), lives: 2, secondsToNextLife: 100, width, height);
        var heart = Count(game.Scene.Lives).Transform.Parent!.SceneObject.GetComponent<UiRect>()!;

        // Screen points count up from the bottom left.
        var one = Vector2.Transform(new Vector2(heart.LocalRect.X, heart.LocalRect.Y), heart.ToScreen);
        var other = Vector2.Transform(new Vector2(heart.LocalRect.XMax, heart.LocalRect.YMax), heart.ToScreen);
        // Taking the smaller X and larger Y of two opposite corners makes the check independent of
        // which corner the transform puts first. At 540 by 960 the heart must begin within 27
        // pixels of the left edge and 48 of the top.
        Assert.InRange(MathF.Min(one.X, other.X), 0f, 0.05f * width);
        Assert.InRange(height - MathF.Max(one.Y, other.Y), 0f, 0.05f * height);
    }

    private static Packs.UiKitPack.KitLabel Count(HealthBarView view) => view.GetComponent<LifeCountText>()!.label!;

    private static SceneObject Full(HealthBarView view) => view.fullViews[0];

    private static UiText Countdown(HealthBarView view) => view.timeViews[0].GetComponent<UiText>()!;

    private static MapGame OnTheMap(SteppedClock clock, int lives, double secondsToNextLife, int width = 540, int height = 960)
    {
        var game = new MapGame(levelsWon: 3, width, height, clock: clock);
        var variables = game.Root.Variables;
        // These values must be set before the game starts. Putting the last pause at the current
        // second leaves no time away to be counted against secondsToNextLife.
        variables.LastSecondPause.Value = game.Root.Lives!.CurrentSecond;
        variables.TimeIncreaseLifeRemain.Value = secondsToNextLife;
        variables.CurrentLife.Value = lives;
        game.StartAndPressPlay();
        game.WaitForTheMap();
        game.Host.RunFrame(1f / 60f);
        return game;
    }
}
