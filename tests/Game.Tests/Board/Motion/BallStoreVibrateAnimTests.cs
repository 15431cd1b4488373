/*
 * Tests the shake that spreads through the board from a placed ball. WaveBoard wires a
 * BallStoreVibrateAnim to the store, a test sets the wave off by a placement or by
 * TryPlayAnimVibrate, and RecordKicks then runs the frames and notes when each ball first leaves
 * its rest position. Recording must begin straight after the trigger, since times are counted from
 * its first frame.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using Ball = GameComponents.GameView.BallStore.BallView;

namespace Game.Tests.Board.Motion;

public sealed class BallStoreVibrateAnimTests
{
    private const float Step = 0.01f;

    private static EffectBoard WaveBoard(string rows, float spreadingSpeed = 10f)
    {
        var board = new EffectBoard();
        board.Load(rows);
        var wave = board.Host.CreateObject("Wave").AddComponent<BallStoreVibrateAnim>();
        wave.ballStoreView = board.Store;
        wave.ballConfig = board.Board.Catalog.BallConfig;
        wave.spreadingSpeed = spreadingSpeed;
        wave.vibrateForce = 3f;
        wave.decreaseRateForceVibrate = 0.5f;
        board.Store.ballStoreVibrateAnim = wave;
        board.Host.RunFrame(Step);
        return board;
    }

    /// <summary>For each ball, the time of its first kick after the start and the kick read back from its first step.</summary>
    private static Dictionary<Ball, (float Time, Vector2 Kick)> RecordKicks(GameHost host, IEnumerable<Ball> balls, int frames)
    {
        var watched = balls.ToList();
        var kicks = new Dictionary<Ball, (float, Vector2)>();
        for (var frame = 1; frame <= frames; frame++)
        {
            host.RunFrame(Step);
            foreach (var ball in watched)
            {
                var offset = ball.view!.LocalPosition;
                if (!kicks.ContainsKey(ball) && offset != Vector3.Zero)
                {
                    // In its first frame a ball moves by kick times Step, so dividing the offset
                    // by Step gives the kick back. Later offsets are ignored. A ball that does not
                    // move gets no entry, which the tests read as proof that it was not kicked.
                    kicks[ball] = (frame * Step, new Vector2(offset.X, offset.Y) / Step);
                }
            }
        }

        return kicks;
    }

    [Fact]
    public void A_placement_kicks_the_connected_balls_outward_later_and_weaker_with_distance_up_to_seven_radii()
    {
        using var board = WaveBoard("G Y G Y G Y G . . Y");
        // Columns 3 to 6 and the loose ball in column 9. That one is two cells from column 7, well
        // within range, but the empty column 8 cuts it off.
        var balls = Enumerable.Range(3, 4).Select(x => board.Board.BallAt(x, 0)).Append(board.Board.BallAt(9, 0)).ToArray();

        board.Place(BallTypeNames.Blue, 7, 0);
        var kicks = RecordKicks(board.Host, balls, 40);

        // One, two and three cells away: delays 0, 0.1 and 0.2 s; kicks of 3 halved per cell, pointing away from the placed ball.
        (int X, float Delay, float Strength)[] expected = [(6, 0f, 1.5f), (5, 0.1f, 0.75f), (4, 0.2f, 0.375f)];
        foreach (var (x, delay, strength) in expected)
        {
            var (time, kick) = kicks[board.Board.BallAt(x, 0)];
            // The earliest frame that can show a kick ends at 0.01 s, so a delay of 0 is looked
            // for from there; a kick may show up to one frame after its delay.
            Assert.InRange(time, MathF.Max(Step, delay) - 1e-4f, delay + Step + 1e-4f);
            Assert.Equal(-strength, kick.X, 3);
            Assert.Equal(0f, kick.Y, 3);
        }

        // Seven radii are 3.5 units, and column 3 lies 4 units from column 7.
        Assert.False(kicks.ContainsKey(balls[0]), "a ball four cells away is beyond seven radii");
        Assert.False(kicks.ContainsKey(balls[^1]), "a ball not connected to the placed one");
    }

    [Fact]
    public void A_wave_from_a_cell_whose_ball_has_gone_does_nothing()
    {
        using var board = WaveBoard("G Y G Y");

        board.Store.ballStoreVibrateAnim!.TryPlayAnimVibrate(new GridPosition(5, 0));
        var kicks = RecordKicks(board.Host, board.Store.Balls, 20);

        Assert.Empty(kicks);
    }

    [Fact]
    public void Without_a_spreading_speed_every_ball_is_kicked_at_once_and_an_error_is_logged()
    {
        using var board = WaveBoard("G Y G Y", spreadingSpeed: 0f);
        using var expected = board.Host.Log.ExpectError("Spreading Speed Must Be Above 0");

        board.Store.ballStoreVibrateAnim!.TryPlayAnimVibrate(new GridPosition(0, 0));
        var kicks = RecordKicks(board.Host, board.Store.Balls, 3);

        // The ball in the starting cell is not kicked, which leaves three of the four.
        Assert.Equal(3, kicks.Count);
        Assert.All(kicks.Values, k => Assert.Equal(Step, k.Time, 4));
        Assert.True(board.Host.Log.Contains(LogLevel.Error, "Spreading Speed Must Be Above 0"));
    }
}
