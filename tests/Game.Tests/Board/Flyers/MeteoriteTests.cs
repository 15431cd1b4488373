/*
 * Tests the meteorite shower: how many balls it strikes, which ones, and how the falls are spread
 * over time. GenerateRandom draws a count and launches the meteorites over the following frames,
 * while GetTargets can be asked directly for the choice alone. Random choices are made repeatable
 * by seeding the host, and a destroy delay of 60 seconds keeps struck balls in the store for
 * counting.
 */
using GameComponents.GameView.BallStore;
using GameComponents.GameView.RocketView;

namespace Game.Tests.Board.Flyers;

public sealed class MeteoriteTests
{
    // Rows 0-2 stay above the camera; rows 3-5 (y from -2.6 to -4.3) are in view.
    private const string Board = """
        B B B B B B
         B B B B B B
        B B B B B B
         R R R R R R
        R R R R R R
         . R . . . .
        """;

    /// <summary>
    /// With the half height of 1.2 the view spans -4.7 to -2.3, which takes in the red rows and
    /// leaves out the blue ones.
    /// </summary>
    private const float CameraCentreY = -3.5f;
    private const float CameraHalfHeight = 1.2f;
    private const float FrameTime = 0.01f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_shower_drops_three_to_five_meteorites_on_visible_balls_each_at_most_a_tenth_of_a_second_after_the_last(int seed)
    {
        using var rig = new FlyerRig(delayTimeDestroy: 60f);
        rig.Board.Load(Board);
        rig.SeeOnly(CameraCentreY, CameraHalfHeight);
        rig.Meteorites.minCount = 3;
        // The upper limit is left out of the draw, so 3 and 6 give 3, 4 or 5 meteorites.
        rig.Meteorites.maxCount = 6;
        rig.Host.Random.Reseed(seed);
        var firstSeen = new Dictionary<MeteoriteView, float>();

        rig.Meteorites.GenerateRandom();
        // A hundred frames of 0.01 are one second, ample for five meteorites at most a tenth
        // apart.
        for (var frame = 0; frame < 100; frame++)
        {
            foreach (var meteorite in FlyerRig.Active<MeteoriteView>(rig.Meteorites))
            {
                // TryAdd keeps the first time and ignores later sightings of the same meteorite.
                firstSeen.TryAdd(meteorite, frame * FrameTime);
            }

            rig.Host.RunFrame(FrameTime);
        }

        var targets = rig.Board.Store.Balls.Where(rig.Board.Destroy.CheckBallWillBeDestroy).ToList();
        Assert.InRange(targets.Count, 3, 5);
        Assert.Equal(targets.Count, firstSeen.Count);
        Assert.All(targets, b => Assert.InRange(b.WorldPosition.Y, CameraCentreY - CameraHalfHeight, CameraCentreY + CameraHalfHeight));
        // The leading zero stands for the call itself, so the wait for the first meteorite is
        // bounded too.
        var times = firstSeen.Values.Order().Prepend(0f).ToList();
        for (var i = 1; i < times.Count; i++)
        {
            // A launch is noticed up to one frame late, hence the extra FrameTime; the last term
            // absorbs rounding.
            Assert.InRange(times[i] - times[i - 1], 0f, 0.1f + FrameTime + 1e-4f);
        }
    }

    [Fact]
    public void Fewer_qualifying_balls_than_the_count_get_one_meteorite_each()
    {
        using var rig = new FlyerRig(delayTimeDestroy: 60f);
        rig.Board.Load("B B Y Y\n R R B B");
        rig.Meteorites.minCount = 5;
        rig.Meteorites.maxCount = 6;
        rig.Host.Random.Reseed(3);

        rig.Meteorites.GenerateRandom();
        rig.Host.RunFrames(60);

        var targets = rig.Board.Store.Balls.Where(rig.Board.Destroy.CheckBallWillBeDestroy).ToList();
        // The drawn count is 5, yet two balls of one type are struck: the board has four blues but
        // just two yellows and two reds.
        Assert.Equal(2, targets.Count);
        Assert.Single(targets.Select(b => b.ballTypeId).Distinct());
    }

    [Fact]
    public void Only_rescue_targets_in_view_call_down_nothing()
    {
        using var rig = new FlyerRig(delayTimeDestroy: 60f);
        rig.Board.Load("T T T T");

        rig.Meteorites.GenerateRandom();
        rig.Host.RunFrames(60);

        // Asks for the targets directly as well, so the empty result does not depend on how many
        // frames have run.
        Assert.Empty(rig.Meteorites.GetTargets(5));
        Assert.DoesNotContain(rig.Board.Store.Balls, rig.Board.Destroy.CheckBallWillBeDestroy);
    }

    [Theory]
    [InlineData("RedBlue", 1)]
    [InlineData("RedBlue", 2)]
    [InlineData("ColorMossRed", 1)]
    [InlineData("ColorMossRed", 2)]
    public void Whichever_of_a_colour_and_a_ball_standing_for_it_is_chosen_both_are_targeted(string specialType, int seed)
    {
        using var rig = new FlyerRig();
        rig.Board.Load("R s R s", "ballCount: 20\nlegend: s = " + specialType);
        rig.Host.Random.Reseed(seed);

        // Asking for 10 on a board of four must give all four. The seeds vary the ball chosen
        // first, and the Distinct check catches a ball listed twice because both types led to it.
        var targets = rig.Meteorites.GetTargets(10);

        Assert.Equal(4, targets.Count);
        Assert.Equal(4, targets.Distinct().Count());
    }
}
