using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using Packs.DataManager;
using Packs.PoolerPack;

namespace GameComponents.GameView.Canon;

/// <summary>
/// The launcher: a ring of up to three balls around <see cref="ballStoreTransform"/>. Index 0 sits in
/// the top slot and is the ball to shoot; the ring routine turns the balls into their slots, refills
/// the ring with colours the board still shows and re-colours balls whose colour left the board.
/// </summary>
public partial class CanonView : Component
{
    private const float PopAllInterval = 0.075f;
    private const float PopAllEndDelay = 1f;

    public ILooseChecker? gameView;
    public NextBallCircleView? nextBallCircleView;
    public BallStoreView? ballStoreView;
    public BallTemplateStore ballTemplateStore = new();
    public float radius = 1f;
    public Transform? ballStoreTransform;
    public float previewBallMoveSpeed = 600f;
    public SavedDataIntObject? currentBallCount;
    public SceneEvent<BallView> onBallPop = new();
    public SceneEvent onBallPushUp = new();
    public SceneEvent onRotateByClick = new();
    public SceneEvent onBeforePopAllBall = new();
    public SceneEvent onDonePopAllBall = new();
    public BallDropEffect? ballDropEffect;

    /// <summary>When set, the end-of-level pop sends the balls up into the field instead of dropping them at the launcher.</summary>
    [MayBeEmpty]
    public BonusBallFlightView? bonusBallFlight;
    public SpecialBallTypeDefine specialBallTypeDefine = new();

    private readonly List<BallView> _balls = [];

    /// <summary>Every colour the board has offered the ring during this level.</summary>
    private readonly List<BallTypeId> _levelColors = [];
    private int _previewBallCount = 2;
    private Func<List<BallTypeId>>? _getColors;
    private bool _needCheckColorBall;
    private Pooler? _pooler;

    /// <summary>The ball to shoot may have changed; raised with the ring already updated.</summary>
    public event Action? OnBallWillBePopChanged;

    public bool Rotating { get; private set; }

    public bool PoppingAllBall { get; private set; }

    /// <summary>Balls left to shoot in this level, the ones in the ring included.</summary>
    public int BallCountRemain => currentBallCount?.Value ?? 0;

    public bool NothingToShoot => _balls.Count == 0 && BallCountRemain <= 0;

    public bool IsIdling => !Rotating && !BallInWrongPosition;

    /// <summary>The top slot in world space: every shot starts here.</summary>
    public Vector3 CanonShootPoint => RingCentre.Position + new Vector3(0f, radius, 0f);

    public Vector3 WorldPosition => Transform.Position;

    /// <summary>The ring, index 0 first; read-only to others.</summary>
    public IReadOnlyList<BallView> Balls => _balls;

    public bool BallInWrongPosition
    {
        get
        {
            for (var i = 0; i < _balls.Count; i++)
            {
                if (!IsInSlot(_balls[i], i))
                {
                    return true;
                }
            }

            return false;
        }
    }

    private Transform RingCentre => ballStoreTransform ?? Transform;

    private Pooler Pool => _pooler ??= new Pooler(Host.Log);

    /// <summary>Prepares the launcher for a level and starts the ring routine.</summary>
    public void Setup(Func<List<BallTypeId>> getColors, int ballCount, int previewBallCount)
    {
        PoppingAllBall = false;

        // A rotation cut short by the stop below would otherwise leave the flag up for good.
        Rotating = false;
        _getColors = getColors;
        _previewBallCount = CheckedPreviewBallCount(previewBallCount);
        if (currentBallCount is null)
        {
            Host.Log.Error("CanonView has no currentBallCount; the launcher counts no balls.", this);
        }

        if (previewBallMoveSpeed <= 0f)
        {
            Host.Log.Error("CanonView previewBallMoveSpeed must be above 0; the ring turns at once.", this);
        }

        SetBallCount(ballCount);
        _levelColors.Clear();
        ClearRing();
        if (ballStoreView is not null)
        {
            ballStoreView.OnBallDestroyed -= OnBoardBallChanged;
            ballStoreView.OnBallDestroyed += OnBoardBallChanged;
        }

        StopAllRoutines();
        StartRoutine(IeRing());
    }

    public void SetBallCount(int ballCount)
    {
        if (currentBallCount is not null)
        {
            currentBallCount.Value = ballCount;
        }
    }

    public void SetPreviewBallCount(int previewBallCount)
    {
        _previewBallCount = CheckedPreviewBallCount(previewBallCount);
        FillBall();
    }

    /// <summary>Adds to the count; the ring gives up front balls the new count no longer covers.</summary>
    public void ChangeBallCount(int delta)
    {
        var count = BallCountRemain + delta;
        SetBallCount(Math.Max(count, 0));
        var hadBalls = _balls.Count > 0;
        while (_balls.Count > Math.Max(count, 0))
        {
            SilentPopBall();
        }

        NoticeIfEmptied(hadBalls);
        if (count <= 0)
        {
            gameView?.RequestCheckLoose();
        }
    }

    public BallTypeId? GetColorWillBePop() => _balls.Count > 0 ? _balls[0].ballTypeId : null;

