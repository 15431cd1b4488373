using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.Canon;

/// <summary>One ball's part of a ring rotation.</summary>
internal readonly record struct RingTurn(BallView Ball, float From, float To, float Duration);
