/*
 * Tests the bonus that plays when a launcher pops its remaining balls: their colours, paths,
 * spacing, timing and the wait for falling balls. Each test builds a launcher rig and attaches a
 * flight view through the nested recorder, which logs launches and bursts with the host's clock.
 * Popping then runs frame by frame until the launcher reports it is finished, and the test checks
 * the recorded lists. A drop effect that can be held stands in for a board that is still falling.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Effects;

namespace Game.Tests.Play.Canon;

public sealed class BonusBallFlightTests
{
    private const float FrameTime = 1f / 60f;

    [Fact]
    public void Once_the_board_is_cleared_the_bonus_balls_keep_to_the_colours_the_level_had()
    {
        using var rig = new CanonRig();
        var bonus = Bonus.AddTo(rig);
        var levelColours = new[] { rig.Type(BallTypeNames.Red), rig.Type(BallTypeNames.Green) };
        rig.OfferedColors = [.. levelColours];
        rig.Setup(ballCount: 16, previewBallCount: 3);
        rig.RunUntilIdle();

        // The rig's colour callback reads this property at each call, so the launcher now sees a
        // board without colours. An empty list is not null, so the rig does not fall back to the
        // board's own colours.
        rig.OfferedColors = [];
        rig.Canon.PopAllBall();
        // The limit of 900 frames is 15 seconds, after which a bonus that never ends fails with a
        // message instead of hanging.
        Assert.True(rig.Host.RunUntil(() => !rig.Canon.PoppingAllBall, 900, FrameTime), "the bonus never ended");

        Assert.Equal(16, bonus.Bursts.Count);
        Assert.All(bonus.Bursts, burst => Assert.Contains(burst.Type, levelColours));
    }

    [Fact]
    public void The_bonus_balls_fly_up_into_the_field_and_burst_one_after_another_far_apart()
    {
        using var rig = new CanonRig();
        var bonus = Bonus.AddTo(rig);
        rig.Setup(ballCount: 8);
        rig.RunUntilIdle();
        // Read before the pop, as the fixed origin from which burst offsets are measured.
        var launcher = rig.Canon.CanonShootPoint;
        double? done = null;
        rig.Canon.onDonePopAllBall.AddListener(() => done = rig.Host.Time.TimeAsDouble);

        rig.Canon.PopAllBall();
        Assert.True(rig.Host.RunUntil(() => !rig.Canon.PoppingAllBall, 900, FrameTime), "the bonus never ended");

        var bursts = bonus.Bursts;
        Assert.Equal(8, bursts.Count);
        // Bonus bursts must not pass through the destroy effect's event, or they would be reported
        // there as well.
        Assert.Empty(bonus.Scored);
        var flight = bonus.Flight;
        for (var i = 0; i < bursts.Count; i++)
        {
            var offset = bursts[i].Position - launcher;
            Assert.InRange(offset.X, -flight.halfWidth, flight.halfWidth);
            Assert.InRange(offset.Y, flight.lowest, flight.highest);
            if (i > 0)
            {
                // Events can only happen on frame boundaries, so each gap may differ from the
                // interval by up to one frame.
                Assert.InRange(bursts[i].Time - bursts[i - 1].Time, flight.launchInterval - FrameTime, flight.launchInterval + FrameTime);
                // Neighbours in time must be at least 2.5 apart, a stricter rule than the distance
                // of 1 required between any two bursts below.
                Assert.True(Vector3.Distance(bursts[i].Position, bursts[i - 1].Position) >= 2.5f, $"bursts {i - 1} and {i} are {Vector3.Distance(bursts[i].Position, bursts[i - 1].Position)} apart");
            }

            for (var j = 0; j < i; j++)
            {
                Assert.True(Vector3.Distance(bursts[i].Position, bursts[j].Position) >= 1f, $"bursts {j} and {i} overlap");
            }
        }

        Assert.True(bursts[0].Time >= bonus.Launches[0] + flight.flightTime - FrameTime, "a ball burst before it had flown");
        Assert.NotNull(done);
        Assert.True(done.Value > bursts[^1].Time, "the pop ended before its last ball burst");
        Assert.False(flight.Flying);
    }

    /// <summary>
    /// The usual gap of 0.14 holds while the total fits: 17 balls take 2.38 seconds. Forty would
    /// take 5.6, so the gap shrinks to 0.0625 and the launches take 2.5.
    /// </summary>
    [Theory]
    [InlineData(8, 0.14f)]
    [InlineData(17, 0.14f)]
    [InlineData(40, 2.5f / 40)]
    public void A_launcher_with_many_balls_left_sends_them_closer_together_to_keep_the_bonus_short(int count, float interval)
    {
        using var rig = new CanonRig();
        var flight = Bonus.AddTo(rig).Flight;

        Assert.Equal(interval, flight.IntervalFor(count), 1e-5f);
        Assert.True(flight.IntervalFor(count) * count <= flight.longestLaunchTime + 1e-4f);
    }

    [Fact]
    public void The_bonus_waits_until_the_board_has_finished_falling()
    {
        using var rig = new CanonRig();
        var falling = rig.Host.CreateObject("Falling").AddComponent<HeldDropEffect>();
        // Only the flight receives the held effect; the launcher keeps the rig's own, so the wait
        // has to come through the flight.
        var bonus = Bonus.AddTo(rig, falling);
        rig.Setup(ballCount: 3);
        rig.RunUntilIdle();
        falling.Falling = true;
        var started = false;
        rig.Canon.onBeforePopAllBall.AddListener(() => started = true);

        rig.Canon.PopAllBall();
        rig.Host.RunFrames(30, FrameTime);
        // The launcher already counts as popping while it waits, although the start event has not
        // fired and no ball has left.
        Assert.True(rig.Canon.PoppingAllBall);
        Assert.False(started);
        Assert.Empty(bonus.Launches);

        falling.Falling = false;
        Assert.True(rig.Host.RunUntil(() => !rig.Canon.PoppingAllBall, 600, FrameTime), "the bonus never ended");
        Assert.True(started);
        Assert.Equal(3, bonus.Bursts.Count);
    }

    /// <summary>The flight wired to the rig's launcher, with every launch and burst it makes recorded.</summary>
    private sealed class Bonus
    {
        private Bonus(BonusBallFlightView flight) => Flight = flight;

        public BonusBallFlightView Flight { get; }

        public List<(BallTypeId Type, Vector3 Position, double Time)> Bursts { get; } = [];

        public List<double> Launches { get; } = [];

        /// <summary>Bursts the destroy effect reported, which the level would score.</summary>
        public List<BallTypeId> Scored { get; } = [];

        /// <summary>
        /// Must run before the pop, since the lists hold only what happens after the listeners are
        /// attached. It also hands the flight to the launcher, which ties the two together.
        /// </summary>
        public static Bonus AddTo(CanonRig rig, BallDropEffect? drop = null)
        {
            var flight = rig.Host.CreateObject("Bonus").AddComponent<BonusBallFlightView>();
            flight.ballTemplateStore = rig.Canon.ballTemplateStore;
            flight.ballDestroyEffect = rig.Effects.Destroy;
            flight.ballDropEffect = drop ?? rig.Effects.Drop;
            rig.Canon.bonusBallFlight = flight;
            var bonus = new Bonus(flight);
            flight.onBallBurst.AddListener((type, position) => bonus.Bursts.Add((type, position, rig.Host.Time.TimeAsDouble)));
            rig.Effects.Destroy.onBallDestroyed.AddListener((type, _) => bonus.Scored.Add(type));
            rig.Canon.onBallPushUp.AddListener(() => bonus.Launches.Add(rig.Host.Time.TimeAsDouble));
            return bonus;
        }
    }

    private sealed class HeldDropEffect : BallDropEffect
    {
        public bool Falling { get; set; }

        /// <summary>
        /// Overrides the effect's own state, so a test decides when falling ends without moving any
        /// balls.
        /// </summary>
        public override bool Effecting => Falling;
    }
}
