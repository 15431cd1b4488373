using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using Packs.DataManager;

namespace GameComponents.GameView.Status;

/// <summary>
/// Keeps the status of the level being played in shared variables: targets required, rescued and in
/// flight, the score and the progress towards the level's maximum score. Gives the cleared signal
/// once per level, when every target is rescued or no colour ball is left. The board is looked at
/// once a frame, after the frame's routines, however many balls it lost; on star levels (known when
/// the level starts, as stars never leave the board) the rescued count is the number of uncovered
/// stars, recomputed at most once a frame. Each ball left in the launcher when the level is won scores
/// <see cref="ballLeftScore"/> as the launcher pushes it out, so the final score rewards the balls saved.
/// </summary>
public class GameStatusHelper : Component
{
    public const string DropAllTwiceWarning = "Cannot Trigger Drop All Ball 2 times!";

    public BallStoreView? ballStoreView;
    public SpecialBallTypeDefine specialBallTypeDefine = new();
    public SavedDataIntObject? targetRecuse;
    public SavedDataIntObject? targetBallFlying;
    public SavedDataIntObject? currentRecuse;
    public SavedDataIntObject? currentScore;
    public SavedDataFloatObject? currentPercent;
    public ProgressView? progressView;
    public ScoreBonusProcess? scoreBonusProcess;
    public ScoreEffectView? scoreEffectView;
    public BallDestroyEffect? ballDestroyEffect;
    public readonly SceneEvent actionTriggerDropAllBall = new();
    public readonly SceneEvent<bool> onEnableBuffSkillChanged = new();

    /// <summary>Points for each ball left in the launcher at the end of a won level.</summary>
    public int ballLeftScore = 30;

    private bool _allBallDropped;
    private BallLevel? _currentBallLevel;
    private Routine? _coUpdateWhenStarBall;
    private bool _needUpdateAtStarLevel;
    private bool _isStarLevel;
    private bool _boardChanged;

    public bool IsStarLevel => _isStarLevel && CurrentLevel is not null;

    /// <summary>A destroyed ball scored: its points, and the bonus among them.</summary>
    public event Action<int, int>? OnBallScored;

    /// <summary>A ball left in the launcher scored its points.</summary>
    public event Action<int>? OnBallLeftScored;

    /// <summary>The level being played; none once the board has replaced it.</summary>
    private BallLevel? CurrentLevel => _currentBallLevel is { SceneObject.IsDestroyed: false } level ? level : null;

    public void TriggerWhenLevelGenerated(BallLevel? ballLevel)
    {
        if (ballLevel is null)
        {
            Host.Log.Error("A level was generated without a level; its status is not reset.", this);
            return;
        }

        _allBallDropped = false;
        _boardChanged = false;
        _currentBallLevel = ballLevel;
        _isStarLevel = ballLevel.IsStarLevel;
        SetupTargetRecuse();
        currentRecuse?.Value = 0;

        // A flight cut short (a restart, a quit mid-flight) must not leave the next level thinking a target is on its way.
        targetBallFlying?.Value = 0;
        progressView?.SetStarsPercent(ballLevel.StarsPercent);
        currentPercent?.Value = 0f;
        currentScore?.Value = 0;
        onEnableBuffSkillChanged.Invoke(ballLevel.EnableBuffSkill);
        StopRoutine(_coUpdateWhenStarBall);
        _coUpdateWhenStarBall = null;
        if (IsStarLevel)
        {
            UpdateAtStarLevel();
            _coUpdateWhenStarBall = StartRoutine(IeUpdateWhenStarBall());
            _needUpdateAtStarLevel = true;
        }
    }

    /// <summary>Points for one destroyed ball; the progress follows the score including this ball.</summary>
    public void TriggerWhenBallDestroy(BallTypeId ballTypeId, Vector3 worldPosition)
    {
        if (CurrentLevel is not { } level)
        {
            Host.Log.Warning($"A {ballTypeId} ball was destroyed while no level is played; it scores nothing.", this);
            return;
        }

        var bonus = scoreBonusProcess?.Bonus ?? 0;
        var points = level.ScoreOfBall + bonus;
        AddPoints(level, points);
        OnBallScored?.Invoke(points, bonus);
        scoreEffectView?.GenerateEffect(worldPosition, points);
    }

    /// <summary>Points for a ball left in the launcher, pushed out at the end of a won level; bound to the launcher's push-up event.</summary>
    public void TriggerWhenBallPushUp()
    {
        if (CurrentLevel is not { } level)
        {
            Host.Log.Warning("A ball was pushed out of the launcher while no level is played; it scores nothing.", this);
            return;
        }

        AddPoints(level, ballLeftScore);
        OnBallLeftScored?.Invoke(ballLeftScore);
    }

