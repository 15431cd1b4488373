using GameComponents.GameView.BallStore;
using GameComponents.Levels.Authoring;

namespace GameComponents.Levels.Editor;

/// <summary>
/// The settings of a level being made, beside its balls.
/// </summary>
/// <param name="BallCount">Balls the player may shoot.</param>
/// <param name="Goal">What wins the level.</param>
/// <param name="Needed">Targets or stars needed to win; 0 means all of them.</param>
/// <param name="CanRotate">The board turns when hit.</param>
/// <param name="RotateCenter">The cell it turns about.</param>
/// <param name="HeldByStone">The board hangs on its first source stone instead of its top row.</param>
/// <param name="LauncherColours">The colours the launcher deals; empty means every colour on the board.</param>
/// <param name="StarsPercent">The star thresholds measured on the level as it stands; none until it is proven.</param>
public sealed record DraftSettings(
    int BallCount,
    LevelGoal Goal,
    int Needed,
    bool CanRotate,
    GridPosition RotateCenter,
    bool HeldByStone,
    IReadOnlyList<string> LauncherColours,
    IReadOnlyList<float>? StarsPercent = null)
{
    public const int MinBallCount = 1;
    public const int MaxBallCount = 200;

    public static DraftSettings Default { get; } = new(30, LevelGoal.Clear, 0, false, new GridPosition(5, -4), false, []);
}
