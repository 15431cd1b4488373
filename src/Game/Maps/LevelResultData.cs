namespace GameComponents.Maps;

/// <summary>The stars earned in one reached level: 0 while it is unlocked but not yet won.</summary>
[Serializable]
public sealed class LevelResultData
{
    public int star;
}
