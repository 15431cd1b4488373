namespace GameComponents.BallTypes;

/// <summary>The ball radius, which fixes the grid spacing and the aim's collision radius.</summary>
public sealed class BallConfig
{
    public float ballRadius = 0.5f;

    public float BallRadius => ballRadius;
}
