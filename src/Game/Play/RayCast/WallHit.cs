using System.Numerics;

namespace GameComponents.GameView.RayCast;

/// <summary>Where the ray meets a boundary, and its direction after it.</summary>
public readonly record struct WallHit(bool isEnd, Vector2 point, Vector2 newDirection);
