/*
 * Tests how colour bombs pass a placed colour on. A plain colour placed beside a bomb turns the
 * bomb and the ordinary balls around it to that colour at once; bombs touching that one follow a
 * wave later, ProcessRig.WaveDelay after it. GetListBallColorBomb works out the wave of each bomb
 * from the placed cell. The chain test reads ball types and the explosion count between waves.
 */
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.Processes;

public sealed class ColorBombProcessTests
{
    // Bombs A (1,0), B (2,0), C (3,0); below them greens touching A, A and B, B and C, C only.
    private const string Chain = """
        . c c c
         G G G G
        """;

    private const string Legend = "legend: c = ColorBomb\nlegend: a = Alien";

    [Fact]
    public void A_chain_of_bombs_turns_the_placed_colour_one_link_per_wave()
    {
        using var rig = new ProcessRig(Chain, Legend);

        rig.Effects.Place(BallTypeNames.Red, 0, 0);

        Assert.Equal(["Red", "Red", "ColorBomb", "ColorBomb"], [rig.TypeAt(1, 0), rig.TypeAt(2, -1), rig.TypeAt(2, 0), rig.TypeAt(3, 0)]);
        Assert.Equal("Green", rig.TypeAt(3, -1));
        Assert.Equal(1, rig.Explosions);

        // The next wave is due after 0.5 s: 25 frames stop short of it and the 10 after them pass
        // it.
        rig.Host.RunFrames(25);
        Assert.Equal("ColorBomb", rig.TypeAt(2, 0));

        rig.Host.RunFrames(10);
        // The second blast reaches bomb C as a neighbour but must leave it a bomb, so that the
        // third wave can still set it off.
        Assert.Equal(["Red", "Red", "ColorBomb", "Green"], [rig.TypeAt(2, 0), rig.TypeAt(3, -1), rig.TypeAt(3, 0), rig.TypeAt(4, -1)]);
        Assert.Equal(2, rig.Explosions);

        rig.Host.RunFrames(30);
        Assert.Equal(["Red", "Red"], [rig.TypeAt(3, 0), rig.TypeAt(4, -1)]);
        Assert.Equal(3, rig.Explosions);
    }

    [Theory]
    [InlineData("a", BallTypeNames.Alien)]
    [InlineData("T", BallTypeNames.Target)]
    [InlineData("G", BallTypeNames.Green)]
    public void Wide_target_and_doomed_neighbours_keep_their_type(string symbol, string expected)
    {
        using var rig = new ProcessRig($". c {symbol}", Legend);
        var neighbour = rig.Effects.Board.BallAt(2, 0);
        // Being queued for destruction is what keeps the plain green as it is; the chain test
        // shows that other greens are recoloured.
        rig.Effects.Destroy.AddToDestroy([neighbour]);

        rig.Effects.Place(BallTypeNames.Red, 0, 0);

        Assert.Equal("Red", rig.TypeAt(1, 0));
        Assert.Same(neighbour, rig.Effects.Board.BallAt(2, 0));
        Assert.Equal(expected, neighbour.ballTypeId?.Id);
    }

    [Theory]
    [InlineData(BallTypeNames.RedBlue, "ColorBomb")]
    [InlineData(BallTypeNames.Red, "Red")]
    public void Only_a_plain_colour_sets_a_bomb_off(string placed, string bombAfter)
    {
        using var rig = new ProcessRig(". c . . G", Legend);

        rig.Effects.Place(placed, 0, 0);

        Assert.Equal(bombAfter, rig.TypeAt(1, 0));
    }

    [Fact]
    public void A_ball_taken_off_during_the_wait_is_not_converted_where_its_pooled_copy_comes_back()
    {
        using var rig = new ProcessRig(". c c . . . .", Legend);
        var green = rig.Type(BallTypeNames.Green);
        var waiting = rig.Store.PlaceSilence(green, rig.WorldOf(3, 0))!;

        rig.Effects.Place(BallTypeNames.Red, 0, 0);
        // The second bomb is still waiting when its green neighbour goes. The pool hands the same
        // object out again for (6, 0), so relying on a reference taken before the wait would
        // recolour a ball far from the blast.
        rig.Store.RemoveWithoutProcessWhenRemove(waiting);
        var elsewhere = rig.Store.PlaceSilence(green, rig.WorldOf(6, 0));
        rig.Host.RunFrames(40);

        Assert.Same(waiting, elsewhere);
        Assert.Equal("Red", rig.TypeAt(2, 0));
        Assert.Equal("Green", rig.TypeAt(6, 0));
    }

    [Fact]
    public void A_bomb_reached_by_two_touching_chains_goes_in_the_earliest_wave()
    {
        // Red goes at (2,-1): it touches A (1,0) and B (2,0) directly, so both go at once; C (3,0) next.
        using var rig = new ProcessRig(". c c c", Legend);
        var records = rig.ColorBomb.GetListBallColorBomb(new GridPosition(2, -1));

        Assert.Equal([0, 0, 1], records.Select(r => r.Step));
        // B can also be reached through A, which would put it in wave 1; it must appear once, in
        // wave 0.
        Assert.Equal(3, records.Select(r => r.Bomb).Distinct().Count());
    }
}
