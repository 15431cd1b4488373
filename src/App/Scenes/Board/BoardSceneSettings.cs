namespace App.Scenes.Board;

/// <summary>How the camera frames the play field, in world units.</summary>
public static class BoardSceneSettings
{
    /// <summary>Room beside the field so that the outer balls do not touch the window edge.</summary>
    public const float SideMargin = 0.4f;

    public const float TopMargin = 0.8f;

    /// <summary>Room below the lowest ball for the launcher and the aim.</summary>
    public const float LauncherSpace = 6f;

    public const int BackgroundSortingOrder = -100;
}