    public void TriggerDropAllBall()
    {
        if (_allBallDropped)
        {
            Host.Log.Warning(DropAllTwiceWarning, this);
            return;
        }

        _allBallDropped = true;
        actionTriggerDropAllBall.Invoke();
    }

    /// <summary>The cleared signal when no colour ball is left; only while a level is played.</summary>
    public void TryCheckAndDropAllBall()
    {
        if (ballStoreView is null || CurrentLevel is null)
        {
            return;
        }

        foreach (var ball in ballStoreView.ActiveBalls)
        {
            if (ball.ballTypeId is { } type && (type.HasAttribute<SubTypeAttribute>() || type.HasAttribute<CanBeShootAttribute>()))
            {
                return;
            }
        }

        TriggerDropAllBall();
    }

    public void SetupTargetRecuse()
    {
        if (CurrentLevel is { } level)
        {
            targetRecuse?.Value = level.TargetRecuse;
        }
    }

    /// <summary>Shows the stars no ball covers and counts them, with the covers already queued to go, less those still flying.</summary>
    public void UpdateAtStarLevel()
    {
        if (ballStoreView is null || CurrentLevel is not { } level || specialBallTypeDefine.starBall is not { } star)
        {
            return;
        }

        var free = 0;
        var ballsPerCell = ballStoreView.CountBallsPerCell();
        foreach (var ball in ballStoreView.Balls)
        {
            if (!ReferenceEquals(ball.ballTypeId, star))
            {
                continue;
            }

            var isFree = ballsPerCell.GetValueOrDefault(level.LocalPositionToGridPosition(ball.LocalPosition)) == 1;
            ball.GetComponent<BallStarViewExtension>()?.SetStarActive(isFree);
            if (isFree)
            {
                free++;
            }
        }

        var uncovering = ballDestroyEffect?.GetBallWillBeDestroyAndShowStarCount() ?? 0;
        var required = Math.Max(0, targetRecuse?.Value ?? 0);
        currentRecuse?.Value = Math.Clamp(free + uncovering - (targetBallFlying?.Value ?? 0), 0, required);
    }

    protected override void OnEnable()
    {
        ballStoreView?.OnBallPlacedOrRemoved += OnBoardChanged;
        currentRecuse?.OnDataChanged += OnCurrentRecuseChanged;
        targetBallFlying?.OnDataChanged += OnTargetBallFlyingChanged;
    }

    protected override void OnDisable()
    {
        ballStoreView?.OnBallPlacedOrRemoved -= OnBoardChanged;
        currentRecuse?.OnDataChanged -= OnCurrentRecuseChanged;
        targetBallFlying?.OnDataChanged -= OnTargetBallFlyingChanged;
    }

    protected override void LateUpdate()
    {
        if (_boardChanged)
        {
            _boardChanged = false;
            TryCheckAndDropAllBall();
        }
    }

    /// <summary>The progress follows the score including these points.</summary>
    private void AddPoints(BallLevel level, int points)
    {
        currentScore?.AddInt(points);
        if (level.MaxLevelScore > 0)
        {
            currentPercent?.Value = (float)(currentScore?.Value ?? 0) / level.MaxLevelScore;
        }
        else
        {
            Host.Log.Error("The level has no maximum score; the progress stays where it is.", this);
        }
    }

    /// <summary>Runs once per removed ball: only notes the change, so a big drop costs no board walk per ball.</summary>
    private void OnBoardChanged()
    {
        // A change while no level is played (the old level replaced) is not this level's to judge.
        _boardChanged |= CurrentLevel is not null;
        RequestStarUpdate();
    }

    private void OnCurrentRecuseChanged(int rescued)
    {
        var required = targetRecuse?.Value ?? 0;
        if (required > 0 && rescued == required)
        {
            TriggerDropAllBall();
        }
    }

    private void OnTargetBallFlyingChanged(int flying) => RequestStarUpdate();

    private void RequestStarUpdate()
    {
        if (IsStarLevel)
        {
            _needUpdateAtStarLevel = true;
        }
    }

    private IEnumerator IeUpdateWhenStarBall()
    {
        while (true)
        {
            if (_needUpdateAtStarLevel)
            {
                _needUpdateAtStarLevel = false;
                UpdateAtStarLevel();
            }

            yield return null;
        }
    }
}
