namespace GameComponents.Levels;

/// <summary>
/// How big a level may be, so that a broken or hostile record cannot stall the game: at most
/// <see cref="MaxBalls"/> balls spread over at most <see cref="MaxRows"/> rows. A ball lies on a sane
/// board when its cell is within <see cref="MaxRows"/> rows of the top and at most one play-field
/// width beside the field.
/// </summary>
public static class LevelLimits
{
    public const int MaxBalls = 5_000;
    public const int MaxRows = 500;
}
