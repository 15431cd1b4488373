/*
 * Checks that the ball palettes keep colours apart for the sight each is meant for, and that
 * selecting one reaches art already painted. The sight tests reduce a palette to its closest pair
 * through ClosestPair and hold that distance against MinimumDifference. The others build a
 * GameCatalog on a test host; those that compare pixels clone them first, because sprites are
 * repainted in place and a kept reference would show the new colours on both sides.
 */
using App.Art;
using App.Catalog;
using Engine;
using GameComponents.BallTypes;

namespace App.Tests.Art;

public sealed class BallPaletteTests
{
    /// <summary>
    /// The least DeltaE between two ball colours; a pair at exactly 20 still counts as apart.
    /// </summary>
    private const double MinimumDifference = 20;

    /// <summary>
    /// Each row pairs a palette key with a sight it must serve. The standard palette is listed for
    /// None alone, as the next test expects it to fall below the limit for protanopia and
    /// deuteranopia.
    /// </summary>
    public static TheoryData<string, string> SafeSight => new()
    {
        { "red-green", nameof(Deficiency.None) },
        { "red-green", nameof(Deficiency.Protanopia) },
        { "red-green", nameof(Deficiency.Deuteranopia) },
        { "blue-yellow", nameof(Deficiency.None) },
        { "blue-yellow", nameof(Deficiency.Tritanopia) },
        { "standard", nameof(Deficiency.None) },
    };

    [Theory]
    [MemberData(nameof(SafeSight))]
    public void Every_pair_of_ball_colours_stays_apart_for_the_sight_the_palette_is_for(string key, string sight)
    {
        var palette = BallPalette.Find(key)!;

        var (closest, a, b) = ClosestPair(palette, Enum.Parse<Deficiency>(sight));

        Assert.True(closest >= MinimumDifference, $"{a} and {b} are only {closest:F1} apart in {key} under {sight}");
    }

    [Theory]
    [InlineData(nameof(Deficiency.Protanopia))]
    [InlineData(nameof(Deficiency.Deuteranopia))]
    public void The_standard_colours_run_together_for_red_green_blindness(string sight)
    {
        var (closest, _, _) = ClosestPair(BallPalette.Standard, Enum.Parse<Deficiency>(sight));

        Assert.True(closest < MinimumDifference, $"the closest pair is {closest:F1} apart");
    }

    [Fact]
    public void Selecting_a_palette_repaints_the_balls_in_place_and_is_remembered()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var catalog = new GameCatalog(host);
        var red = catalog.Balls.Colors[0];
        var sprite = catalog.BallTemplateStore.GetBall(red)!.CurrentSprite!;
        var before = (byte[])sprite.Pixels.Clone();

        catalog.Palette.Select(BallPalette.RedGreenSafe);

        // The Sprite object must survive the change, because holders such as the ball template
        // keep their reference to it and would otherwise go on showing the old colours.
        Assert.Same(sprite, catalog.Art.GetBall(red));
        Assert.NotEqual(before, sprite.Pixels);
        Assert.Equal(BallPalette.RedGreenSafe, catalog.Palette.Current);
        // The new BallArt starts from the standard palette, so the red-green one can come back
        // only from the host's preferences.
        var nextRun = new BallArt(catalog.Balls, BallPalette.Standard);
        Assert.Equal(BallPalette.RedGreenSafe, new BallPaletteSetting(host.Preferences, nextRun, host.Log).Current);

        catalog.Palette.Select(BallPalette.Standard);

        Assert.Equal(before, sprite.Pixels);
    }

    [Fact]
    public void The_aim_dots_the_bursts_and_the_shards_follow_the_palette_and_specials_keep_their_glow()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var catalog = new GameCatalog(host);
        var green = catalog.Balls.Colors[3];
        var bomb = catalog.Balls.Special.BombBallType!;
        Sprite[] tinted = [catalog.EffectArt.Dot(green), catalog.EffectArt.Burst(green)[2], catalog.ParticleArt.Shards(green)[0]];
        var before = tinted.Select(s => (byte[])s.Pixels.Clone()).ToList();
        // The bomb's dot is the control: its bytes must come out the same after a change that
        // alters the plain ball's art.
        var special = (byte[])catalog.EffectArt.Dot(bomb).Pixels.Clone();

        catalog.Palette.Select(BallPalette.BlueYellowSafe);

        Assert.All(tinted.Zip(before), pair => Assert.NotEqual(pair.Second, pair.First.Pixels));
        Assert.Same(tinted[0], catalog.EffectArt.Dot(green));
        Assert.Equal(special, catalog.EffectArt.Dot(bomb).Pixels);
    }

    [Fact]
    public void An_unknown_stored_palette_falls_back_to_the_standard_one_with_a_warning()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        host.Preferences.SetString(BallPaletteSetting.PreferenceKey, "sepia");
        var warnings = new List<string>();
        // The key is stored and the handler attached before the catalog exists, so a warning
        // raised while it is being built is not missed.
        host.Log.Logged += entry => warnings.Add(entry.Message);
        var catalog = new GameCatalog(host);

        Assert.Equal(BallPalette.Standard, catalog.Palette.Current);
        Assert.Contains(warnings, message => message.Contains("'sepia'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes each unordered pair once: Skip(i + 1) leaves out the ball itself and the pairs already
    /// seen, so 4 colours would give 3 + 2 + 1 = 6 pairs. MinBy keeps the two ids with the smallest
    /// DeltaE for the failure message.
    /// </summary>
    private static (double Closest, string A, string B) ClosestPair(BallPalette palette, Deficiency sight) =>
        BallColor.All.SelectMany((a, i) => BallColor.All.Skip(i + 1).Select(b => (ColourVision.DeltaE(palette.Rgb(a), palette.Rgb(b), sight), a.Id, b.Id)))
            .MinBy(pair => pair.Item1);
}
