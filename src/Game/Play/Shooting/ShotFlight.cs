using System.Numerics;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.Shooting;

/// <summary>The state of one shot for the length of its flight.</summary>
internal sealed class ShotFlight(List<Vector2> lineToShoot, BallShootingTemplateView? view, List<BallView> transparentBalls)
{
    public List<Vector2> LineToShoot { get; } = lineToShoot;

    /// <summary>None when the type has no flying template: the shot still lands, unseen.</summary>
    public BallShootingTemplateView? View { get; } = view;

    /// <summary>Transparent balls that this shot may still burst; each goes at most once.</summary>
    public List<BallView> TransparentBalls { get; } = transparentBalls;

    public float Length { get; set; }

    /// <summary>The landing point in the level's frame, so that the cell moves with the board.</summary>
    public Vector3 LastLocalPoint { get; set; }

    public Vector2? OldWorldPositionOfBall { get; set; }

    public List<Vector3> PointHistory { get; } = new(64);

    /// <summary>The history index of the last bounce; a turn spread over two frames is one bounce.</summary>
    public int LastBounceIndex { get; set; } = -1;
}
