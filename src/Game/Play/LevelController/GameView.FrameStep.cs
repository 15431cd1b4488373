/*
 * Turns pointer or key input into shots, one FrameStep per frame from IePlay. Each step first
 * settles a pending lose check, then records a press, lets Aim refresh _lineToShoot, and hands
 * that path to TryShoot on a key shot or a pointer release. Shooting raises _needCheckLoosed, so
 * later steps test whether the launcher is empty while the board still has balls.
 */
using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.LevelController;

/// <summary>The per-frame input of a level: press, aim, release (or the key aim and its shot), and the lose check.</summary>
public partial class GameView
{
    /// <summary>
    /// A pointer exactly on the shoot point gives an aim of length 0, which Vector2.Normalize would
    /// turn into NaN.
    /// </summary>
    private const float NoDirection = 1e-5f;

    private void FrameStep()
    {
        if (_needCheckLoosed)
        {
            // The flag stays up, and the check is retried each frame, until CanCheckLoose holds
            // and the callback lowers it.
            TryCheckLoose(() => _needCheckLoosed = false);
        }

        var input = Host.Input;
        if (!IsMouseOverUi && !IsLockAim && input.PointerPressed)
        {
            _pressedInGame = true;
            AimingByKeys = false;
        }

        // Must precede both ways of shooting, which read the _lineToShoot it writes.
        Aim();
        TryShootByKeys();
        if (input.PointerReleased)
        {
            if (_pressedInGame && _lineToShoot is not null && ConditionShoot)
            {
                TryShoot(_lineToShoot);
                _needCheckLoosed = true;
            }

            // Cleared on every release, shot or not, so one drag's path cannot serve the next.
            _lineToShoot = null;
            _pressedInGame = false;
        }
    }

    private void Aim()
    {
        var ballToShoot = canonView?.GetColorWillBePop();
        // Key aim skips the cone test because TurnAim already clamps it to 79.5 degrees either
        // side, inside the pointer's 80.
        var canAim = ((_pressedInGame && MousePositionCanShowRay) || AimsByKeysNow)
            && UserControlling
            && ballToShoot is not null
            && !(ballStoreMover?.Moving ?? false);
        var direction = AimsByKeysNow ? KeyAimDirection : AimVector;
        if (!canAim || direction.Length() <= NoDirection || rayCastView is null)
        {
            rayCastView?.Hide();
            bombDestroyCheckerView?.Hide();
            return;
        }

        _lineToShoot = rayCastView.GetLineData(CanonShootPoint, Vector2.Normalize(direction));
        rayCastView.ShowRay(ballToShoot!, _lineToShoot);
        ShowBlastPreview(ballToShoot!, _lineToShoot);
    }

    /// <summary>A bomb's blast is previewed where the visible part of the aim ends, which can be short of the full path.</summary>
    private void ShowBlastPreview(BallTypeId ballToShoot, List<Vector2> lineToShoot)
    {
        if (bombDestroyCheckerView is null || rayCastView is null)
        {
            return;
        }

        // An empty path would make the index below -1. With 5 points of which 3 are visible, index
        // 2 is read.
        if (!ReferenceEquals(ballToShoot, specialBallTypeDefine.bombBallType) || BallLevel is not { } level
            || lineToShoot.Count == 0)
        {
            bombDestroyCheckerView.Hide();
            return;
        }

        // The last point of the visible part, read in place rather than through a copied list.
        var end = lineToShoot[Math.Min(lineToShoot.Count, rayCastView.VisiblePointCount) - 1];
        bombDestroyCheckerView.Show(level.RoundWorldPosition(new Vector3(end.X, end.Y, 0f)), level);
    }

    private void TryShoot(List<Vector2> lineToShoot)
    {
        var ballType = canonView?.PopBall();
        if (ballType is null)
        {
            Host.Log.Warning("Cannot Shoot Because Pop Ball Return Null Color! The launcher had no ball to give; no shot is made.", this);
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

        // Kept in a field so that StopGame can cancel the announcement during its delay.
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
