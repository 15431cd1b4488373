using System.Numerics;

namespace GameComponents.GameView.BallStore;

/// <summary>Something that occupies one or more cells of the board.</summary>
public interface IBallView
{
    /// <summary>Every cell the ball occupies, in its parent's frame.</summary>
    Vector3[] AllLocalPositions { get; }
}
