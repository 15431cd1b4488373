namespace App.Scenes.Level;

/// <summary>Tuning of the level scene, in world units and seconds.</summary>
public static class LevelSettings
{
    /// <summary>The launcher's centre; the camera and the board are placed relative to it.</summary>
    public const float CanonY = 0f;

    public const float CanonRadius = 0.95f;
    public const float RingTurnSpeed = 720f;
    public const float SwapTouchRadius = 1.6f;

    /// <summary>The view is at least this wide, so the whole field and a margin are always seen.</summary>
    public const float MinViewWidth = 11.8f;

    public const float MinViewHeight = 16f;

    public const float SpaceBelowCanon = 2.2f;
    public const float SpaceAboveBoard = 2.8f;
    public const float IntroIdle = 0.6f;
    public const float IntroPanSpeed = 9f;
    public const float IntroMaxTime = 1.6f;

    public const float BoardMinSpaceAboveCanon = 6f;
    public const float BoardMaxSpaceWithTop = 2.8f;

    /// <summary>From the HUD's lower edge to the centre of the board's top row: a ball's radius and a little air.</summary>
    public const float BoardGapBelowHud = 0.7f;
    public const float BoardMoveSpeed = 5f;

    public const float ShotSpeed = 26f;
    public const int ShotSortingOrder = 26;
    public const int CanonSortingOrder = 24;

    /// <summary>Degrees per second the keys and a fully pushed stick turn the aim; with Shift, the fine speed.</summary>
    public const float AimTurnSpeed = 60f;

    public const float AimFineTurnSpeed = 12f;

    /// <summary>A stick pushed less than this far turns nothing, so a worn pad does not drift.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>How often per level H may show the bot's shot.</summary>
    public const int HintsPerLevel = 3;

    /// <summary>Balls a revive gives the launcher once its video was watched to the end.</summary>
    public const int ReviveBalls = 5;

    /// <summary>Balls the extra-balls booster adds to a level.</summary>
    public const int BoosterBalls = 5;

    /// <summary>A first win of every level whose number is a multiple of this earns a booster, the two kinds in turn.</summary>
    public const int LevelsPerBooster = 3;
}
