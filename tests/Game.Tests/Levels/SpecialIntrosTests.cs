/*
 * Checks that SpecialIntros.Find maps the number of a level, counted from 1, to the special it
 * introduces.
 */
using GameComponents.BallTypes;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Checking;

namespace Game.Tests.Levels;

public sealed class SpecialIntrosTests
{
    [Fact]
    public void The_first_level_with_a_special_is_its_intro_and_colours_targets_and_two_tone_balls_bring_in_nothing()
    {
        string[] grids = ["R G T\n R x", "R ? G", "R ? i", "R 1 G 3"];
        var intros = SpecialIntros.Find([.. grids.Select(rows => LevelTextGrid.Parse("rows:\n" + rows).Data)]);
        // Level 1 yields no entry, and level 3 repeats the Hidden ball, so only Ice is new there.
        Assert.Equal([(2, BallTypeNames.Hidden), (3, BallTypeNames.Ice), (4, "Snow")], intros.Select(entry => (entry.Key, entry.Value)));
    }
}
