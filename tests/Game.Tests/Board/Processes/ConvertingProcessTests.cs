/*
 * Tests the processes that swap a special ball for another type: hidden balls take a colour from
 * the board or launcher, ice takes the colour that burst beside it, and layered ice looks up its
 * replacement in placeData. Some tests call a process directly with a type and a place; others
 * place a ball through Effects and let the wiring of ProcessRig reach the process.
 */
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallProcesses;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.Processes;

public sealed class ConvertingProcessTests
{
    private const string Legend = "legend: h = Hidden\nlegend: i = Ice\nlegend: l = LayeredIce";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_hidden_ball_next_to_the_placed_cell_shows_a_board_colour(int seed)
    {
        using var rig = new ProcessRig("G . . \n . . h h", Legend);
        rig.Host.Random.Reseed(seed);

        // The placed purple counts as a board colour along with the green. Cell (2, 0) touches (3,
        // -1) but not (4, -1), so the second hidden ball stays.
        rig.Effects.Place(BallTypeNames.Purple, 2, 0);

        Assert.Contains(rig.TypeAt(3, -1), new[] { "Green", "Purple" });
        Assert.Equal("Hidden", rig.TypeAt(4, -1));
    }

    [Fact]
    public void Hidden_balls_take_a_launcher_colour_when_the_board_has_none_and_all_the_same_one()
    {
        using var rig = new ProcessRig(". h h", Legend);
        // The colours are offered before Setup, and the board holds only hidden balls, so orange
        // is the one colour to draw. The trigger cell converts along with its neighbour.
        rig.Launcher.OfferedColors = [rig.Type(BallTypeNames.Orange)];
        rig.Launcher.Setup();

        rig.Unknown.TriggerOnBallPlaced(new GridPosition(1, 0));

        Assert.Equal(["Orange", "Orange"], [rig.TypeAt(1, 0), rig.TypeAt(2, 0)]);
    }

    [Fact]
    public void Without_any_colour_hidden_balls_stay_and_the_warning_is_logged()
    {
        using var rig = new ProcessRig("h", Legend);

        rig.Unknown.TriggerOnBallPlaced(new GridPosition(0, 0));

        Assert.Equal("Hidden", rig.TypeAt(0, 0));
        Assert.Equal(1, rig.WarningCount("Ball Type Id Will Be Place = null! RETURN!"));
    }

    /// <summary>
    /// Bomb has no CanBeShootAttribute, so it is refused as a replacement: the ice stays and one
    /// warning is logged.
    /// </summary>
    [Theory]
    [InlineData(BallTypeNames.Red, "Red", 0)]
    [InlineData(BallTypeNames.Bomb, "Ice", 1)]
    public void Ice_takes_the_colour_that_burst_beside_it(string exploded, string after, int warnings)
    {
        using var rig = new ProcessRig(". i", Legend);

        rig.Ice.TriggerBallExploded(rig.Type(exploded), rig.WorldOf(0, 0));

        Assert.Equal(after, rig.TypeAt(1, 0));
        Assert.Equal(warnings, rig.WarningCount("Ball Type Id Will Be Place Dont Have CanBeShootAttribute! RETURN!"));
    }

    [Fact]
    public void Ice_beside_a_match_turns_the_colour_of_the_burst_balls()
    {
        // The greens at (3, 0) and (3, -1) keep the ice linked to the top row after the three reds
        // have burst.
        using var rig = new ProcessRig("R R . G\n . i G", Legend);

        rig.Effects.Place(BallTypeNames.Red, 2, 0);
        rig.Effects.Settle();

        Assert.Equal("Red", rig.TypeAt(2, -1));
    }

    [Fact]
    public void A_ball_already_going_is_not_converted()
    {
        using var rig = new ProcessRig("h h", Legend);
        rig.Effects.Destroy.AddToDestroy([rig.Effects.Board.BallAt(0, 0)]);

        // ClarifyBalls covers the given cell and its neighbours, so both hidden balls are
        // candidates and just the queued one is passed over.
        rig.Unknown.ClarifyBalls(rig.Type(BallTypeNames.Blue), new GridPosition(0, 0));

        Assert.Equal(["Hidden", "Blue"], [rig.TypeAt(0, 0), rig.TypeAt(1, 0)]);
    }

    /// <summary>
    /// RedBlue has no entry of its own and is matched through its sub types, here to the entry for
    /// red, which gives Ice.
    /// </summary>
    [Theory]
    [InlineData(BallTypeNames.Yellow, "Purple")]
    [InlineData(BallTypeNames.RedBlue, "Ice")]
    [InlineData(BallTypeNames.Blue, "Green")]
    public void Layered_ice_follows_its_table_through_sub_types(string exploded, string expected)
    {
        using var rig = LayeredIceRig();

        rig.IceDecrease.TriggerBallExploded(rig.Type(exploded), new GridPosition(0, 0));

        Assert.Equal(expected, rig.TypeAt(0, 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Layered_ice_beside_a_type_without_an_entry_never_takes_the_last_entry(int seed)
    {
        using var rig = LayeredIceRig();
        rig.Host.Random.Reseed(seed);

        // Target matches no entry, so the replacement is drawn at random from the table without
        // its last entry; the seeds vary the draw between Ice and Green.
        rig.IceDecrease.TriggerBallExploded(rig.Type(BallTypeNames.Target), new GridPosition(0, 0));

        Assert.Contains(rig.TypeAt(0, 0), new[] { "Ice", "Green" });
    }

    [Fact]
    public void Layered_ice_without_a_table_stays_and_says_why()
    {
        using var rig = new ProcessRig("l", Legend);
        rig.IceDecrease.placeData = [];
        using var expected = rig.Host.Log.ExpectError("BallIceDecreaseProcess has no placeData");

        rig.IceDecrease.TriggerBallExploded(rig.Type(BallTypeNames.Target), new GridPosition(0, 0));

        Assert.Equal("LayeredIce", rig.TypeAt(0, 0));
        Assert.True(rig.Host.Log.Contains(LogLevel.Error, "BallIceDecreaseProcess has no placeData"));
    }

    private static ProcessRig LayeredIceRig()
    {
        var rig = new ProcessRig("l", Legend);
        // Order counts: Purple stands last because the test for a type without an entry expects
        // that one never to be drawn.
        rig.IceDecrease.placeData =
        [
            new PlaceData { ballExploded = rig.Type(BallTypeNames.Red), ballWillBePlace = rig.Type(BallTypeNames.Ice) },
            new PlaceData { ballExploded = rig.Type(BallTypeNames.Blue), ballWillBePlace = rig.Type(BallTypeNames.Green) },
            new PlaceData { ballExploded = rig.Type(BallTypeNames.Yellow), ballWillBePlace = rig.Type(BallTypeNames.Purple) },
        ];
        return rig;
    }
}
