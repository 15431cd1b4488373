using App.Texts;
using GameComponents.BallTypes;
using GameComponents.Levels;

namespace App.Scenes.Level.Hud;

/// <summary>What a level asks of the player, in the words of the banner and of the start popup.</summary>
public static class LevelGoal
{
    /// <summary>The key that words a goal of <paramref name="targets"/> targets, stars on a star level, friends otherwise; none to clear the board.</summary>
    public static string Key(int targets, bool stars) => targets switch
    {
        <= 0 => TextKeys.BannerGoalClear,
        1 => stars ? TextKeys.BannerGoalOneStar : TextKeys.BannerGoalOneFriend,
        _ => stars ? TextKeys.BannerGoalStars : TextKeys.BannerGoalFriends,
    };

    /// <summary>A record's goal, read as the board will read it: the number it asks for, else every target on it.</summary>
    public static (int Targets, bool Stars) Of(BallLevelDataFormat record, BallCatalog balls)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(balls);
        var types = (record.ballsData ?? []).Select(ball => balls.Find(ball.ballTypeId)).OfType<BallTypeId>().ToList();
        var targets = record.requireTargetRecuse > 0 ? record.requireTargetRecuse : types.Count(type => type.HasAttribute<TargetBallAttribute>());
        var stars = balls.Special.starBall is { } star && types.Exists(type => ReferenceEquals(type, star));
        return (targets, stars);
    }
}
