namespace App.Ads;

/// <summary>What a house ad shows: the game advertising itself.</summary>
public enum HouseCreative
{
    StarLevels,
    WeeklyLevels,
    RescuePandas,
}
