/*
 * Checks that a destroyed target flies to the goal and counts as rescued on landing, not on
 * bursting. The constructor adds a TargetFlightView to a StatusBoard and connects it to the same
 * destroy event that the helper listens to. In flight a target is counted in TargetBallFlying; on
 * landing it leaves that count and is added to CurrentRecuse. Flights advance only while the host
 * runs frames, so a check straight after a burst sees them just begun.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.Effects;
using GameComponents.GameView.Status;
using CameraInstance = GameComponents.CameraInstance.CameraInstance;
using CameraInstanceObject = GameComponents.CameraInstance.CameraInstanceObject;
using ViewportInstanceObject = GameComponents.ViewportInstance.ViewportInstanceObject;

namespace Game.Tests.Play.Status;

public sealed class TargetFlightViewTests : IDisposable
{
    private static readonly Vector3 GoalPosition = new(2f, 9f, 0f);

    private readonly StatusBoard _status = new();
    private readonly TargetFlightView _flight;
    private readonly ViewportInstanceObject _goalPoint = new("Goal Point");

    public TargetFlightViewTests()
    {
        var flightObject = _status.Host.CreateObject("TargetFlight");
        flightObject.SetActive(false);
        _flight = flightObject.AddComponent<TargetFlightView>();
        var viewCamera = new CameraInstanceObject("View Camera");
        var camera = _status.Host.CreateObject("Camera").AddComponent<Engine.Camera>();
        var cameraInstance = camera.SceneObject.AddComponent<CameraInstance>();
        cameraInstance.target = camera;
        viewCamera.CameraInstance = cameraInstance;
        // The goal is kept as a viewport point and the flight is given viewCamera to place it in
        // the world. Both use this one camera, so the landing point must come out as GoalPosition
        // again.
        _goalPoint.Viewport = camera.WorldToViewportPoint(GoalPosition);
        _flight.template = SceneObject.CreateTemplate(_status.Host, "FlyingTarget", o =>
        {
            var picture = o.AddComponent<TargetFlightPicture>();
            picture.flight = o.AddComponent<BezierFlyEffect>();
            // Ties arrival to Land; without this the picture would reach the goal and nobody would
            // be told.
            picture.flight.callBack.AddListener(picture.Land);
            // The curve reaches 1, the goal, at time 0.5. The tests' 10 frames end before that and
            // their 60 frames after it.
            picture.flight.percentOverTime = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f));
            picture.flight.targetPosition = _goalPoint;
            picture.flight.viewCamera = viewCamera;
        }).GetComponent<TargetFlightPicture>();
        _flight.targetBallFlying = _status.TargetBallFlying;
        _flight.currentRecuse = _status.CurrentRecuse;
        _flight.gameStatusHelper = _status.Helper;
        flightObject.SetActive(true);
        // Added after activation, so a burst cannot reach the view before it is wired.
        _status.Effects.Destroy.onBallDestroyed.AddListener(_flight.TriggerWhenBallDestroy);
    }

    /// <summary>
    /// The rescued count stays 0 in each row, since even the target has only just taken off.
    /// </summary>
    [Theory]
    [InlineData(BallTypeNames.Target, 1)]
    [InlineData(BallTypeNames.Red, 0)]
    [InlineData(BallTypeNames.Star, 0)]
    public void Only_a_destroyed_target_flies_and_it_is_in_flight_until_it_lands(string type, int flying)
    {
        _status.Start("T R T G");

        Burst(type);

        Assert.Equal(flying, _status.TargetBallFlying.Value);
        Assert.Equal(0, _status.CurrentRecuse.Value);
        Assert.Equal(flying, _flight.FlyingCount);
    }

    [Fact]
    public void A_target_counts_as_rescued_when_it_reaches_the_goal()
    {
        _status.Start("T R T G");
        var landed = new List<Vector3>();
        // Notes the picture's place at the moment the count changes, before later steps can move
        // it. Single below also proves that the count changed only once.
        _status.CurrentRecuse.OnDataChanged += _ => landed.Add(FlyingPicture().Transform.Position);

        Burst(BallTypeNames.Target);
        _status.Host.RunFrames(10);
        Assert.Equal(0, _status.CurrentRecuse.Value);

        Assert.True(_status.Host.RunUntil(() => _status.CurrentRecuse.Value == 1, 60));
        Assert.Equal(0, _status.TargetBallFlying.Value);
        Assert.True(Vector3.Distance(GoalPosition, landed.Single()) < 1e-4f, $"landed at {landed.Single()}");
        Assert.Equal(0, _flight.FlyingCount);
    }

    [Fact]
    public void The_last_target_clears_the_level_only_on_arrival()
    {
        _status.Start("T R T G");

        // Both targets of the level are now burst but in the air, so the clear signal must wait
        // for their landing.
        Burst(BallTypeNames.Target);
        Burst(BallTypeNames.Target);
        Assert.Equal(0, _status.ClearedSignals);

        _status.Host.RunFrames(60);
        Assert.Equal((2, 0, 1), (_status.CurrentRecuse.Value, _status.TargetBallFlying.Value, _status.ClearedSignals));
    }

    [Fact]
    public void A_rescued_target_burst_by_the_board_flies_to_the_goal()
    {
        _status.Start("R R T");

        // A third red next to the other two makes the board do the bursting itself, so the destroy
        // event comes from play and not from the Burst helper.
        _status.Effects.Place(BallTypeNames.Red, 1, -1);
        _status.Effects.Settle();
        Assert.Equal(1, _status.TargetBallFlying.Value);

        Assert.True(_status.Host.RunUntil(() => _status.CurrentRecuse.Value == 1, 60));
        Assert.Equal(1, _status.ClearedSignals);
    }

    [Fact]
    public void A_new_level_drops_the_flights_of_the_last_one_uncounted()
    {
        _status.Start("T R T G");
        Burst(BallTypeNames.Target);

        _status.Start("T R G");
        // Start tells only the helper about the new level; the flight view has to be told
        // separately to drop its pictures.
        _flight.TriggerWhenLevelGenerated(_status.Effects.Board.Level);
        // Longer than a whole flight, so a flight left over from the old level would have landed
        // and been counted.
        _status.Host.RunFrames(60);

        Assert.Equal((0, 0), (_status.CurrentRecuse.Value, _status.TargetBallFlying.Value));
        Assert.Equal(0, _flight.FlyingCount);
    }

    [Fact]
    public void Without_a_goal_a_target_counts_at_once_and_the_fault_is_logged()
    {
        _status.Start("T R T G");
        // Changes the template before the burst, since the flying picture is made from it.
        _flight.template!.flight!.targetPosition = null;
        using var expected = _status.Host.Log.ExpectError("A rescued target has no picture or goal to fly to");

        Burst(BallTypeNames.Target);

        // With no flight possible the target is counted straight away, so it cannot be left in the
        // air for good.
        Assert.Equal((1, 0), (_status.CurrentRecuse.Value, _status.TargetBallFlying.Value));
        Assert.Equal(1, _status.Errors());
    }

    public void Dispose() => _status.Dispose();

    /// <summary>
    /// Goes through the destroy effect alone, so the ball need not be on the board.
    /// </summary>
    private void Burst(string type) => _status.Effects.Destroy.ExplodeBallEffect(Vector3.Zero, _status.Effects.Type(type));

    private TargetFlightPicture FlyingPicture()
    {
        var pictures = new List<TargetFlightPicture>();
        // Hidden pictures are included, as one may be switched off when it lands. Single makes
        // this usable only where exactly one picture exists.
        _flight.SceneObject.GetComponentsInChildren(pictures, includeInactive: true);
        return pictures.Single();
    }
}
