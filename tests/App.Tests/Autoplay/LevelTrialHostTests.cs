/*
 * Plays levels with a bot through LevelTrialHost and checks that two hosts agree on the same
 * level, seed and skill, that the stray of a release alters the play, and that ShotPlanner refuses
 * a fan of fewer than two directions. The hosts read the content folder next to the test binaries.
 */
using App.Autoplay;

namespace App.Tests.Autoplay;

public sealed class LevelTrialHostTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void A_trial_repeats_for_its_seed_and_counts_the_balls_left_on_a_win()
    {
        using var first = new LevelTrialHost(Content, BotSkill.Middle);
        using var second = new LevelTrialHost(Content, BotSkill.Middle);

        var once = first.Play(0, seed: 7);
        var again = second.Play(0, seed: 7);

        Assert.Equal(once.Result, again.Result);
        Assert.Empty(once.Errors);
        Assert.True(once.Result.Won);
        // Play counts levels from 0 while the files count from 1, so level 0 is level_001.json.
        var ballCount = GameComponents.Levels.BallLevelDataFormat.FromJson(File.ReadAllText(Path.Combine(Content, "levels", "level_001.json"))).ballCount;
        Assert.Equal(ballCount - once.Result.ShotsUsed, once.Result.BallsLeft);
    }

    [Fact]
    public void The_stray_of_the_release_changes_the_play_but_the_sharp_bot_has_none()
    {
        var shaky = new BotSkill(BotSkill.Sharp.Directions, 20f);
        using var host = new LevelTrialHost(Content, shaky);
        using var sharp = new LevelTrialHost(Content, BotSkill.Sharp);

        // Three seeds are compared as one list, so a seed on which both bots need equally many
        // shots does not fail the test.
        var shots = Enumerable.Range(1, 3).Select(seed => host.Play(3, seed).Result.ShotsUsed).ToList();
        var sharpShots = Enumerable.Range(1, 3).Select(seed => sharp.Play(3, seed).Result.ShotsUsed).ToList();

        Assert.NotEqual(sharpShots, shots);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_fan_needs_at_least_two_directions(int directions) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ShotPlanner(directions));
}
