using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Effects;
using GameComponents.GameView.Shooting;
using Packs.DataManager;

namespace GameComponents.Versus;

/// <summary>
/// One player's board in a versus match, beside the level controller that aims and shoots on it. It
/// turns each frame's input into the controller's key aim, counts what every shot drops and sends
/// what lies beyond the free drops to the opponent as junk; it pushes rows in at the top (the junk
/// after the player's next shot, a fresh row every few seconds, three rows on a board shot clear),
/// and the round is lost once a settled ball hangs below the lose line.
/// </summary>
/// <remarks>
/// Rows are added above the top row and the board's frame is lowered by as many rows, so every
/// ball keeps its cell and only the top row holds the board.
/// </remarks>
public sealed class VersusSide : Component
{
    /// <summary>Any index but the first level's, whose board helps the player.</summary>
    public const int LevelIndex = 1;

    public GameView.LevelController.GameView? gameView;
    public CanonView? canonView;
    public BallStoreView? ballStoreView;
    public BallDestroyEffect? ballDestroyEffect;
    public BallDropEffect? ballDropEffect;
    public BallShootingView? ballShootingView;
    public SavedDataIntObject? lockAim;
    public BallConfig ballConfig = new();
    public List<BallTypeId> colours = [];
    public VersusRules rules = VersusRules.Standard;

    /// <summary>The world height a settled ball must stay above.</summary>
    public float loseLineY;

    /// <summary>Seconds that pushed rows take to slide in.</summary>
    public float pushTime = 0.3f;

    private VersusInput _input;
    private bool _playing;
    private bool _pushing;
    private bool _shotPending;
    private int _removedThisShot;
    private int _poppedThisShot;
    private int _topRow;
    private int _rowsPushed;
    private int _framesToFreshRow;
    private int _freshRowsDue;
    private int _pendingJunk;
    private int _junkDue;
    private int _outgoingJunk;

    public bool Lost { get; private set; }

    /// <summary>The round is on and the board takes input.</summary>
    public bool Playing => _playing && !Lost;

    /// <summary>Shots taken this round.</summary>
    public int Shots { get; private set; }

    /// <summary>Junk balls sent by the opponent that have not come in yet, those waiting to fill a row among them.</summary>
    public int PendingJunk => _pendingJunk + _junkDue;

    /// <summary>The board is settled: no shot in flight, nothing bursting or dropping, the ring at rest, no rows sliding in.</summary>
    public bool Settled =>
        gameView is { GameStarted: true }
        && !(ballShootingView?.Shooting ?? false)
        && !(ballDestroyEffect?.Destroying ?? false)
        && !(ballDropEffect?.Dropping ?? false)
        && (canonView?.IsIdling ?? false)
        && !_pushing;

    private float YSpace => GridGeometry.YSpace(ballConfig.BallRadius);

    private Transform? StoreFrame => ballStoreView?.storeTransform;

    /// <summary>Builds the round's board from the host's random numbers, which the match has just seeded.</summary>
    public void StartRound()
    {
        StopAllRoutines();
        _input = default;
        _playing = false;
        _pushing = false;
        _shotPending = false;
        _topRow = 0;
        _rowsPushed = 0;
        _freshRowsDue = 0;
        _pendingJunk = 0;
        _junkDue = 0;
        _outgoingJunk = 0;
        _framesToFreshRow = rules.FramesUntilFreshRow(0);
        Lost = false;
        Shots = 0;
        if (lockAim is not null)
        {
            lockAim.Value = 0;
        }

        if (gameView is null || colours.Count == 0)
        {
            Host.Log.Error("A versus board needs its level controller and its colours; the round has no board.", this);
            return;
        }

        gameView.StartGame(VersusRows.StartingRecord(Host.Random, colours, rules.RowsAtStart, rules.BallsPerRound, ballConfig.BallRadius), LevelIndex);
    }

    public void BeginPlay() => _playing = true;

    /// <summary>The round is decided: the board keeps what it has and takes no more input.</summary>
    public void EndPlay()
    {
        _playing = false;
        gameView?.StopGame();
    }

    /// <summary>The input for the coming frame.</summary>
    public void SetInput(VersusInput input) => _input = input;

    public int TakeOutgoingJunk()
    {
        var junk = _outgoingJunk;
        _outgoingJunk = 0;
        return junk;
    }

    public void ReceiveJunk(int balls)
    {
        if (balls > 0 && !Lost)
        {
            _pendingJunk += balls;
        }
    }

    public ulong Hash()
    {
        var hash = new VersusBoardHash();
        hash.Add(_playing);
        hash.Add(_pushing);
        hash.Add(_shotPending);
        hash.Add(_removedThisShot);
        hash.Add(_poppedThisShot);
        hash.Add(_topRow);
        hash.Add(_framesToFreshRow);
        hash.Add(_freshRowsDue);
        hash.Add(_pendingJunk);
        hash.Add(_junkDue);
        hash.Add(_outgoingJunk);
        hash.Add(Lost);
        hash.Add(Shots);
        hash.Add(gameView?.KeyAimAngle ?? 0f);
        hash.Add(StoreFrame?.LocalPosition.Y ?? 0f);
        hash.Add(ballShootingView?.Shooting ?? false);
        if (ballStoreView is not null)
        {
            var balls = ballStoreView.ActiveBalls;
            hash.Add(balls.Count);
            foreach (var ball in balls)
            {
                hash.Add(ball.ballTypeId);
                var position = ball.LocalPosition;
                hash.Add(position.X);
                hash.Add(position.Y);
            }
        }

        if (canonView is not null)
        {
            hash.Add(canonView.Rotating);
            hash.Add(canonView.BallCountRemain);
            foreach (var ball in canonView.Balls)
            {
                hash.Add(ball.ballTypeId);
            }
        }

        return hash.Value;
    }

