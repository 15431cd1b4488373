/*
 * Exercises GameStatusHelper through a StatusBoard: scoring of destroyed balls, the reset at a new
 * level, and the signal that a level is cleared. Start loads the rows and hands the level to the
 * helper, so it has to come before anything that should count. Two events clear a level: the
 * rescue count reaching its target, which signals at once, and the last colour ball leaving the
 * store, which is judged only when a frame runs. Tests of the second kind therefore call RunFrame
 * before they look at ClearedSignals.
 */
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.Status;

namespace Game.Tests.Play.Status;

public sealed class GameStatusHelperTests
{
    private const string TwentyBalls = "R R R R R R R R R R\n B B B B B B B B B B";

    /// <summary>
    /// A burst is worth 10 plus the bonus, so bonus 4 and three balls give 3 * 14 = 42, and the
    /// progress becomes 42 / 300 = 0.14.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(0, 2, 20)]
    [InlineData(4, 3, 42)]
    public void Each_destroyed_ball_scores_ten_plus_the_bonus_and_the_progress_includes_it(int bonus, int destroyed, int score)
    {
        using var status = new StatusBoard();
        var level = status.Start(TwentyBalls);
        status.Bonus.Bonus = bonus;
        var red = status.Effects.Type(BallTypeNames.Red);

        for (var i = 0; i < destroyed; i++)
        {
            status.Helper.TriggerWhenBallDestroy(red, status.Effects.WorldOf(i, 0));
        }

        Assert.Equal(300, level.MaxLevelScore);
        Assert.Equal(score, status.CurrentScore.Value);
        Assert.Equal(score / 300f, status.CurrentPercent.Value, 5);
        // The view lets one score more than maxShowCount float at a time, hence the + 1.
        Assert.Equal(Math.Min(destroyed, status.Scores.maxShowCount + 1), status.Scores.ShowingCount);
    }

    [Fact]
    public void Bursts_on_the_board_feed_the_score_through_the_destroy_effect()
    {
        using var status = new StatusBoard();
        status.Start("R R R G");

        // The placed red joins the three in the row, and four bursts at 10 points make 40; the
        // green ball adds nothing.
        status.Effects.Place(BallTypeNames.Red, 3, -1);
        status.Effects.Settle();

        Assert.Equal(40, status.CurrentScore.Value);
    }

    [Fact]
    public void A_new_level_resets_every_counter_and_announces_its_power()
    {
        using var status = new StatusBoard();
        status.Start("R R R G");
        // Leftovers of a played level are written by hand, so that a counter the next Start fails
        // to reset shows up below.
        status.CurrentScore.Value = 120;
        status.CurrentPercent.Value = 0.7f;
        status.CurrentRecuse.Value = 2;
        status.TargetBallFlying.Value = 1;

        status.Start("T R T G T", "ballCount: 20\nenableBuffHelper: true");

        Assert.Equal(3, status.TargetRecuse.Value);
        Assert.Equal([0, 0, 0, 0f], [status.CurrentRecuse.Value, status.TargetBallFlying.Value, status.CurrentScore.Value, status.CurrentPercent.Value]);
        // One announcement is made per Start: false for the default header, then true for the
        // header that enables the buff helper.
        Assert.Equal([false, true], status.BuffSkillAnnounced);
    }

    [Fact]
    public void The_last_target_rescued_clears_the_level_once_and_a_second_signal_only_warns()
    {
        using var status = new StatusBoard();
        status.Start("T R T G T");

        status.CurrentRecuse.AddInt(1);
        status.CurrentRecuse.AddInt(1);
        Assert.Equal(0, status.ClearedSignals);
        status.CurrentRecuse.AddInt(1);
        Assert.Equal(1, status.ClearedSignals);

        // The third rescue has already given the signal, so this direct call must be turned into a
        // warning and not a second signal.
        status.Helper.TriggerDropAllBall();

        Assert.Equal(1, status.ClearedSignals);
        Assert.Equal(1, status.Warnings(GameStatusHelper.DropAllTwiceWarning));
    }

