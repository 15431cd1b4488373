/*
 * Gives star thresholds and score fractions to a ProgressView and checks where the stars sit, how
 * far the bar fills and which stars light. The constructor builds a fresh three-star bar for each
 * test and records the raised counts in _counts. SetStarsPercent comes before SetPercent, because
 * it sets the thresholds that the progress is compared with. Both take fractions of the maximum
 * score, which may exceed 1.
 */
using Engine;
using GameComponents.GameView.StarView;
using GameComponents.GameView.Status;

namespace Game.Tests.Play.Status;

public sealed class ProgressViewTests : IDisposable
{
    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
    private readonly ProgressView _progress;
    private readonly StarView[] _stars;
    private readonly List<int> _counts = [];

    public ProgressViewTests()
    {
        _progress = StatusBoard.MakeProgressView(_host, out _stars);
        _progress.onStarCountChanged.AddListener(_counts.Add);
    }

    [Fact]
    public void Stars_sit_on_the_bar_at_their_thresholds()
    {
        _progress.SetStarsPercent([0.3f, 0.6f, 0.9f]);

        // Each x is threshold times bar width, such as 0.3 * 600 = 180; the height of 25 set by
        // the fixture must stay.
        Assert.Equal([180f, 360f, 540f], _stars.Select(star => star.Rect!.AnchoredPosition.X).ToArray());
        Assert.All(_stars, star => Assert.Equal(25f, star.Rect!.AnchoredPosition.Y));
    }

    [Fact]
    public void Thresholds_beyond_the_maximum_score_stretch_the_bar_so_the_last_star_stays_on_it()
    {
        _progress.SetStarsPercent([0.9f, 1.38f, 1.84f]);

        // The bar is 600 wide and reaches to 1.84 / 0.92 = 2 times the maximum score.
        Assert.Equal([270f, 414f, 552f], _stars.Select(star => star.Rect!.AnchoredPosition.X).ToArray(), new FloatTolerance(1e-3f));
        // On a bar reaching to 2, 1.5 fills 1.5 / 2 = 0.75; it lies between 1.38 and 1.84, so two
        // stars are lit.
        _progress.SetPercent(1.5f);
        Assert.Equal(0.75f, _progress.fillImage!.FillAmount, 1e-5f);
        Assert.Equal(2, _progress.CurrentStarCount);
        _progress.SetPercent(1.84f);
        Assert.Equal(3, _progress.CurrentStarCount);
    }

    [Fact]
    public void Stars_close_together_are_drawn_apart_and_the_fill_reaches_each_as_it_lights()
    {
        // The gap is a share of the bar: with the last star at 0.92, the second may stand no
        // further right than 0.92 - 0.22 = 0.70. Unmoved it would be at about 0.90.
        _progress.minStarGap = 0.22f;
        _progress.SetStarsPercent([0.88f, 2.02f, 2.06f]);

        // The bar reaches to 2.06 / 0.92; the last two stars are pushed apart, the last staying at 0.92 of the bar.
        var places = _stars.Select(star => star.Rect!.AnchoredPosition.X / 600f).ToArray();
        Assert.Equal([0.88f / (2.06f / 0.92f), 0.70f, 0.92f], places, new FloatTolerance(1e-4f));
        // The values lie just below and on each threshold. At 2.01 a plain share of the bar would
        // be about 0.90, beyond the second star's place at 0.70 while it is still dark, so the
        // fill must follow the moved places.
        foreach (var (percent, stars) in new[] { (0.87f, 0), (0.88f, 1), (2.01f, 1), (2.02f, 2), (2.05f, 2), (2.06f, 3) })
        {
            _progress.SetPercent(percent);
            Assert.Equal(stars, _progress.CurrentStarCount);
            var fill = _progress.fillImage!.FillAmount;
            Assert.True(stars == 0 ? fill < places[0] : fill >= places[stars - 1] - 1e-4f, $"at {percent} the fill {fill} has not reached star {stars}");
            Assert.True(stars == 3 || fill < places[stars], $"at {percent} the fill {fill} passed star {stars + 1} before it lit");
        }
    }

    /// <summary>
    /// A threshold is inclusive: 0.29 lights nothing and 0.3 lights the first star. Progress of 1.4
    /// lights all three while the fill stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0.29f, new[] { false, false, false })]
    [InlineData(0.3f, new[] { true, false, false })]
    [InlineData(0.6f, new[] { true, true, false })]
    [InlineData(1.4f, new[] { true, true, true })]
    public void Stars_light_up_at_their_thresholds(float percent, bool[] on)
    {
        _progress.SetStarsPercent([0.3f, 0.6f, 0.9f]);

        _progress.SetPercent(percent);

        Assert.Equal(on, _stars.Select(star => star.IsOn).ToArray());
        Assert.Equal(Math.Min(percent, 1f), _progress.fillImage!.FillAmount);
    }

    [Fact]
    public void The_count_is_raised_only_when_it_changes_and_a_new_level_switches_all_off()
    {
        _progress.SetStarsPercent([0.3f, 0.6f, 0.9f]);

        // 0.6 raises 2 and 0.65 raises nothing, as the count is the same. The new thresholds and
        // the 0 after them raise a single 0 between them.
        _progress.SetPercent(0.6f);
        _progress.SetPercent(0.65f);
        _progress.SetStarsPercent([0.5f, 0.7f, 0.8f]);
        _progress.SetPercent(0f);

        Assert.Equal([2, 0], _counts);
        Assert.Equal(0, _progress.CurrentStarCount);
    }

    [Fact]
    public void Lit_stars_never_go_out_while_the_progress_stays_above_the_first_threshold()
    {
        _progress.SetStarsPercent([0.3f, 0.6f, 0.9f]);

        _progress.SetPercent(0.95f);
        // 0.5 is below the second and third thresholds but above the first, and all three stars
        // must stay lit.
        _progress.SetPercent(0.5f);

        Assert.Equal(3, _progress.CurrentStarCount);
    }

    [Fact]
    public void A_level_without_thresholds_shows_no_star_left_from_the_last_one()
    {
        _progress.SetStarsPercent([0.3f, 0.6f, 0.9f]);
        _progress.SetPercent(1f);

        // With no thresholds there is nothing to compare with, yet the three lit stars must still
        // go out and 0 be raised once.
        _progress.SetStarsPercent([]);
        _progress.SetPercent(0f);

        Assert.Equal(0, _progress.CurrentStarCount);
        Assert.Equal([3, 0], _counts);
    }

    [Fact]
    public void Extra_thresholds_beyond_the_stars_are_ignored()
    {
        // 0.5 passes all four thresholds, but the bar has three stars, so the count must stop at
        // 3.
        _progress.SetStarsPercent([0.1f, 0.2f, 0.3f, 0.4f]);

        _progress.SetPercent(0.5f);

        Assert.Equal(3, _progress.CurrentStarCount);
    }

    [Fact]
    public void A_star_shows_exactly_one_of_its_pictures()
    {
        var star = _stars[0];

        star.SetStatus(true);
        // Read before the next SetStatus, which changes both pictures.
        var lit = (star.onView!.ActiveSelf, star.offView!.ActiveSelf);
        star.SetStatus(false);

        Assert.Equal((true, false), lit);
        Assert.Equal((false, true), (star.onView.ActiveSelf, star.offView.ActiveSelf));
    }

    public void Dispose() => _host.Dispose();

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
