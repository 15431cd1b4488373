/*
 * Keeps a charge from 0 to 1 that destroyed balls raise and Use empties. TriggerOnBallDestroyCount
 * turns a ball count into a share and passes it to Buff, which stores it through Percent and
 * announces the moment the meter fills. Update separately moves the displayed value towards the
 * stored one, so game rules read Percent while the scene draws the delayed copy.
 */
using Engine;

namespace GameComponents.GameView.Power;

/// <summary>
/// The power meter: fills as balls are destroyed, can be spent while the player is in control,
/// and shows a value that eases towards the real one.
/// </summary>
public class ExplodeBallHelper : Component
{
    public const float FullThreshold = 0.9999f;
    private const float ChangeTolerance = 0.001f;

    public LevelController.GameView? gameView;
    public float speedMovePercentView = 1f;
    public readonly SceneEvent<float> actionSetPercentView = new();
    public readonly SceneEvent onFull = new();
    public readonly SceneEvent onNotFull = new();
    public readonly SceneEvent onUsePower = new();
    public int ballCountToFull = 30;

    private float _percent;
    private float _percentView;

    public float Percent
    {
        get => _percent;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (MathF.Abs(clamped - _percent) > ChangeTolerance)
            {
                _percent = clamped;
            }
        }
    }

    public bool IsFull => _percent >= FullThreshold;

    public void Buff(float percent)
    {
        var old = _percent;
        Percent = old + percent;
        // Only the crossing raises the event: 0.98 plus 0.1 is clamped to 1 and raises it, while a
        // further gain at 1 does not.
        if (old < FullThreshold && _percent >= FullThreshold)
        {
            onFull.Invoke();
        }
    }

    public void TriggerOnBallDestroyCount(int count)
    {
        if (ballCountToFull <= 0)
        {
            Host.Log.Error($"The meter needs a positive ball count to fill, not {ballCountToFull}.", this);
            return;
        }

        // The cast keeps the fraction: 3 balls of 30 add 0.1, where integer division would add 0.
        Buff(count / (float)ballCountToFull);
    }

    public void Use()
    {
        if (!(gameView?.UserControlling ?? false))
        {
            Host.Log.Warning("Cannot User Power When UserControlling = False! The power was pressed while the player cannot act (a shot, an effect or the end of the level); nothing is used.", this);
            return;
        }

        Percent = 0f;
        onNotFull.Invoke();
        onUsePower.Invoke();
    }

    protected override void OnEnable() => Buff(0f);

    protected override void Update()
    {
        var step = speedMovePercentView * Host.Time.DeltaTime;
        var gap = _percent - _percentView;
        // The last step snaps to the target instead of passing it: with a step of 0.1, a gap of
        // 0.25 closes by 0.1, 0.1 and then 0.05.
        _percentView = MathF.Abs(gap) <= step ? _percent : _percentView + (MathF.Sign(gap) * step);
        actionSetPercentView.Invoke(_percentView);
    }
}
