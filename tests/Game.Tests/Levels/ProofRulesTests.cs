/*
 * Feeds ProofRules.Broken made-up results of 20 trials per skill and compares the messages. Each
 * row breaks one rule at most, so the expected list is empty or holds one text.
 */
using GameComponents.Levels.Fairness;

namespace Game.Tests.Levels;

public sealed class ProofRulesTests
{
    [Theory]
    // middle, shaky, sharp and weak win rates out of 20; shots of the middle bot's wins; an intro or not.
    [InlineData(20, 20, 20, 0, 8, false, "")]
    [InlineData(15, 20, 20, 0, 8, false, "middle wins 75 %, under 80 %")]
    [InlineData(20, 11, 20, 0, 8, false, "shaky wins 55 %, under 60 %")]
    [InlineData(20, 20, 20, 13, 8, true, "weak wins 65 %, under 70 %")]
    [InlineData(20, 20, 20, 13, 8, false, "")]
    [InlineData(20, 20, 20, 0, 3, false, "middle wins in 3 shots (median), 3 or fewer")]
    [InlineData(18, 20, 17, 0, 8, false, "sharp wins 85 %, less often than middle (90 %)")]
    public void The_proof_names_each_rule_a_level_breaks(int middle, int shaky, int sharp, int weak, int shots, bool intro, string broken)
    {
        var play = new Dictionary<string, LevelFairness>
        {
            ["middle"] = Played("middle", middle, shots),
            ["shaky"] = Played("shaky", shaky, shots),
            ["sharp"] = Played("sharp", sharp, shots),
        };
        // Zero stands for a skill that was not played, so the rules must cope without a weak
        // entry.
        if (weak > 0)
        {
            play["weak"] = Played("weak", weak, shots);
        }

        var found = ProofRules.Broken(play, intro);
        Assert.Equal(broken.Length == 0 ? [] : [broken], found);
    }

    /// <summary>
    /// Seeds 1 to wins are the won trials, so 15 wins read as 75 %. Each trial has the same shot
    /// count, which makes the median equal to shots.
    /// </summary>
    private static LevelFairness Played(string skill, int wins, int shots) =>
        new(1, "level_001", skill, [.. Enumerable.Range(1, 20).Select(seed => new LevelTrial(seed, seed <= wins, 1, 100, shots, 3, 10, 0))], TimeSpan.Zero, []);
}
