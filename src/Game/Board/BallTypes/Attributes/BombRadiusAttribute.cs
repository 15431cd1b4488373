namespace GameComponents.BallTypes;

/// <summary>Destroys every ball within <see cref="Radius"/> grid steps when removed.</summary>
public sealed class BombRadiusAttribute : BallTypeAttribute
{
    public int radius;

    public int Radius => radius;
}
