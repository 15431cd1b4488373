/*
 * Checks the flight of a shot ball from firing to landing, falling or being cut short. Tests fire
 * through a ShootingRig, advance its host frame by frame or with RunFlight, and then read the
 * board, the events and the log. They cover speed and timing, paths too low to place a ball,
 * boards that move during the flight, wall bounces, transparent balls burst in passing, the push
 * on a rotating board, and missing templates or speed. The last test calls the hit check directly.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Play.Shooting;

public sealed class BallShootingViewTests
{
    /// <summary>
    /// Frame time in seconds; at speed 30 the ball moves 0.3 units per frame.
    /// </summary>
    private const float Step = 0.01f;

    [Fact]
    public void A_shot_flies_at_constant_speed_for_length_over_speed_and_lands_in_the_end_cell()
    {
        using var rig = new ShootingRig(ballMoveSpeed: 30f);
        var end = rig.CellCentre(0, -2);
        var start = end - new Vector2(0f, 6f);
        rig.ShootPoint = new Vector3(start, 0f);
        var placed = 0;
        rig.Board.Store.onBallPlaced.AddListener(() => placed++);

        rig.Shoot(BallTypeNames.Red, start, end);
        var view = rig.FlyingView!;
        // Starts with the distance before the first frame, so index i equals the number of frames
        // flown and the expected distance is 0.3 * i.
        var travelled = new List<float> { view.WorldPosition.Y - start.Y };
        var frames = 0;
        while (rig.Shooting.Shooting)
        {
            rig.Host.RunFrame(Step);
            frames++;
            // In the landing frame the view is already switched off, and its position no longer
            // belongs to the flight.
            if (view.SceneObject.ActiveSelf)
            {
                travelled.Add(view.WorldPosition.Y - start.Y);
            }
        }

        // 6 units at 30 per second take 0.2 seconds, or 20 frames. One more frame is allowed, as
        // rounding can leave the sum just short of the end.
        Assert.InRange(frames * Step, 0.2f - 1e-4f, 0.2f + Step + 1e-4f);
        for (var i = 0; i < travelled.Count; i++)
        {
            Assert.Equal(30f * Step * i, travelled[i], 3);
        }

        // The view must be gone by the time the end is reached, because the placed ball takes over
        // there.
        Assert.All(travelled, distance => Assert.True(distance < 6f - 1e-4f, "the view reached the end point"));
        Assert.Equal(1, placed);
        Assert.True(rig.Board.Has(0, -2));
        Assert.False(view.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The start is in row -8. Row -7 is one row higher, which is less than one unit, so the ball
    /// falls; row -6 is two rows higher, which is enough to be placed.
    /// </summary>
    [Theory]
    [InlineData(-6, true)]
    [InlineData(-7, false)]
    public void A_trajectory_ending_less_than_one_unit_above_the_shoot_point_lets_the_ball_fall(int endRow, bool placed)
    {
        using var rig = new ShootingRig();
        var start = rig.CellCentre(0, -8);
        rig.ShootPoint = new Vector3(start, 0f);
        var end = rig.CellCentre(0, endRow);
        var falls = new List<Vector3>();
        rig.Board.Destroy.onBallDestroyed.AddListener((_, position) => falls.Add(position));
        var before = rig.Board.Store.Balls.Length;

        rig.Shoot(BallTypeNames.Red, start, end);
        rig.RunFlight();

        // Either a ball in the target cell or a grown store counts as placed, so when a fall is
        // expected both must be false.
        Assert.Equal(placed, rig.Board.Has(end.X > 0 ? 1 : 0, endRow) || rig.Board.Store.Balls.Length > before);
        if (!placed)
        {
            // The ball falls exactly once, from a height between the shoot point and the end of
            // the path.
            var fall = Assert.Single(falls);
            Assert.InRange(fall.Y, start.Y, end.Y);
        }
    }

    [Fact]
    public void A_single_point_trajectory_falls_at_once_from_the_shoot_point()
    {
        using var rig = new ShootingRig();
        rig.ShootPoint = new Vector3(1f, -9f, 0f);
        var falls = new List<Vector3>();
        rig.Board.Destroy.onBallDestroyed.AddListener((_, position) => falls.Add(position));
        var before = rig.Board.Store.Balls.Length;

        rig.Shoot(BallTypeNames.Red, new Vector2(1f, -9f));

        // No frame has run since the shot, so the fall must have been handled within the call to
        // Shoot.
        Assert.False(rig.Shooting.Shooting);
        Assert.Equal(new Vector3(1f, -9f, 0f), Assert.Single(falls));
        Assert.Equal(before, rig.Board.Store.Balls.Length);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 60f)]
    public void The_landing_cell_moves_with_the_board_during_the_flight(float scrollRows, float turnDegrees)
    {
        using var rig = new ShootingRig();
        // The end lies 0.25 off the cell's centre, still inside the cell, so the landing has to
        // round to the grid and not rely on an exact centre.
        var end = rig.CellCentre(2, -2) + new Vector2(0.2f, 0.15f);
        List<Vector2> line = [new Vector2(2f, -10f), end];

        rig.Shooting.Shoot(rig.Board.Type(BallTypeNames.Red), line);
        // Three frames put the ball in mid-flight, so the board moves after the shot has begun.
        // The target must be remembered relative to the board, not as a world position.
        rig.Host.RunFrames(3);
        var board = rig.Board.Store.Transform;
        board.Position += new Vector3(0f, scrollRows * ShootingRig.Row, 0f);
        rig.Board.Store.storeTransform!.RotateAround(board.Position, turnDegrees);
        rig.RunFlight();

        var landed = rig.Board.Store.GetBall(new GridPosition(2, -2));
        Assert.NotNull(landed);
        Assert.Same(rig.Board.Type(BallTypeNames.Red), landed.ballTypeId);
        // The caller's list must be left as it was, even though the real landing point has moved.
        Assert.Equal(end, line[^1]);
    }

    /// <summary>
    /// The frame times make the bends fall at different moments within a frame, so a bounce must be
    /// neither missed nor raised twice when a step crosses a bend.
    /// </summary>
    [Theory]
    [InlineData(0, 1f / 60f)]
    [InlineData(1, 1f / 60f)]
    [InlineData(1, 1f / 50f)]
    [InlineData(2, 1f / 50f)]
    [InlineData(2, 1f / 45f)]
    public void Each_wall_reflection_raises_one_bounce_and_a_straight_shot_none(int reflections, float deltaTime)
    {
        using var rig = new ShootingRig();
        Vector2[] zigzag = [new(0f, -10f), new(4f, -7f), new(-4f, -1f)];
        // Takes the start and one bend per reflection, then adds a landing cell: row 2, -4 or -2
        // for 0, 1 or 2 reflections. The points between first and last are the expected bounces.
        var line = zigzag.Take(reflections + 1).Append(rig.CellCentre(0, reflections == 1 ? -4 : 2 * (1 - reflections))).ToArray();
        var bounces = 0;
        rig.Shooting.onBallBounce.AddListener(() => bounces++);

        rig.Shoot(BallTypeNames.Red, line);
        rig.RunFlight(deltaTime);

        Assert.Equal(reflections, bounces);
    }

    [Fact]
    public void A_passing_shot_bursts_the_transparent_balls_within_two_radii_once_but_never_a_constant_one()
    {
        using var rig = new ShootingRig();
        var glass = rig.Board.AddType("Glass", new TransparentAttribute());
        var constGlass = rig.Board.AddType("ConstGlass", new TransparentAttribute(), new ConstAttribute());
        var near1 = rig.Board.Store.PlaceSilence(glass, rig.Board.WorldOf(1, -5))!;
        var near2 = rig.Board.Store.PlaceSilence(glass, rig.Board.WorldOf(0, -7))!;
        // This third glass ball is out of reach of the path and must not show up among the bursts.
        rig.Board.Store.PlaceSilence(glass, rig.Board.WorldOf(2, -5));
        var constant = rig.Board.Store.PlaceSilence(constGlass, rig.Board.WorldOf(1, -3))!;
        var burst = new List<string>();
        // Listens to the event for balls destroyed without a drop, which keeps bursts apart from
        // balls that fall later.
        rig.Board.Destroy.onBallDestroyedWithoutDrop.AddListener((type, _) => burst.Add(type.Id));

        rig.Shoot(BallTypeNames.Red, new Vector2(0f, -10f), rig.CellCentre(0, -2));
        rig.RunFlight();
        rig.Board.Settle();

        // The far one falls afterwards, unheld; that is a drop, not a burst.
        Assert.Equal(["Glass", "Glass"], burst);
        Assert.False(near1.Showing || near2.Showing);
        Assert.True(constant.Showing);
    }

    [Fact]
    public void A_landed_shot_pushes_a_rotating_board_along_its_last_segment()
    {
        using var rig = new ShootingRig();
        var rotator = rig.Board.Board.Rotator;
        rotator.RotateCenter = Vector2.Zero;
        rotator.velocityFactor = 0.1f;
        // Set far above the expected speed, so that clamping does not hide the computed value.
        rotator.clampVelocity = 1000f;
        var end = rig.CellCentre(2, -2);

        rig.Shoot(BallTypeNames.Red, new Vector2(2f, -10f), end);
        // The speed is the sideways lever of 2 times the length of the last segment, end.Y + 10,
        // times the velocity factor of 0.1.
        rig.RunFlight();

        // Landing right of the centre while moving up turns the board counter-clockwise; the lever is 2 units.
        Assert.Equal(2f * (end.Y + 10f) * 0.1f, rotator.AngularVelocity, 3);
    }

    [Fact]
    public void A_placed_single_point_trajectory_warns_that_it_cannot_push()
    {
        using var rig = new ShootingRig();

        // The path is high enough to place the ball, but one point gives no direction, so the
        // rotator gets a warning in place of a push.
        rig.Shoot(BallTypeNames.Red, rig.CellCentre(0, -2));
        rig.RunFlight();

        Assert.True(rig.Board.Has(0, -2));
        Assert.True(rig.Host.Log.Contains(LogLevel.Warning, "Cannot Add Force When Line To Shoot Count < 2"));
    }

    [Theory]
    [InlineData(false, 30f, "Cannot Show Flying Ball Without Template For BallTypeId: Red")]
    [InlineData(true, 0f, "Ball Move Speed Must Be Above 0 (is 0)")]
    public void A_shot_without_a_flying_template_or_with_no_speed_still_lands_and_logs_an_error(bool withTemplates, float speed, string error)
    {
        using var rig = new ShootingRig(ballMoveSpeed: speed);
        // The expectation is registered before the shot, so the error is already announced when it
        // is logged.
        using var expected = rig.Host.Log.ExpectError(error);
        if (!withTemplates)
        {
            // Emptying the list leaves no flying view to show; the landing must not depend on one.
            rig.Shooting.ballShootingTemplateStore.balls = [];
        }

        rig.Shoot(BallTypeNames.Red, new Vector2(0f, -10f), rig.CellCentre(0, -2));
        rig.RunFlight();

        Assert.True(rig.Board.Has(0, -2));
        Assert.Contains(rig.Host.Log.Snapshot(), entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void Deactivating_the_shooting_view_mid_flight_ends_the_shot_and_returns_its_view()
    {
        using var rig = new ShootingRig();
        rig.Shoot(BallTypeNames.Red, new Vector2(0f, -10f), rig.CellCentre(0, -2));
        var first = rig.FlyingView;
        rig.Host.RunFrames(3);

        // Switching the object off has to end the flight at once, without another frame.
        rig.ShootingObject.SetActive(false);
        Assert.False(rig.Shooting.Shooting);
        rig.ShootingObject.SetActive(true);
        rig.Shoot(BallTypeNames.Red, new Vector2(0f, -10f), rig.CellCentre(0, -2));

        // Getting the same instance again shows that the interrupted shot gave its view back for
        // reuse.
        Assert.Same(first, rig.FlyingView);
        rig.RunFlight();
        Assert.True(rig.Board.Has(0, -2));
    }

    /// <summary>
    /// With radius 0.5 the reach is 1 around the segment from (0, 0) to (2, 0). A distance of 0.9
    /// hits and exactly 1 does not. Past the end, x = 2.95 is 0.95 away and hits, while 3.1 is 1.1
    /// away and misses. A segment of zero length hits nothing, even with the ball's centre on it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 0f, 1f, 0.9f, true)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 1f, false)]
    [InlineData(0f, 0f, 2f, 0f, -0.9f, 0f, true)]
    [InlineData(0f, 0f, 2f, 0f, 2.95f, 0f, true)]
    [InlineData(0f, 0f, 2f, 0f, 3.1f, 0f, false)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, false)]
    public void A_ball_is_hit_within_two_radii_of_the_segment_its_ends_included(float x0, float y0, float x1, float y1, float cx, float cy, bool hit) =>
        Assert.Equal(hit, GameComponents.GameView.Shooting.BallShootingView.CheckCanExplodeBall(new(x0, y0), new(x1, y1), new(cx, cy), 0.5f));
}
