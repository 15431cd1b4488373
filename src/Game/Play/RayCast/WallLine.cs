using System.Numerics;

namespace GameComponents.GameView.RayCast;

/// <summary>One boundary of the aim: a vertical (0, 1) or horizontal (1, 0) line that reflects or ends the ray.</summary>
public readonly record struct WallLine(Vector2 point, Vector2 direction, bool bounce);
