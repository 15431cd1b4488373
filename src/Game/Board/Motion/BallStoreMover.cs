using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.GameView.CameraViews;

namespace GameComponents.GameView.BallStore;

/// <summary>
/// Slides the board (this object) vertically so that its lowest ball stays a set distance above
/// the launcher, never letting its top line come below the top of the view. Moves are animated
/// at a constant speed; aiming waits while <see cref="Moving"/> is set.
/// </summary>
public class BallStoreMover : Component
{
    public CameraView? cam;
    public CameraMover? cameraMover;
    public Transform? canonTransform;
    public BallStoreView? ballStoreView;
    public float maxSpaceWithTop = 1f;
    public float minSpaceWithBot = 5f;
    public float moveSpeed = 4f;

    private bool _needUpdatePosition;

    public bool Moving { get; private set; }

    /// <summary>The world y of the board's top line.</summary>
    public float CurrentY
    {
        get => Transform.Position.Y;
        set
        {
            var position = Transform.Position;
            Transform.Position = new Vector3(position.X, value, position.Z);
        }
    }

    /// <summary>The lowest ball's offset below the top line; 0 on an empty board.</summary>
    public float DeltaYOfBottomBall
    {
        get
        {
            var balls = ballStoreView?.ActiveBalls;
            if (balls is null || balls.Count == 0)
            {
                return 0f;
            }

            var low = float.PositiveInfinity;
            foreach (var ball in balls)
            {
                low = MathF.Min(low, ball.LocalPosition.Y);
            }

            return low;
        }
    }

    public float BottomY => CurrentY + DeltaYOfBottomBall;

    /// <summary>The top line's height that keeps the lowest ball clear of the launcher and the top within the view.</summary>
    public float TargetY
    {
        get
        {
            var canonY = canonTransform?.Position.Y ?? 0f;
            var byBalls = canonY + minSpaceWithBot - DeltaYOfBottomBall;
            if (cam is null || cameraMover is null)
            {
                return byBalls;
            }

            var byScreen = canonY - cameraMover.SpaceBottomOfCanon + cam.Height - GetRealMaxSpaceWithTop();
            return byBalls > byScreen ? byBalls : byScreen;
        }
    }

    /// <summary>The top space grows by the part of the screen outside the safe area.</summary>
    public float GetRealMaxSpaceWithTop()
    {
        var height = cam?.Height ?? 0f;
        var screenHeight = Host.Application.ScreenHeight;
        var outsideSafeArea = screenHeight > 0 ? 1f - (Host.Application.SafeArea.Height / screenHeight) : 0f;
        return maxSpaceWithTop + (outsideSafeArea * height);
    }

    public void Setup()
    {
        if (canonTransform is null || ballStoreView is null || cam is null || cameraMover is null)
        {
            Host.Log.Error("Ball Store Mover Is Missing Its Canon, Board, Camera View Or Camera Mover; the board is placed by what is set.", this);
        }

        if (cam is not null)
        {
            cam.OnViewUpdated -= CamOnOnViewUpdated;
            cam.OnViewUpdated += CamOnOnViewUpdated;
        }

        CurrentY = TargetY;
        StopAllRoutines();
        Moving = false;
        StartRoutine(IeWatch());
    }

    public void TriggerUpdatePosition() => _needUpdatePosition = true;

    /// <summary>Rotating boards stay where they are.</summary>
    public void TryUpdatePosition()
    {
        if (ballStoreView?.BallLevel is not { canRotate: true })
        {
            _needUpdatePosition = true;
        }
    }

    protected override void OnDisable() => Moving = false;

    protected override void OnDestroy()
    {
        if (cam is not null)
        {
            cam.OnViewUpdated -= CamOnOnViewUpdated;
        }
    }

    private void CamOnOnViewUpdated() => CurrentY = TargetY;

    private IEnumerator IeWatch()
    {
        while (true)
        {
            if (_needUpdatePosition)
            {
                _needUpdatePosition = false;
                yield return IeMove();
            }

            yield return null;
        }
    }

    private IEnumerator IeMove()
    {
        Moving = true;
        var y1 = TargetY;
        var y0 = CurrentY;
        var duration = MoveDuration(MathF.Abs(y1 - y0));
        var t = 0f;
        while (t < duration)
        {
            CurrentY = y0 + (Math.Clamp(t / duration, 0f, 1f) * (y1 - y0));
            yield return null;
            t += Host.Time.DeltaTime;
        }

        CurrentY = y1;
        Moving = false;
    }

    private float MoveDuration(float distance)
    {
        if (moveSpeed > 0f)
        {
            return distance / moveSpeed;
        }

        Host.Log.Error($"Move Speed Must Be Above 0 (is {moveSpeed}); the board snaps to its place.", this);
        return 0f;
    }
}
