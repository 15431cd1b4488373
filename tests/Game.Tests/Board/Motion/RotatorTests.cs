/*
 * Tests how pushes spin the board around a centre and how the spin dies down. AddForce turns a
 * push into angular velocity in degrees per second, limited by clampVelocity; a host frame then
 * slows that velocity with drag and dampen, turns storeTransform by what is left and raises
 * onAngleChanged. RotatingBoard by default switches the slowing off, so a test sees the effect of
 * the settings it changes. ResetRotation undoes both the spin and the turn.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.Motion;

public sealed class RotatorTests
{
    /// <summary>
    /// Drag 1 and dampen 0 leave the speed untouched, and the clamp of 1000 is out of reach of the
    /// speeds used. With a lever of 1 and a push of 1, velocityFactor is therefore the resulting
    /// speed.
    /// </summary>
    private static TestBoard RotatingBoard(Vector2 centre, float velocityFactor = 1f, float drag = 1f, float dampen = 0f)
    {
        var board = new TestBoard();
        board.Load("R . . . R");
        var rotator = board.Rotator;
        rotator.RotateCenter = centre;
        rotator.velocityFactor = velocityFactor;
        rotator.clampVelocity = 1000f;
        rotator.drag = drag;
        rotator.dampen = dampen;
        return board;
    }

    /// <summary>
    /// The expected value is px * dy − py * dx about the origin: (2, 0) pushed by (0, 3) gives 6,
    /// and (0, 2) pushed by (1, 0) gives −2. A push aimed through the centre, or one of zero
    /// length, gives 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, 3f, 6f)]
    [InlineData(-2f, 0f, 0f, 1f, -2f)]
    [InlineData(0f, 2f, 1f, 0f, -2f)]
    [InlineData(0f, -5f, 0f, 1f, 0f)]
    [InlineData(2f, 0f, 0f, 0f, 0f)]
    [InlineData(2f, 0f, 0f, 0.000001f, 0f)]
    public void A_push_adds_the_lever_times_the_push_length_signed_by_the_side_of_the_centre(float px, float py, float dx, float dy, float expected)
    {
        using var board = RotatingBoard(Vector2.Zero);

        board.Rotator.AddForce(new Vector2(px, py), new Vector2(dx, dy));

        Assert.Equal(expected, board.Rotator.AngularVelocity, 4);
    }

    [Fact]
    public void The_centre_is_taken_in_the_rotators_own_frame()
    {
        using var board = RotatingBoard(new Vector2(-1f, 0f));
        board.Rotator.Transform.Position = new Vector3(3f, 0f, 0f);

        // The centre lies at world (2, 0): a push straight through it does nothing, one beside it turns.
        board.Rotator.AddForce(new Vector2(2f, -5f), Vector2.UnitY);
        Assert.Equal(0f, board.Rotator.AngularVelocity);
        board.Rotator.AddForce(new Vector2(3f, -5f), Vector2.UnitY);
        Assert.Equal(1f, board.Rotator.AngularVelocity, 4);
    }

    [Fact]
    public void A_board_without_a_centre_ignores_pushes_and_never_rotates()
    {
        using var board = RotatingBoard(Vector2.Zero);
        // A null centre switches rotation off: a push that would give 50 about the origin leaves
        // the speed at 0.
        board.Rotator.RotateCenter = null;

        board.Rotator.AddForce(new Vector2(5f, 0f), new Vector2(0f, 10f));
        board.Host.RunFrame(0.1f);

        Assert.Equal(0f, board.Rotator.AngularVelocity);
        Assert.False(board.Rotator.Rotating);
        Assert.Equal(0f, board.Board.storeTransform!.LocalRotation);
    }

    [Theory]
    [InlineData(500f, 300f)]
    [InlineData(-500f, -300f)]
    [InlineData(299f, 299f)]
    public void The_speed_is_clamped_keeping_its_sign(float push, float expected)
    {
        using var board = RotatingBoard(Vector2.Zero);
        board.Rotator.clampVelocity = 300f;

        // The lever is 1, so the push equals the speed before the clamp: 500 is cut to 300, while
        // 299 passes.
        board.Rotator.AddForce(new Vector2(1f, 0f), new Vector2(0f, push));

        Assert.Equal(expected, board.Rotator.AngularVelocity, 3);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(-12f)]
    public void Drag_then_dampen_slow_the_board_and_the_last_stop_raises_no_event(float speed)
    {
        using var board = RotatingBoard(Vector2.Zero, velocityFactor: speed, drag: 1f, dampen: 5f);
        var changes = 0;
        board.Rotator.onAngleChanged.AddListener(() => changes++);
        board.Rotator.AddForce(new Vector2(1f, 0f), Vector2.UnitY);

        var speeds = new List<float>();
        var events = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            board.Host.RunFrame(1f / 60f);
            speeds.Add(board.Rotator.AngularVelocity);
            events.Add(changes);
        }

        var sign = MathF.Sign(speed);
        // Drag 1 changes nothing, so dampen alone takes 5 off per frame: 12, 7, 2, then 0 and not
        // −3. The third frame ends at 0 without a turn, so the event count stays at 2.
        Assert.Equal([7f * sign, 2f * sign, 0f, 0f], speeds);
        Assert.Equal([1, 2, 2, 2], events);
    }

    /// <summary>
    /// The bound itself does not count and the sign is ignored.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(2.01f, true)]
    [InlineData(-3f, true)]
    public void Rotating_means_faster_than_two_degrees_per_second(float speed, bool rotating)
    {
        using var board = RotatingBoard(Vector2.Zero, velocityFactor: speed);

        board.Rotator.AddForce(new Vector2(1f, 0f), Vector2.UnitY);

        Assert.Equal(rotating, board.Rotator.Rotating);
    }

    [Fact]
    public void Each_frame_the_ball_frame_turns_about_the_centre_seen_through_its_parent()
    {
        using var board = RotatingBoard(new Vector2(2f, 0f), velocityFactor: 90f);
        board.Board.Transform.Position = new Vector3(0f, -3f, 0f);
        var ball = board.BallAt(4, 0);
        // One unit right of the centre, this push gives 90 degrees per second, which is 9 degrees
        // in the 0.1 s frame.
        board.Rotator.AddForce(new Vector2(3f, -3f), Vector2.UnitY);

        board.Host.RunFrame(0.1f);

        // 9 degrees about world (2, -3): the ball at world (4, -3) swings up and in.
        var radians = 9f * MathF.PI / 180f;
        var expected = new Vector3(2f + (2f * MathF.Cos(radians)), -3f + (2f * MathF.Sin(radians)), 0f);
        Assert.Equal(9f, board.Board.storeTransform!.LocalRotation, 3);
        Assert.True(Vector3.Distance(expected, ball.WorldPosition) < 1e-4f, $"ball at {ball.WorldPosition}, expected {expected}");
    }

    [Fact]
    public void Reset_stops_the_board_and_restores_its_frame_but_keeps_the_centre()
    {
        using var board = RotatingBoard(new Vector2(2f, 0f), velocityFactor: 90f);
        board.Rotator.AddForce(new Vector2(3f, 0f), Vector2.UnitY);
        board.Host.RunFrames(5);

        board.Rotator.ResetRotation();

        var frame = board.Board.storeTransform!;
        Assert.Equal(0f, board.Rotator.AngularVelocity);
        Assert.Equal(0f, frame.LocalRotation);
        // Turning about (2, 0) also moves the frame's origin, so the reset has to restore the
        // position as well as the angle.
        Assert.Equal(Vector3.Zero, frame.LocalPosition);
        Assert.Equal(new Vector2(2f, 0f), board.Rotator.RotateCenter);
    }
}
