/*
 * Shoot checks its input, takes a pooled picture of the ball and starts the IeShoot routine, which
 * owns the shot until it lands. On each frame that routine has UpdatePercent move the picture,
 * burst transparent balls along the step just flown and raise the bounce event. When the time is
 * up, the shot either goes to the drop effect or is placed on the board, with a push to the
 * rotator. What belongs to one shot lives in its ShotFlight, so flights can overlap; they share
 * only the pooler, created in Awake, and the count behind Shooting, which OnDisable resets.
 */
using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using GameComponents.GameView.RayCast;
using Packs.PoolerPack;

namespace GameComponents.GameView.Shooting;

/// <summary>
/// Flies a shot along its trajectory at a constant speed, bursting the transparent balls it passes,
/// then places it into the board, or lets it fall when the trajectory ends low.
/// </summary>
public class BallShootingView : Component
{
    /// <summary>A trajectory must end this far above the shoot point for the ball to be placed.</summary>
    public const float MinLandingHeightAboveShootPoint = 1f;
    /// <summary>
    /// Least turn, in degrees, between two successive frame steps that counts as a bounce; smaller
    /// turns are ignored.
    /// </summary>
    private const float BounceAngleDegrees = 4f;
    private const float RadiansToDegrees = 57.29578f;

    public BallStoreView? ballStoreView;
    public BallShootingTemplateStore ballShootingTemplateStore = new();
    public BallConfig ballConfig = new();
    public Rotator? rotator;
    public BallDestroyEffect? ballDestroyEffect;
    public float ballMoveSpeed = 30f;
    public BallDropEffect? ballDropEffect;

    /// <summary>The launcher's shoot point (its <c>CanonShootPoint</c>), bound by the scene.</summary>
    public Func<Vector3>? canonShootPoint;

    public SceneEvent onBallBounce = new();

    private Pooler? _pooler;
    private int _flightsInAir;

    /// <summary>True while any shot is in flight.</summary>
    public virtual bool Shooting => _flightsInAir > 0;

    /// <summary>Starts a flight along a copy of <paramref name="lineToShoot"/>; returns at once.</summary>
    public virtual void Shoot(BallTypeId ballType, List<Vector2> lineToShoot)
    {
        if (lineToShoot is null || lineToShoot.Count == 0)
        {
            Host.Log.Error("Cannot Shoot Because Line To Shoot Is Empty!", this);
            return;
        }

        if (ballStoreView is null)
        {
            Host.Log.Error("Cannot Shoot Because Ball Store View Is Not Set!", this);
            return;
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            Host.Log.Warning("Cannot Shoot While The Shooting View Is Inactive!", this);
            return;
        }

        // IeShoot overwrites the last point with a cell centre, so it needs a list of its own; the
        // caller's stays as it was.
        var line = new List<Vector2>(lineToShoot);
        StartRoutine(IeShoot(ballType, line, TakeFlyingView(ballType, line[0])));
    }

    /// <summary>Whether a ball at <paramref name="centre"/> lies within two radii of the segment.</summary>
    public static bool CheckCanExplodeBall(Vector2 p0, Vector2 p1, Vector2 centre, float radius)
    {
        // Projects the centre onto the segment and clamps to its ends, then measures to that
        // nearest point. For (0, 0) to (4, 0) and a centre at (5, 1), s is 20 / 16 = 1.25, clamped
        // to 1; the distance to (4, 0) is about 1.41, a hit for radius 1 but not for 0.5. Exactly
        // two radii is a miss.
        var segment = p1 - p0;
        var lengthSquared = segment.LengthSquared();
        // A step of no length would divide by zero below, so it hits nothing.
        if (lengthSquared <= 0f)
        {
            return false;
        }

        var s = Vector2.Dot(segment, centre - p0) / lengthSquared;
        if (s > 1f)
        {
            s = 1f;
        }

        if (s <= 0f)
        {
            s = 0f;
        }

        return Vector2.Distance(centre, p0 + (s * segment)) < 2f * radius;
    }

    protected override void Awake() => _pooler = new Pooler(Host.Log);

    protected override void OnDisable()
    {
        // Deactivation stops the flights mid-air: nothing is in flight any more and the views go home.
        _flightsInAir = 0;
        _pooler?.InActiveAll();
    }

    private static bool IsBounce(Vector3 a, Vector3 b, Vector3 c)
    {
        // Both vectors point backwards along the path, so the angle between them is the turn
        // itself: 0 for straight flight. Points (0, 0), (1, 1), (0, 2) give (-1, -1) and (1, -1),
        // a turn of 90 degrees.
        var incoming = a - b;
        var outgoing = b - c;
        var lengths = incoming.Length() * outgoing.Length();
        if (lengths < 1e-15f)
        {
            return false;
        }

        // Rounding can push the quotient just past 1, where Acos would return NaN.
        var cosine = Math.Clamp(Vector3.Dot(outgoing, incoming) / lengths, -1f, 1f);
        return MathF.Acos(cosine) * RadiansToDegrees > BounceAngleDegrees;
    }

    private BallShootingTemplateView? TakeFlyingView(BallTypeId ballType, Vector2 start)
    {
        var template = ballShootingTemplateStore.GetTemplate(ballType);
        if (template is null)
        {
            Host.Log.Error($"Cannot Show Flying Ball Without Template For BallTypeId: {ballType?.Id}", this);
            return null;
        }

        var view = _pooler?.GetObj<BallShootingTemplateView>(template, Transform);
        if (view is null)
        {
            return null;
        }

        // A flight of no length never moves the view, so it must already stand at the shoot point.
        view.WorldPosition = new Vector3(start, 0f);
        view.Active();
        return view;
    }

