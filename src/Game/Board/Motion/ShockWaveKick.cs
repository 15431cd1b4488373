using System.Numerics;

namespace GameComponents.GameView.BallStore;

/// <summary>One ball's kick in a shock wave and the time after the placement at which it starts.</summary>
internal readonly record struct ShockWaveKick(float Delay, Vector2 Kick, BallView Ball);