    [Fact]
    public void A_level_without_targets_is_not_cleared_by_its_rescue_count()
    {
        using var status = new StatusBoard();
        status.Start("R R G G");

        // The write raises a change with 0 rescued of 0 required. A plain comparison of the two
        // would clear the level here, so a target count of zero must be excluded.
        status.CurrentRecuse.Value = 0;

        Assert.Equal(0, status.TargetRecuse.Value);
        Assert.Equal(0, status.ClearedSignals);
    }

    [Fact]
    public void Removing_the_last_colour_ball_clears_the_level_even_with_targets_left()
    {
        using var status = new StatusBoard();
        status.Start("T T R");

        // With the red ball gone only targets remain, and the level clears although none of them
        // was rescued.
        status.Store.Remove(status.Effects.Board.BallAt(2, 0));
        status.Host.RunFrame(1 / 60f);

        Assert.Equal(1, status.ClearedSignals);
        Assert.Equal(0, status.CurrentRecuse.Value);
    }

    [Fact]
    public void The_board_is_judged_once_at_the_end_of_the_frame_in_which_it_changed()
    {
        using var status = new StatusBoard();
        status.Start("T R R R");

        foreach (var x in new[] { 1, 2, 3 })
        {
            status.Store.Remove(status.Effects.Board.BallAt(x, 0));
        }

        // Three removals in one frame are judged together, so nothing is signalled until the frame
        // runs. The later frame must not judge the unchanged board again, which would show as a
        // second signal or a warning.
        Assert.Equal(0, status.ClearedSignals);
        status.Host.RunFrame(1 / 60f);
        Assert.Equal(1, status.ClearedSignals);
        status.Host.RunFrame(1 / 60f);
        Assert.Equal(1, status.ClearedSignals);
        Assert.Equal(0, status.Warnings(GameStatusHelper.DropAllTwiceWarning));
    }

    [Fact]
    public void Setting_up_a_level_without_colours_is_not_judged_until_its_board_changes()
    {
        using var status = new StatusBoard();
        status.Start("T R");
        status.Host.RunFrame(1 / 60f);

        // This board has no colour ball from the outset. Loading it must not count as removing the
        // last one, so the frame that follows gives no signal.
        status.Start("T");
        status.Host.RunFrame(1 / 60f);

        Assert.Equal(0, status.ClearedSignals);
    }

    [Fact]
    public void Each_level_can_be_cleared_once()
    {
        using var status = new StatusBoard();
        status.Start("T R");
        status.Store.Remove(status.Effects.Board.BallAt(1, 0));
        status.Host.RunFrame(1 / 60f);

        // Starting a level makes the signal available again; without that the second clearing
        // would end as a warning and the total would stay at 1.
        status.Start("T G");
        status.Store.Remove(status.Effects.Board.BallAt(1, 0));
        status.Host.RunFrame(1 / 60f);

        Assert.Equal(2, status.ClearedSignals);
        Assert.Equal(0, status.Warnings(GameStatusHelper.DropAllTwiceWarning));
    }

    [Fact]
    public void Board_changes_before_the_first_level_starts_give_no_signal()
    {
        using var status = new StatusBoard();

        // Load fills the store without telling the helper of a level, so the helper sees a board
        // without colours while it has no level to clear.
        status.Effects.Load("T T");

        Assert.Equal(0, status.ClearedSignals);
    }

    [Fact]
    public void A_level_without_a_maximum_score_keeps_its_progress_and_says_why()
    {
        using var status = new StatusBoard();
        using var expected = status.Host.Log.ExpectError("The level has no maximum score");
        var level = status.Start("R R G");
        // A maximum of zero leaves nothing to divide the score by. The points still count, the
        // progress keeps its value, and one error is logged.
        level.MaxLevelScore = 0;

        status.Helper.TriggerWhenBallDestroy(status.Effects.Type(BallTypeNames.Red), default);

        Assert.Equal(10, status.CurrentScore.Value);
        Assert.Equal(0f, status.CurrentPercent.Value);
        Assert.Equal(1, status.Errors());
    }

    [Fact]
    public void A_burst_with_no_level_played_scores_nothing()
    {
        using var status = new StatusBoard();

        status.Helper.TriggerWhenBallDestroy(status.Effects.Type(BallTypeNames.Red), default);

        Assert.Equal(0, status.CurrentScore.Value);
        Assert.True(status.Host.Log.Contains(LogLevel.Warning, "A Red ball was destroyed while no level is played"));
    }
}
