/*
 * Turns pointer input into balls placed on the board. Each update picks and shows the next ball,
 * moves the burst line, and then either computes and shows the aim line while the pointer is held,
 * or hides it and places the ball on release. The line stored in _line during one update is what a
 * release in a later update uses. Nothing happens until the camera, the ray caster and a loaded
 * level are all present.
 */
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using GameComponents.GameView.RayCast;

namespace App.Scenes.Board;

/// <summary>
/// Lets a player try the board before the launcher exists: holding the pointer shows the aim from
/// the bottom of the view, releasing places the next ball where the aim ends.
/// </summary>
public sealed class ClickToPlace : Component
{
    public const float MaxAimAngle = 80f;
    public const float ShootPointAboveBottom = 1.6f;
    public const int NextBallSortingOrder = 25;
    private const int ColoursOffered = 4;

    public Camera? camera;
    public RayCastView? rayCastView;
    public BallStoreView? ballStoreView;
    public BallDestroyEffect? ballDestroyEffect;
    public BallDropEffect? ballDropEffect;
    public Func<BallTypeId, Sprite?> pictureOf = _ => null;
    public SpriteRenderer? nextBall;

    /// <summary>
    /// Holds the latest valid aim, and is cleared by any update that does not aim. Moving to a
    /// forbidden angle before letting go therefore cancels the placement.
    /// </summary>
    private List<Vector2>? _line;
    private BallTypeId? _next;

    public Vector2 ShootPoint
    {
        get
        {
            var bottom = camera?.ViewportToWorldPoint(Vector3.Zero).Y ?? 0f;
            return new Vector2(0f, bottom + ShootPointAboveBottom);
        }
    }

    protected override void Update()
    {
        if (camera is null || rayCastView is null || ballStoreView?.BallLevel is null)
        {
            return;
        }

        ShowNextBall();
        if (ballDropEffect is not null)
        {
            BoardEffects.PlaceBurstLine(ballDropEffect, camera);
        }

        var input = Host.Input;
        if (input.PointerHeld && _next is not null && IsBoardQuiet() && TryAim(input.PointerPosition, out var direction))
        {
            _line = rayCastView.GetLineData(ShootPoint, direction);
            rayCastView.ShowRay(_next, _line);
        }
        else
        {
            rayCastView.Hide();
            if (!input.PointerHeld)
            {
                // This has to come before _line is cleared, because the end of that line is where
                // the ball goes.
                PlaceAtEndOfAim();
            }

            _line = null;
        }
    }

    /// <summary>
    /// A missing effect counts as finished, so the board can be played without effects.
    /// </summary>
    private bool IsBoardQuiet() => !(ballDestroyEffect?.Destroying ?? false) && !(ballDropEffect?.Dropping ?? false);

    private bool TryAim(Vector2 pointer, out Vector2 direction)
    {
        var world = camera!.ScreenToWorldPoint(new Vector3(pointer, 0f));
        var d = new Vector2(world.X, world.Y) - ShootPoint;
        direction = Vector2.Zero;
        // A pointer on the shoot point gives no direction, and normalising a zero vector would
        // yield NaN.
        if (d.Length() <= 1e-5f)
        {
            return false;
        }

        direction = Vector2.Normalize(d);
        // The angle is measured from straight up: a direction with Y = 0.5 is 60 degrees and
        // allowed, a level one is 90 and refused. Clamping keeps rounding errors inside the range
        // that Acos accepts.
        var angle = MathF.Acos(Math.Clamp(direction.Y, -1f, 1f)) * 180f / MathF.PI;
        return angle < MaxAimAngle;
    }

    private void PlaceAtEndOfAim()
    {
        // A line needs two points or more, its start and an end.
        if (_line is not { Count: > 1 } line || _next is null || !Host.Input.PointerReleased)
        {
            return;
        }

        ballStoreView!.Place(_next, new Vector3(line[^1], 0f));
        // Clearing the ball makes ShowNextBall choose a new one on the next update.
        _next = null;
    }

    private void ShowNextBall()
    {
        if (_next is null)
        {
            var colours = ballStoreView!.GetAllColorBallType();
            // At most the first four colours are offered, fewer if the board has fewer. With none
            // the ball stays null, aiming is blocked and the choice is tried again on the next
            // update.
            _next = colours.Count == 0 ? null : colours[Host.Random.Range(0, Math.Min(ColoursOffered, colours.Count))];
        }

        if (nextBall is not null)
        {
            nextBall.Sprite = _next is null ? null : pictureOf(_next);
            nextBall.Transform.Position = new Vector3(ShootPoint, 0f);
        }
    }
}
