namespace GameComponents.Maps;

/// <summary>The best stars and the best score earned in one reached level: 0 while it is unlocked but not yet won.</summary>
[Serializable]
public sealed class LevelResultData
{
    public int star;

    /// <summary>The best score of a win; 0 in a data file written before scores were kept.</summary>
    public int score;
}
