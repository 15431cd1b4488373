/*
 * Computes where a shot travels and lands, and shows it. GetLineData first bounces a ray between
 * four boundary lines into _rayPoints, then cuts it at the nearest ball contact, and last shortens
 * it until its end rounds to a free cell. ShowRay takes such a trajectory, draws its first
 * segments and places the landing preview from its end. Contact and free-cell tests share a cached
 * ball list, which is dropped when the board reports a placed or removed ball. The working lists
 * are reused between calls, so only the returned lists may be kept.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Shooting;

namespace GameComponents.GameView.RayCast;

/// <summary>
/// The aim: the path of the shot's centre from the shoot point, reflected by the side walls (and
/// by the top on rotating boards), stopped at the first ball it touches and pulled back until its
/// end names a free cell. Its first segments are drawn as marching dots.
/// </summary>
public class RayCastView : Component
{
    /// <summary>
    /// After a bounce the ray starts on the wall it just hit; this margin keeps that wall from
    /// counting as ahead again.
    /// </summary>
    private const float AheadTolerance = 0.001f;
    private const float ParallelReach = 100000f;
    /// <summary>
    /// The shoot point plus ten hits.
    /// </summary>
    private const int MaxPoints = 11;

    // A pull-back on a sane board takes a few dozen steps; far from the origin a float step of one
    // radius can round to nothing, so the walk is bounded rather than trusted to finish.
    private const int MaxPullBackSteps = 4096;

    public BallConfig ballConfig = new();
    public WallView? wallView;
    public BallStoreView? ballStoreView;
    public int visibleEdgesCount = 2;
    public DotStoreView? dotStoreView;
    [MayBeEmpty]
    public LandingPreviewView? landingPreview;

    private readonly WallLine[] _lines = new WallLine[4];
    private readonly List<Vector2> _rayPoints = new(MaxPoints);
    private readonly List<Vector2> _contacts = [];
    private readonly List<Vector2> _visible = [];
    /// <summary>
    /// Null means the list must be rebuilt at the next read.
    /// </summary>
    private List<BallView>? _cachedBallCanBeCast;

    public virtual bool BounceAtTop { get; set; }

    /// <summary>
    /// Two edges need three points, hence the extra one.
    /// </summary>
    public int VisiblePointCount => visibleEdgesCount + 1;

    /// <summary>The balls that stop the ray, lowest first; positions are read live, so motion needs no rebuild.</summary>
    public List<BallView> BallCanBeCast
    {
        get
        {
            if (_cachedBallCanBeCast is null)
            {
                var balls = ballStoreView?.Balls ?? [];
                // A ball without a type still blocks the ray; only a type marked transparent lets
                // it through. The order is that of the moment the list is built.
                _cachedBallCanBeCast = balls
                    .Where(b => b.ballTypeId is not { } type || !type.HasAttribute<TransparentAttribute>())
                    .OrderBy(b => b.WorldPosition.Y)
                    .ToList();
            }

            return _cachedBallCanBeCast;
        }
    }

    private float Radius => ballConfig.ballRadius;

    /// <summary>The first <see cref="visibleEdgesCount"/> segments of a trajectory, as a new list.</summary>
    public virtual List<Vector2> GetVisibleRay(List<Vector2> lineData)
    {
        var visible = new List<Vector2>(Math.Min(lineData.Count, VisiblePointCount));
        CopyVisible(lineData, visible);
        return visible;
    }

    public virtual void ShowRay(BallTypeId ballTypeId, List<Vector2> lineData)
    {
        CopyVisible(lineData, _visible);
        dotStoreView?.Show(ballTypeId, _visible);
        // The landing comes from the whole trajectory, since its end may lie beyond the segments
        // drawn.
        if (GetLandingCell(lineData) is { } cell)
        {
            landingPreview?.Show(ballTypeId, cell);
        }
        else
        {
            landingPreview?.Hide();
        }
    }

    public virtual void Hide()
    {
        dotStoreView?.Hide();
        landingPreview?.Hide();
    }

    /// <summary>
    /// The world centre of the cell where a shot along the trajectory settles; none when no board is
    /// loaded or the trajectory ends too low above its start to hold the ball, which then falls.
    /// </summary>
    public Vector3? GetLandingCell(List<Vector2> lineData)
    {
        if (ballStoreView?.BallLevel is not { } level || lineData.Count == 0
            || lineData[^1].Y < lineData[0].Y + BallShootingView.MinLandingHeightAboveShootPoint)
        {
            return null;
        }

        // This is the same rounding TrimLineShoot uses, so a trimmed trajectory names the cell
        // that was tested there.
        return level.RoundWorldPosition(new Vector3(lineData[^1], 0f));
    }

    /// <summary>The trajectory from the shoot point along a unit direction; the caller owns the list.</summary>
    public virtual List<Vector2> GetLineData(Vector2 startPoint, Vector2 direction)
    {
        PinPongTheRay(startPoint, direction);
        var trajectory = new List<Vector2>(_rayPoints.Count + 1);
        var touched = false;
        // Segments are tried in order of travel, so the first one with a contact holds the first
        // ball met. The contact replaces that segment's end and the later bounces are left out.
        for (var i = 1; i < _rayPoints.Count && !touched; i++)
        {
            trajectory.Add(_rayPoints[i - 1]);
            if (TryCastToBall(_rayPoints[i - 1], _rayPoints[i], out var contact))
            {
                trajectory.Add(contact);
                touched = true;
            }
        }

        if (!touched)
        {
            // The loop adds only the start of each segment, so without a contact the final point
            // is missing; the full ray is copied instead.
            trajectory.Clear();
            trajectory.AddRange(_rayPoints);
        }

        TrimLineShoot(trajectory);
        return trajectory;
    }

    public void ReleaseCacheBalls() => _cachedBallCanBeCast = null;

    public void BallStoreViewOnOnBallPlacedOrRemoved() => ReleaseCacheBalls();

    protected override void OnEnable()
    {
        if (ballStoreView is not null)
        {
            // OnDisable unsubscribes from whatever the field holds then, so ballStoreView must not
            // be swapped while this component is enabled.
            ballStoreView.OnBallPlacedOrRemoved += BallStoreViewOnOnBallPlacedOrRemoved;
        }
    }

    protected override void OnDisable()
    {
        if (ballStoreView is not null)
        {
            ballStoreView.OnBallPlacedOrRemoved -= BallStoreViewOnOnBallPlacedOrRemoved;
        }
    }

    private static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length <= 1e-5f ? Vector2.Zero : v / length;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void CopyVisible(List<Vector2> lineData, List<Vector2> into)
    {
        into.Clear();
        var count = Math.Min(lineData.Count, VisiblePointCount);
        for (var i = 0; i < count; i++)
        {
            into.Add(lineData[i]);
        }
    }

    private void BuildLines(Vector2 start)
    {
        // The lines are rebuilt for each trajectory, because the floor follows the start point and
        // the width, top and bounce setting may have changed.
        var halfWidth = (wallView?.targetWidth ?? 0f) / 2f;
        var top = ballStoreView?.TopPositionY ?? 0f;
        // The path is that of the ball's centre, so each side wall moves in by one radius: a width
        // of 6 and a radius of 0.25 put them at -2.75 and 2.75.
        _lines[0] = new WallLine(new Vector2(Radius - halfWidth, 0f), new Vector2(0, 1), true);
        _lines[1] = new WallLine(new Vector2(halfWidth - Radius, 0f), new Vector2(0, 1), true);
        _lines[2] = new WallLine(new Vector2(0f, top), new Vector2(1, 0), BounceAtTop);
        // A floor half a unit below the start ends a ray that heads downwards.
        _lines[3] = new WallLine(new Vector2(start.X, start.Y - 0.5f), new Vector2(1, 0), false);
    }

    private void PinPongTheRay(Vector2 point, Vector2 direction)
    {
        BuildLines(point);
        _rayPoints.Clear();
        _rayPoints.Add(point);
        var origin = point;
        // Each hit becomes the origin of the next segment, with the mirrored direction, until a
        // line that does not bounce ends the ray.
        while (_rayPoints.Count < MaxPoints)
        {
            var hit = GetIntersectResult(origin, direction);
            _rayPoints.Add(hit.point);
            origin = hit.point;
            direction = hit.newDirection;
            if (hit.isEnd)
            {
                return;
            }
        }

        Host.Log.Warning("Result Too Long! The aim line bounced 10 times without ending; it is cut at the tenth bounce.", this);
    }

    private WallHit GetIntersectResult(Vector2 origin, Vector2 direction)
    {
        WallHit? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var line in _lines)
        {
            // The exact comparison works because BuildLines gives only the directions (0, 1) and
            // (1, 0).
            var vertical = line.direction.X == 0f;
            // The product is positive only when the ray moves towards the line. From (0, 0) along
            // (0.6, 0.8), a wall at 2.75 gives 1.65 and is ahead; one at -2.75 gives -1.65 and is
            // skipped.
            var ahead = vertical
                ? (line.point.X - origin.X) * direction.X > AheadTolerance
                : (line.point.Y - origin.Y) * direction.Y > AheadTolerance;
            if (!ahead)
            {
                continue;
            }

            // Should the two count as parallel, a far point stands in, so that a real crossing
            // nearer by wins.
            var point = MathUtils.IntersectionOfRays((origin, direction), (line.point, line.direction), out var crossing)
                ? crossing
                : origin + direction * ParallelReach;
            var newDirection = vertical ? new Vector2(-direction.X, direction.Y) : new Vector2(direction.X, -direction.Y);
            var distance = Vector2.Distance(origin, point);
            // The nearest crossing wins: along (0.6, 0.8) from the origin, a wall at 2.75 is met
            // after about 4.58 and a top at 8 after 10, so the ray turns to (-0.6, 0.8) at the
            // wall. On an equal distance the earlier line in _lines is kept, which puts side walls
            // before the top.
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = new WallHit(!line.bounce, point, newDirection);
            }
        }

        // Only a zero direction has nothing ahead; end the ray where it stands.
        return nearest ?? new WallHit(true, origin, direction);
    }

    private bool TryCastToBall(Vector2 start, Vector2 end, out Vector2 intersectionPoint)
    {
        _contacts.Clear();
        foreach (var ball in BallCanBeCast)
        {
            var position = Flat(ball.WorldPosition);
            // A ball can cover several places; each offset is tested as a circle of its own.
            foreach (var offset in ball.AllOffsetPosition)
            {
                // The circle has one radius, not two, so a centre path passing 1.5 radii from a
                // ball's centre goes by it.
                if (MathUtils.IntersectionOfSegmentAndCircle((start, end), (position + Flat(offset), Radius), out var p1, out var p2))
                {
                    _contacts.Add(p1);
                    _contacts.Add(p2);
                }
            }
        }

        intersectionPoint = MathUtils.Infinity;
        if (_contacts.Count == 0)
        {
            return false;
        }

        // Contacts were gathered ball by ball, not along the segment, so the one nearest its start
        // has to be searched for.
        var best = float.PositiveInfinity;
        foreach (var contact in _contacts)
        {
            var distance = Vector2.Distance(start, contact);
            if (distance < best)
            {
                best = distance;
                intersectionPoint = contact;
            }
        }

        return true;
    }

    private void TrimLineShoot(List<Vector2> line)
    {
        var level = ballStoreView?.BallLevel;
        if (level is null)
        {
            return;
        }

        // Each round tests the cell under the current end and, if it is taken, moves the end back
        // by one radius along the path.
        for (var step = 0; ; step++)
        {
            var end = line[^1];
            var cell = level.RoundWorldPosition(new Vector3(end, 0f));
            // A line reduced to its start is accepted even if that cell is taken, as there is
            // nothing left to pull back.
            if (!CheckCollideWithOtherBall(Flat(cell)) || line.Count < 2)
            {
                return;
            }

            if (step == MaxPullBackSteps)
            {
                Host.Log.Warning($"The aim found no free cell within {MaxPullBackSteps} steps; the trajectory ends at its start.", this);
                line.RemoveRange(1, line.Count - 1);
                return;
            }

            // The distance is measured along the path, round bounces too. With a radius of 0.25
            // and a last segment of 0.1, that segment is removed and the remaining 0.15 comes off
            // the one before.
            var remaining = Radius;
            while (true)
            {
                var last = line[^1];
                var previous = line[^2];
                var length = Vector2.Distance(last, previous);
                if (length <= remaining)
                {
                    line.RemoveAt(line.Count - 1);
                    remaining -= length;
                    if (line.Count == 1)
                    {
                        return;
                    }

                    continue;
                }

                // Here the segment is longer than what remains, so its end slides towards the
                // previous point and no point is removed.
                line[^1] = previous + Unit(last - previous) * (length - remaining);
                break;
            }
        }
    }

    private bool CheckCollideWithOtherBall(Vector2 cellCenter)
    {
        foreach (var ball in BallCanBeCast)
        {
            var position = Flat(ball.WorldPosition);
            foreach (var offset in ball.AllOffsetPosition)
            {
                // A ball need not sit exactly on the cell's centre to occupy it; a distance of
                // exactly one radius counts as free.
                if (Vector2.Distance(position + Flat(offset), cellCenter) < Radius)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
