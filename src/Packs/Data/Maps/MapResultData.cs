namespace GameComponents.Maps;

/// <summary>The player's progress: one entry per reached level, absent until the first one is made.</summary>
[Serializable]
public sealed class MapResultData
{
    public Dictionary<int, LevelResultData>? LevelResults;
}
