namespace GameComponents.BallTypes;

/// <summary>The shape drawn on a plain ball, so that colour-blind players can tell the colours apart.</summary>
public enum BallSymbol
{
    Heart,
    Square,
    Star,
    Triangle,
    Circle,
    Diamond,
}
