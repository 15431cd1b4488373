/*
 * Checks what the game's analytics helper counts and reports when a level is won, a reward is
 * taken or the game is shared. NewHelper wires the helper to saved variables and an initialised
 * controller; the tests trigger it, flush the queue by hand and compare the received texts. A win
 * sends win_level first and the statistics as user properties after it.
 */
using GameComponents.AnalyticsHelper;
using Packs.DataManager;

namespace Packs.Tests.Services;

public sealed class GameAnalyticsTests
{
    /// <summary>
    /// Halves go to the even neighbour: 12.5 falls to 12 while 13.5 rises to 14. Rounding halves up
    /// would report 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(0.25f, 0)]
    public void A_win_reports_the_seconds_since_the_level_loaded_rounded_half_to_even(float seconds, int reported)
    {
        using var fixture = new ServiceFixture();
        var helper = NewHelper(fixture, level: 4);
        helper.TriggerStartLoadLevel();
        // Must come before the long frame, since a frame's time is cut to this maximum and the win
        // would report too few seconds.
        fixture.Host.Time.MaximumDeltaTime = 100f;

        fixture.Host.RunFrame(seconds);
        helper.LogWinLevel();
        FlushAll(fixture);

        Assert.Equal($"win_level level_index=4 seconds={reported}", fixture.Analytics.Received[0]);
        // The stored total keeps the fraction; only the reported number is rounded.
        Assert.Equal(seconds, helper.totalTimeToCompleteLevel!.Value, 3);
    }

    [Fact]
    public void A_win_counts_and_reports_the_statistics_as_user_properties()
    {
        using var fixture = new ServiceFixture();
        var helper = NewHelper(fixture, level: 2);
        helper.rated!.Value = true;
        helper.TriggerStartLoadLevel();
        fixture.RunSeconds(1f);

        helper.LogWinLevel();
        FlushAll(fixture);

        // Skips win_level. The best level rises from 0 to 2 because the level won is higher.
        Assert.Equal(["property BestLevelIndex=2", "property WinCount=1", "property TotalTimeToCompleteLevel=1", "property Rated=True"], fixture.Analytics.Received.Skip(1));
    }

    [Fact]
    public void Winning_a_level_below_the_best_one_leaves_the_best_level_alone()
    {
        using var fixture = new ServiceFixture();
        var helper = NewHelper(fixture, level: 1);
        // Higher than the level won, 1, so the win must not lower it, yet the property is still
        // sent with 6.
        helper.bestLevelIndex!.Value = 6;
        helper.TriggerStartLoadLevel();

        helper.LogWinLevel();
        FlushAll(fixture);

        Assert.Equal(6, helper.bestLevelIndex.Value);
        Assert.Contains("property BestLevelIndex=6", fixture.Analytics.Received);
    }

    [Fact]
    public void Rewards_and_shares_are_counted_and_reported()
    {
        using var fixture = new ServiceFixture();
        var helper = NewHelper(fixture, level: 0);

        helper.TriggerRewardBomb();
        helper.TriggerRewardBomb();
        helper.TriggerRewardEgg();
        helper.TriggerShared();
        FlushAll(fixture);

        // Each trigger sends the count as it stands then, so two bombs give 1 and 2 rather than a
        // single 2. Shared is sent in lower case, unlike Rated=True.
        Assert.Equal(["property RewardBombCount=1", "property RewardBombCount=2", "property RewardEggCount=1", "property Shared=true"], fixture.Analytics.Received);
    }

    /// <summary>
    /// Sends the queue at once without running frames, so no game time is added to the level being
    /// measured.
    /// </summary>
    private static void FlushAll(ServiceFixture fixture) => fixture.Host.Services.Get<Packs.Analytics.AnalyticHelper>().Flush();

    private static AnalyticsHelper NewHelper(ServiceFixture fixture, int level)
    {
        var controller = fixture.Controller();
        // Skips Setup and its app_open event, so that win_level is the first entry received.
        controller.Initialized = true;
        var log = fixture.Host.Log;
        var rated = new SavedDataBoolObject("Rated", log);
        rated.sourceData.objTarget = fixture.Storage;
        var total = new SavedDataDoubleObject("TotalTimeToCompleteLevel", log);
        total.sourceData.objTarget = fixture.Storage;
        return new AnalyticsHelper(nameof(AnalyticsHelper), fixture.Host.Time)
        {
            analyticController = controller,
            levelIndex = fixture.Int("CurrentLevelIndex", level),
            totalTimeToCompleteLevel = total,
            winCount = fixture.Int("WinCount"),
            rewardBombCount = fixture.Int("RewardBombCount"),
            rewardEggCount = fixture.Int("RewardEggCount"),
            bestLevelIndex = fixture.Int("BestLevelIndex"),
            rated = rated,
        };
    }
}