    private IEnumerator IeShoot(BallTypeId ballType, List<Vector2> line, BallShootingTemplateView? view)
    {
        var board = ballStoreView!;
        var flight = new ShotFlight(line, view, RemovableTransparentBalls(board));
        _flightsInAir++;
        var level = board.BallLevel;
        var end = new Vector3(line[^1], 0f);
        // Keeps the raw end in the level's frame, while the line's last point moves to the cell
        // centre below. The picture thus flies towards the centre, but Place later receives the
        // raw end.
        flight.LastLocalPoint = level?.Transform.InverseTransformPoint(end) ?? end;
        if (level is not null)
        {
            var cellCentre = level.RoundWorldPosition(end);
            line[^1] = new Vector2(cellCentre.X, cellCentre.Y);
        }

        flight.Length = LineUtils.GetLength(line);
        var duration = FlightDuration(flight.Length);
        var t = 0f;
        // The fraction stays below 1, and a duration of 0 skips the loop, so t / duration never
        // divides by zero.
        while (t < duration)
        {
            UpdatePercent(flight, t / duration);
            yield return null;
            t += Host.Time.DeltaTime;
        }

        view?.Inactive();
        // Uses the snapped end, and the limit itself still lands: with a shoot point at -4, an end
        // at -3 is placed and one at -3.5 falls.
        if (line[^1].Y < ShootPointY(line) + MinLandingHeightAboveShootPoint)
        {
            var fallFrom = view?.WorldPosition ?? new Vector3(flight.OldWorldPositionOfBall ?? line[0], 0f);
            ballDropEffect?.GenerateEffect(ballType, fallFrom);
        }
        else
        {
            // The level may have moved during the flight, so the stored point is turned back into
            // world space only now.
            var landing = board.BallLevel?.Transform.TransformPoint(flight.LastLocalPoint) ?? flight.LastLocalPoint;
            board.Place(ballType, landing);
            AddForce(line);
        }

        // OnDisable zeroes the count, so the floor keeps it from going negative.
        _flightsInAir = Math.Max(0, _flightsInAir - 1);
    }

    private float FlightDuration(float length)
    {
        if (ballMoveSpeed > 0f)
        {
            return length / ballMoveSpeed;
        }

        Host.Log.Error($"Ball Move Speed Must Be Above 0 (is {ballMoveSpeed}); the shot lands at once.", this);
        return 0f;
    }

    /// <summary>
    /// Read at landing, so the height is measured from where the shoot point is then, not at
    /// launch.
    /// </summary>
    private float ShootPointY(List<Vector2> line)
    {
        if (canonShootPoint is not null)
        {
            return canonShootPoint().Y;
        }

        Host.Log.Error("Shooting View Has No Canon Shoot Point; the trajectory's start stands in for it.", this);
        return line[0].Y;
    }

    private void UpdatePercent(ShotFlight flight, float percent)
    {
        var p = LineUtils.GetPoint(flight.LineToShoot, flight.Length * percent);
        // The first frame has no earlier point and bursts nothing; later ones test the whole step,
        // so balls lying between two frames' positions are not skipped.
        if (flight.OldWorldPositionOfBall is { } previous)
        {
            TryExplodeTransparentBall(previous, p, flight.TransparentBalls);
        }

        var shown = new Vector3(p, 0f);
        if (flight.View is { } view)
        {
            view.WorldPosition = shown;
        }

        flight.OldWorldPositionOfBall = p;
        var history = flight.PointHistory;
        history.Add(shown);
        var newest = history.Count - 1;
        // A turn needs three points. After a bounce noted at index 5, index 6 is not tested and
        // index 7 is again.
        if (newest >= 2 && flight.LastBounceIndex != newest - 1 && IsBounce(history[newest - 2], history[newest - 1], history[newest]))
        {
            flight.LastBounceIndex = newest;
            onBallBounce.Invoke();
        }
    }

    private void TryExplodeTransparentBall(Vector2 p0, Vector2 p1, List<BallView> list)
    {
        // Hits are gathered apart because the list cannot change while it is being enumerated.
        List<BallView>? hit = null;
        foreach (var ball in list)
        {
            var centre = ball.WorldPosition;
            if (CheckCanExplodeBall(p0, p1, new Vector2(centre.X, centre.Y), ballConfig.ballRadius))
            {
                (hit ??= []).Add(ball);
            }
        }

        if (hit is null)
        {
            return;
        }

        list.RemoveAll(hit.Contains);
        ballDestroyEffect?.AddToDestroy(hit);
    }

    /// <summary>Pushes a rotating board at the landing point along the last segment.</summary>
    private void AddForce(List<Vector2> lineToShoot)
    {
        if (lineToShoot.Count < 2)
        {
            Host.Log.Warning("Cannot Add Force When Line To Shoot Count < 2: the shot's line has no last segment, so the rotating board gets no push.", this);
            rotator?.AddForce(lineToShoot.Count > 0 ? lineToShoot[^1] : Vector2.Zero, Vector2.Zero);
            return;
        }

        var a = lineToShoot[^2];
        var b = lineToShoot[^1];
        // The push is the last segment unnormalised, so its length counts, and it ends at the
        // snapped cell centre.
        rotator?.AddForce(b, b - a);
    }

    private static List<BallView> RemovableTransparentBalls(BallStoreView board)
    {
        // Collected once at launch, so balls placed during the flight are not burst by this shot.
        var removable = new List<BallView>();
        foreach (var ball in board.Balls)
        {
            if (ball.ballTypeId is { } type && type.HasAttribute<TransparentAttribute>() && !type.HasAttribute<ConstAttribute>())
            {
                removable.Add(ball);
            }
        }

        return removable;
    }
}