    /// <summary>Takes the ball to shoot out of the ring; none when the ring is empty.</summary>
    public BallTypeId? PopBall()
    {
        if (_balls.Count == 0)
        {
            Host.Log.Warning("Cannot Pop Ball Because Ball List is Empty!", this);
            return null;
        }

        var ball = _balls[0];
        SilentPopBall();
        OnBallPop(ball);
        NoticeIfEmptied(hadBalls: true);
        return ball.ballTypeId;
    }

    public void CreateBombBall()
    {
        if (_balls.Count == 0)
        {
            Host.Log.Error("List Ball Is Blank, Cannot Create BombBall!", this);
            return;
        }

        ReplaceBall(_balls[0], specialBallTypeDefine.bombBallType);
    }

    /// <summary>The player's swap: the ball to shoot goes to the back and the ring turns one slot.</summary>
    public void Swap()
    {
        if (BallInWrongPosition)
        {
            Host.Log.Warning("Cannot Swap When Ball In Wrong Position!", this);
            return;
        }

        if (PoppingAllBall)
        {
            Host.Log.Warning("Cannot Swap When Popping All Ball!", this);
            return;
        }

        if (_balls.Count < 2)
        {
            return;
        }

        var first = _balls[0];
        _balls.RemoveAt(0);
        _balls.Add(first);
        nextBallCircleView?.SetActive(false);
        onRotateByClick.Invoke();
    }

    /// <summary>The end-of-level pop: every remaining ball is pushed up and falls.</summary>
    public void PopAllBall() => StartRoutine(IePopAllBall());

    /// <summary>The distinct types in the ring, in ring order.</summary>
    public List<BallTypeId> GetAllBallType()
    {
        var types = new List<BallTypeId>(_balls.Count);
        foreach (var ball in _balls)
        {
            if (ball.ballTypeId is { } type && !types.Contains(type))
            {
                types.Add(type);
            }
        }

        return types;
    }

    /// <summary>Fills every empty slot at once, whatever the count left.</summary>
    public void FillBall()
    {
        for (var index = _balls.Count; index < _previewBallCount; index++)
        {
            var ball = GetPreviewBall(GetRandomColor());
            if (ball is null)
            {
                return;
            }

            _balls.Add(ball);
            PlaceInSlot(ball, index);
        }
    }

    protected override void OnDisable()
    {
        // Disabling stops the routines mid-way; their flags must not outlive them.
        Rotating = false;
        PoppingAllBall = false;
    }

    protected override void OnDestroy()
    {
        if (ballStoreView is not null)
        {
            ballStoreView.OnBallDestroyed -= OnBoardBallChanged;
        }
    }

    private IEnumerator IePopAllBall()
    {
        PoppingAllBall = true;
        var flight = bonusBallFlight;
        if (flight is not null)
        {
            yield return new WaitUntil(() => flight.FieldClear);
        }

        onBeforePopAllBall.Invoke();
        var count = BallCountRemain;
        for (var i = 0; i < count; i++)
        {
            if (PopBall() is { } type)
            {
                if (flight is not null)
                {
                    flight.Launch(type, CanonShootPoint, i);
                }
                else
                {
                    ballDropEffect?.GenerateEffect(type, CanonShootPoint);
                }
            }

            yield return new WaitForSeconds(flight?.IntervalFor(count) ?? PopAllInterval);
        }

        if (flight is not null)
        {
            yield return new WaitWhile(() => flight.Flying);
        }

        nextBallCircleView?.SetActive(false);
        yield return new WaitForSeconds(PopAllEndDelay);
        onDonePopAllBall.Invoke();
        PoppingAllBall = false;
    }

    private void OnBallPop(BallView ball)
    {
        if (PoppingAllBall)
        {
            onBallPushUp.Invoke();
        }
        else
        {
            onBallPop.Invoke(ball);
        }

        nextBallCircleView?.SetActive(false);
        currentBallCount?.AddInt(-1);
    }

    /// <summary>The front ball back to the pool, without events.</summary>
    private void SilentPopBall()
    {
        var ball = _balls[0];
        _balls.RemoveAt(0);
        ball.Inactive();
    }

    /// <summary>
    /// An emptied ring never rotates, so the ring routine would not announce it; listeners still
    /// need to hear that nothing is left to shoot.
    /// </summary>
    private void NoticeIfEmptied(bool hadBalls)
    {
        if (hadBalls && _balls.Count == 0)
        {
            OnBallWillBePopChanged?.Invoke();
        }
    }

    private void ClearRing()
    {
        foreach (var ball in _balls)
        {
            ball.Inactive();
        }

        _balls.Clear();
    }

    private int CheckedPreviewBallCount(int previewBallCount)
    {
        if (previewBallCount is >= 1 and <= RingGeometry.MaxSlots)
        {
            return previewBallCount;
        }

        var clamped = Math.Clamp(previewBallCount, 1, RingGeometry.MaxSlots);
        Host.Log.Error($"The launcher ring has 1 to {RingGeometry.MaxSlots} slots, not {previewBallCount}; using {clamped}.", this);
        return clamped;
    }
}
