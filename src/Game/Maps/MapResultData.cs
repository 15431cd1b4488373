namespace GameComponents.Maps;

/// <summary>The player's progress: one entry per reached level, absent until the first one is made; a null entry counts as not reached.</summary>
[Serializable]
public sealed class MapResultData
{
    public Dictionary<int, LevelResultData?>? LevelResults;
}
