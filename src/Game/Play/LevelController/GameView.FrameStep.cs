using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.LevelController;

/// <summary>The per-frame input of a level: press, aim, release, and the lose check.</summary>
public partial class GameView
{
    private const float NoDirection = 1e-5f;

    private void FrameStep()
    {
        if (_needCheckLoosed)
        {
            TryCheckLoose(() => _needCheckLoosed = false);
        }

        var input = Host.Input;
        if (!IsMouseOverUi && !IsLockAim && input.PointerPressed)
        {
            _pressedInGame = true;
        }

        Aim();
        if (input.PointerReleased)
        {
            if (_pressedInGame && _lineToShoot is not null && ConditionShoot)
            {
                TryShoot(_lineToShoot);
                _needCheckLoosed = true;
            }

            _lineToShoot = null;
            _pressedInGame = false;
        }
    }

    private void Aim()
    {
        var ballToShoot = canonView?.GetColorWillBePop();
        var canAim = _pressedInGame
            && MousePositionCanShowRay
            && UserControlling
            && ballToShoot is not null
            && !(ballStoreMover?.Moving ?? false);
        var direction = AimVector;
        if (!canAim || direction.Length() <= NoDirection || rayCastView is null)
        {
            rayCastView?.Hide();
            return;
        }

        _lineToShoot = rayCastView.GetLineData(CanonShootPoint, Vector2.Normalize(direction));
        rayCastView.ShowRay(ballToShoot!, _lineToShoot);
    }

    private void TryShoot(List<Vector2> lineToShoot)
    {
        var ballType = canonView?.PopBall();
        if (ballType is null)
        {
            Host.Log.Warning("Cannot Shoot Because Pop Ball Return Null Color!", this);
            return;
        }

        ballShootingView?.Shoot(ballType, lineToShoot);
    }

    private void TryCheckLoose(Action actionChecked)
    {
        if (!CanCheckLoose)
        {
            return;
        }

        actionChecked();
        if (canonView is null || !canonView.NothingToShoot || !BoardHasBalls)
        {
            return;
        }

        _coAskRevive = StartRoutine(IeAskReviveAfterDelay());
    }

    private IEnumerator IeAskReviveAfterDelay()
    {
        yield return new WaitForSeconds(DelayBeforeAskRevive);
        DoAskRevive();
    }

    private void DoAskRevive()
    {
        if (BallLevel is { } level)
        {
            onLoosedAndAskRevive.Invoke(level);
        }
    }
}
