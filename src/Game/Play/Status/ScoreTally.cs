using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.Status;

/// <summary>
/// Sorts the points the level status gives into what made them: the base points of each scored ball and
/// the chain bonus in them, and the balls left in the launcher. A ball that fell scores as a drop, every
/// other burst as a pop; the sort is exact once every falling ball has landed, as at the end of a level.
/// </summary>
public class ScoreTally : Component
{
    public GameStatusHelper? gameStatusHelper;
    public ScoreBreakdownObject? currentBreakdown;

    private BallLevel? _level;
    private int _basePoints;
    private int _chainBonus;
    private int _dropped;
    private int _ballsLeft;
    private int _ballsLeftPoints;

    public ScoreBreakdown Breakdown
    {
        get
        {
            var drops = _dropped * (_level?.ScoreOfBall ?? 0);
            return new ScoreBreakdown(_basePoints - drops, drops, _chainBonus, _ballsLeft, _ballsLeftPoints);
        }
    }

    public void TriggerWhenLevelGenerated(BallLevel? ballLevel)
    {
        _level = ballLevel;
        _basePoints = _chainBonus = _dropped = _ballsLeft = _ballsLeftPoints = 0;
        Publish();
    }

    /// <summary>A ball lost its hold and will score as a drop when it lands; bound to the drop effect.</summary>
    public void TriggerBallDropped(BallTypeId ballTypeId, Vector3 worldPosition)
    {
        if (_level is not null)
        {
            _dropped++;
        }
    }

    protected override void OnEnable()
    {
        gameStatusHelper?.OnBallScored += OnBallScored;
        gameStatusHelper?.OnBallLeftScored += OnBallLeftScored;
    }

    protected override void OnDisable()
    {
        gameStatusHelper?.OnBallScored -= OnBallScored;
        gameStatusHelper?.OnBallLeftScored -= OnBallLeftScored;
    }

    private void OnBallScored(int points, int bonus)
    {
        _basePoints += points - bonus;
        _chainBonus += bonus;
        Publish();
    }

    private void OnBallLeftScored(int points)
    {
        _ballsLeft++;
        _ballsLeftPoints += points;
        Publish();
    }

    private void Publish() => currentBreakdown?.Value = Breakdown;
}