    protected override void OnEnable()
    {
        canonView?.onBallPop.AddListener(OnShot);
        ballDestroyEffect?.onBallDestroyedWithoutDrop.AddListener(OnPopped);
        if (ballStoreView is not null)
        {
            ballStoreView.OnBallDestroyed += OnRemoved;
        }
    }

    protected override void OnDisable()
    {
        canonView?.onBallPop.RemoveListener(OnShot);
        ballDestroyEffect?.onBallDestroyedWithoutDrop.RemoveListener(OnPopped);
        if (ballStoreView is not null)
        {
            ballStoreView.OnBallDestroyed -= OnRemoved;
        }
    }

    /// <summary>Before the level controller's step, which runs with the routines.</summary>
    protected override void Update()
    {
        var input = _input;
        _input = default;
        if (!_playing || Lost || gameView is null || canonView is null)
        {
            return;
        }

        gameView.TurnAim(input.AimDegrees - gameView.KeyAimAngle);
        if (input.Swaps && canonView.IsIdling)
        {
            canonView.Swap();
        }

        if (input.Shoots)
        {
            gameView.ShootAimed();
        }
    }

    /// <summary>After the routines: the shot, the bursts and the drops of this frame have run.</summary>
    protected override void LateUpdate()
    {
        if (!_playing || Lost)
        {
            return;
        }

        if (--_framesToFreshRow <= 0)
        {
            _freshRowsDue++;
            _framesToFreshRow = rules.FramesUntilFreshRow(_rowsPushed + _freshRowsDue);
        }

        if (!Settled)
        {
            return;
        }

        if (_shotPending)
        {
            ResolveShot();
        }

        var rows = RowsToPush();
        if (rows.Count > 0)
        {
            StartRoutine(IePush(rows));
            return;
        }

        if (LowestBallY() < loseLineY)
        {
            Lost = true;
            gameView?.StopGame();
        }
    }

    private void OnShot(BallView ball)
    {
        _shotPending = true;
        _removedThisShot = 0;
        _poppedThisShot = 0;
        Shots++;
    }

    private void OnPopped(BallTypeId type, Vector3 position) => _poppedThisShot++;

    private void OnRemoved() => _removedThisShot++;

    private void ResolveShot()
    {
        _shotPending = false;
        var dropped = Math.Max(0, _removedThisShot - _poppedThisShot);
        _outgoingJunk += Math.Max(0, dropped - rules.FreeDropsPerShot);

        // Junk sent meanwhile comes in now, after this shot.
        _junkDue += _pendingJunk;
        _pendingJunk = 0;
    }

    /// <summary>The rows to push now, by their index, lowest first: fresh rows, then as many whole rows of junk as have come in.</summary>
    private List<int> RowsToPush()
    {
        var rows = new List<int>();
        var fresh = _freshRowsDue + (ballStoreView?.ActiveBalls.Count == 0 ? rules.RowsWhenCleared : 0);
        var row = _topRow + 1;
        for (var i = 0; i < fresh; i++)
        {
            rows.Add(row++);
        }

        while (_junkDue >= VersusRows.CellCount(row))
        {
            _junkDue -= VersusRows.CellCount(row);
            rows.Add(row++);
        }

        _freshRowsDue = 0;
        return rows;
    }

    private IEnumerator IePush(List<int> rows)
    {
        if (ballStoreView?.BallLevel is not { } level || StoreFrame is not { } frame)
        {
            yield break;
        }

        _pushing = true;
        lockAim?.AddInt(1);
        foreach (var row in rows)
        {
            foreach (var cell in VersusRows.Cells(row))
            {
                ballStoreView.PlaceSilence(VersusRows.Pick(Host.Random, colours), frame.TransformPoint(level.GridPositionToLocalPosition(cell)));
            }
        }

        _topRow = rows[^1];
        _rowsPushed += rows.Count;
        if (ballStoreView.CurrentData is { } record)
        {
            record.sourceBallData = new Vector2(record.sourceBallData.X, VersusRows.HoldLine(_topRow, ballConfig.BallRadius));
        }

        var from = frame.LocalPosition.Y;
        var to = -_topRow * YSpace;
        for (var t = 0f; t < pushTime; t += Host.Time.DeltaTime)
        {
            frame.LocalPosition = frame.LocalPosition with { Y = from + ((to - from) * (t / pushTime)) };
            yield return null;
        }

        frame.LocalPosition = frame.LocalPosition with { Y = to };
        lockAim?.AddInt(-1);
        _pushing = false;
    }

    private float LowestBallY()
    {
        var lowest = float.PositiveInfinity;
        foreach (var ball in ballStoreView?.ActiveBalls ?? [])
        {
            lowest = MathF.Min(lowest, ball.WorldPosition.Y);
        }

        return lowest;
    }
}
