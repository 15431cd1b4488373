using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.Levels;

namespace GameComponents.GameView.BallStore;

/// <summary>
/// The live level: its settings from the record, its balls as children, and the grid geometry.
/// The level object must sit at the origin of the board's ball frame, unrotated and unscaled.
/// </summary>
public class BallLevel : Component
{
    public BallLevelConfig ballLevelConfig = new();
    public float[] starsPercent = [];
    public bool enableBuffHelper;
    public bool canRotate;
    public Vector3 rotateCenter;
    public int ballCount;
    public Sprite? targetIcon;
    public int requireTargetRecuse = -1;
    public SourceBallType sourceBallType;
    public Vector3 sourceBallData;

    private int _maxLevelScore;

    public virtual float[] StarsPercent => starsPercent;

    /// <summary>The active balls below the level object, depth first.</summary>
    public virtual BallView[] Balls
    {
        get
        {
            var balls = new List<BallView>();
            SceneObject.GetComponentsInChildren(balls);
            return [.. balls];
        }
    }

    public virtual int ScoreOfBall => 10;

    public virtual int BallCount
    {
        get => ballCount;
        set => ballCount = value;
    }

    public virtual int MaxLevelScore
    {
        get => _maxLevelScore;
        set => _maxLevelScore = value;
    }

    public virtual bool CanRotate
    {
        get => canRotate;
        set => canRotate = value;
    }

    public virtual Vector2 RotateCenter
    {
        get => new(rotateCenter.X, rotateCenter.Y);
        set => rotateCenter = new Vector3(value, 0f);
    }

    public virtual bool EnableBuffSkill
    {
        get => enableBuffHelper;
        set => enableBuffHelper = value;
    }

    /// <summary>The number of targets to rescue: the record's number, or every target ball on the board.</summary>
    public virtual int TargetRecuse => requireTargetRecuse > 0
        ? requireTargetRecuse
        : Balls.Count(ball => ball.ballTypeId?.HasAttribute<TargetBallAttribute>() == true);

    public virtual bool IsStarLevel
    {
        get
        {
            var star = ballLevelConfig.specialBallTypeDefine.starBall;
            return star is not null && Balls.Any(ball => ReferenceEquals(ball.ballTypeId, star));
        }
    }

    public SourceBallType SourceBallType => sourceBallType;

    public Vector2 SourceBallData => new(sourceBallData.X, sourceBallData.Y);

    public Sprite? TargetIcon => targetIcon;

    public int RequireTargetRecuse
    {
        get => requireTargetRecuse;
        set => requireTargetRecuse = value;
    }

    public float XSpace => GridGeometry.XSpace(Radius);

    public float YSpace => GridGeometry.YSpace(Radius);

    private float Radius => ballLevelConfig.ballConfig.ballRadius;

    /// <summary>Fixes the maximum score (15 per ball) and shows the target icon.</summary>
    public virtual void Init()
    {
        MaxLevelScore = (int)MathF.Round(Balls.Length * 1.5f * 10f, MidpointRounding.ToEven);
        ballLevelConfig.actionSetSpriteIcon.Invoke(targetIcon);
    }

    public virtual Vector3 GridPositionToLocalPosition(GridPosition gridPosition) =>
        GridGeometry.GridToLocal(gridPosition, Radius);

    public virtual Vector3 RoundLocalPosition(Vector3 localPosition) =>
        GridPositionToLocalPosition(LocalPositionToGridPosition(localPosition));

    public virtual Vector3 RoundWorldPosition(Vector3 worldPosition)
    {
        var local = Transform.InverseTransformPoint(worldPosition);
        return Transform.TransformPoint(RoundLocalPosition(local));
    }

    /// <summary>Nearest cell; ties go to the even integer.</summary>
    public virtual GridPosition LocalPositionToGridPosition(Vector3 localPosition) =>
        GridGeometry.LocalToGrid(localPosition, Radius);

    public virtual void TriggerBallReadyChanged(BallStoreView ballStoreView, BallTypeId? ballTypeId)
    {
        var listeners = new List<IBallReadyChangedListener>();
        SceneObject.GetComponents(listeners);
        foreach (var listener in listeners)
        {
            listener.TriggerBallReadyChanged(ballStoreView, ballTypeId);
        }
    }

    public virtual bool CheckBallPlacedAtGridPosition(BallView ballView, GridPosition gridPositionCheck)
    {
        // Offsets are walked directly: the board asks this for every ball on every query.
        var origin = ballView.LocalPosition;
        foreach (var offset in ballView.AllOffsetPosition)
        {
            if (LocalPositionToGridPosition(origin + offset) == gridPositionCheck)
            {
                return true;
            }
        }

        return false;
    }
}
