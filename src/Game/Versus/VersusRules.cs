namespace GameComponents.Versus;

/// <summary>The rules of a versus match, counted in balls, rows and frames of 1/60 s.</summary>
public sealed record VersusRules
{
    public const int FramesPerSecond = 60;

    /// <summary>Rows of balls each board starts a round with.</summary>
    public int RowsAtStart { get; init; } = 6;

    /// <summary>How many of the balls one shot drops count for nothing; every further one goes to the opponent as junk.</summary>
    public int FreeDropsPerShot { get; init; } = 2;

    /// <summary>A fresh row comes in at the top this often while the round is played ...</summary>
    public int FramesPerFreshRow { get; init; } = 8 * FramesPerSecond;

    /// <summary>... a little sooner after every row ...</summary>
    public int FramesSoonerPerRow { get; init; } = 30;

    /// <summary>... but never more often than this.</summary>
    public int FewestFramesPerFreshRow { get; init; } = 3 * FramesPerSecond;

    /// <summary>A board shot clear gets this many fresh rows at once.</summary>
    public int RowsWhenCleared { get; init; } = 3;

    public int RoundsToWin { get; init; } = 2;

    public int CountdownFrames { get; init; } = 3 * FramesPerSecond;

    /// <summary>The pause on a round's result before the next round's countdown.</summary>
    public int RoundOverFrames { get; init; } = (int)(2.5f * FramesPerSecond);

    /// <summary>Balls each launcher holds: more than any round can use.</summary>
    public int BallsPerRound { get; init; } = 100_000;

    public static VersusRules Standard { get; } = new();

    /// <summary>The frames until the next fresh row, once <paramref name="rowsPushed"/> rows have come in this round.</summary>
    public int FramesUntilFreshRow(int rowsPushed) =>
        Math.Max(FewestFramesPerFreshRow, FramesPerFreshRow - (FramesSoonerPerRow * Math.Max(0, rowsPushed)));
}
