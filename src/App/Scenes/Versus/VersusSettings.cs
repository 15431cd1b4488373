using App.Scenes.Level;

namespace App.Scenes.Versus;

/// <summary>Tuning of the versus scene and of the boards it shows, in world units, pixels and seconds.</summary>
public static class VersusSettings
{
    /// <summary>The screen each board is played on, in its own host; the window shows it scaled.</summary>
    public const int BoardScreenWidth = 590;

    public const int BoardScreenHeight = 860;

    /// <summary>A settled ball whose centre is lower than this above the launcher loses the round.</summary>
    public const float LoseLineAboveCanon = 2.5f;

    public const float PushTime = 0.3f;

    public const float LoseLineHeight = 0.12f;

    public const int LoseLineSortingOrder = -5;

    /// <summary>The window a versus match asks for when it opens in a portrait one.</summary>
    public const int WindowWidth = 1280;

    public const int WindowHeight = 720;

    /// <summary>The world height of the board's top line: the top of the fitted view less the space kept above the board.</summary>
    public static float Ceiling
    {
        get
        {
            var aspect = (float)BoardScreenWidth / BoardScreenHeight;
            var viewHeight = MathF.Max(LevelSettings.MinViewHeight, LevelSettings.MinViewWidth / aspect);
            return LevelSettings.CanonY - LevelSettings.SpaceBelowCanon + viewHeight - LevelSettings.BoardMaxSpaceWithTop;
        }
    }

    public static float LoseLineY => LevelSettings.CanonY + LoseLineAboveCanon;
}
