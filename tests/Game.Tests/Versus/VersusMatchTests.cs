/*
 * Checks the rules of VersusMatch: countdown, rounds, wins, draws, junk and the pace of fresh
 * rows. RecordingBoard stands in for the players' boards and loses on a frame set by the test, so
 * an outcome follows from LosesAfter alone. The Step helper runs a match on empty inputs until a
 * condition holds.
 */
using GameComponents.Versus;

namespace Game.Tests.Versus;

public sealed class VersusMatchTests
{
    /// <summary>
    /// Short phases keep the frame counts small enough to follow by hand: 3 countdown frames, 2
    /// after a round, and 2 rounds to win.
    /// </summary>
    private static readonly VersusRules Quick = new() { CountdownFrames = 3, RoundOverFrames = 2, RoundsToWin = 2 };

    [Fact]
    public void Inputs_count_only_once_the_countdown_is_over()
    {
        var (first, second) = (new RecordingBoard(), new RecordingBoard());
        var match = new VersusMatch(first, second, 1, Quick);
        var shot = new VersusInput(1200, VersusButtons.Shoot);

        for (var frame = 0; frame < 5; frame++)
        {
            match.Step(shot, shot);
        }

        // Three countdown frames reach the boards as empty inputs, and the shot gets through on
        // the fourth and fifth.
        Assert.Equal([default, default, default, shot, shot], first.Inputs);
        Assert.Equal(first.Inputs, second.Inputs);
        Assert.Equal(VersusPhase.Playing, match.Phase);
    }

    /// <summary>
    /// LosesAfter counts from the start of the round, countdown included, so 6 is the third playing
    /// frame. A null limit never compares as reached, so that board cannot lose.
    /// </summary>
    [Theory]
    [InlineData(10, null, 1)]
    [InlineData(null, 10, 0)]
    [InlineData(6, 9, 1)]
    public void The_board_that_reaches_its_line_first_loses_the_round(int? firstLoses, int? secondLoses, int winner)
    {
        var (first, second) = (new RecordingBoard { LosesAfter = firstLoses }, new RecordingBoard { LosesAfter = secondLoses });
        var match = new VersusMatch(first, second, 1, Quick);

        // This loop has no limit of its own and relies on one board having a LosesAfter.
        while (match.Phase != VersusPhase.RoundOver)
        {
            match.Step(default, default);
        }

        Assert.Equal(winner, match.RoundWinner);
        Assert.Equal(1, match.Wins(winner));
        Assert.Equal(0, match.Wins(1 - winner));
        Assert.False(first.Playing || second.Playing);
    }

    [Fact]
    public void A_round_both_boards_lose_in_one_frame_is_a_draw_and_played_again()
    {
        var (first, second) = (new RecordingBoard { LosesAfter = 8 }, new RecordingBoard { LosesAfter = 8 });
        var match = new VersusMatch(first, second, 1, Quick);

        // Stopping at the end of the round first is needed because a match begins in its
        // countdown; the second wait would otherwise return at once, still in round 1.
        Step(match, until: () => match.Phase == VersusPhase.RoundOver);
        Assert.Null(match.RoundWinner);
        Step(match, until: () => match.Phase == VersusPhase.Countdown);

        Assert.Equal(2, match.Round);
        Assert.Equal((0, 0), (match.Wins(0), match.Wins(1)));
    }

    [Fact]
    public void Two_rounds_won_win_the_match_and_every_round_starts_both_boards_from_one_seed_of_its_own()
    {
        // StartRound resets the board's frame count, so the second board loses again at frame 20
        // of the next round and the match ends 2 to 0.
        var (first, second) = (new RecordingBoard(), new RecordingBoard { LosesAfter = 20 });
        var match = new VersusMatch(first, second, 99, Quick);

        Step(match, until: () => match.IsOver);

        Assert.Equal(0, match.Winner);
        Assert.Equal(2, match.Round);
        Assert.Equal([VersusMatch.RoundSeed(99, 1), VersusMatch.RoundSeed(99, 2)], first.Seeds);
        Assert.Equal(first.Seeds, second.Seeds);
        Assert.NotEqual(first.Seeds[0], first.Seeds[1]);
        var frames = match.Frame;
        // A step after the end must do nothing, so the frame count stays where it was.
        match.Step(default, default);
        Assert.Equal(frames, match.Frame);
    }

    [Fact]
    public void Junk_goes_across_after_every_frame()
    {
        var (first, second) = (new RecordingBoard(), new RecordingBoard());
        var match = new VersusMatch(first, second, 1, Quick);

        // Different amounts show that the junk crosses over and does not come back to its sender.
        // It already happens on the first countdown frame.
        first.Sends = 5;
        second.Sends = 2;
        match.Step(default, default);

        Assert.Equal(5, second.PendingJunk);
        Assert.Equal(2, first.PendingJunk);
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_left()
    {
        var match = new VersusMatch(new RecordingBoard(), new RecordingBoard(), 1);
        var shown = new List<int>();
        while (match.Phase == VersusPhase.Countdown)
        {
            // Reads the number before the step, so one entry stands for one countdown frame.
            // Seconds are rounded up: 1 is shown for a full second, and 0 appears only once play
            // has begun.
            shown.Add(match.CountdownSecondsLeft);
            match.Step(default, default);
        }

        Assert.Equal([3, 2, 1], shown.Distinct());
        Assert.Equal(VersusRules.FramesPerSecond, shown.Count(seconds => seconds == 1));
        Assert.Equal(0, match.CountdownSecondsLeft);
    }

    /// <summary>
    /// Five rows take 150 frames off the wait, 30 a row. At that rate 100 rows would go far below
    /// zero, so the last row pins the shortest wait at 180.
    /// </summary>
    [Theory]
    [InlineData(0, 480)]
    [InlineData(5, 330)]
    [InlineData(100, 180)]
    public void Fresh_rows_come_sooner_as_the_round_goes_on_but_not_too_soon(int rowsPushed, int frames) =>
        Assert.Equal(frames, VersusRules.Standard.FramesUntilFreshRow(rowsPushed));

    /// <summary>
    /// Tests the condition before a step, so nothing runs if it already holds. The limit of 10,000
    /// frames turns a match that never gets there into a failed assert instead of a hang.
    /// </summary>
    private static void Step(VersusMatch match, Func<bool> until)
    {
        for (var i = 0; i < 10_000 && !until(); i++)
        {
            match.Step(default, default);
        }

        Assert.True(until(), "the match never got there");
    }
}
