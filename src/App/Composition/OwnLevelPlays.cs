using GameComponents.Levels.Made;
using GameComponents.Popups;

namespace App.Composition;

/// <summary>One of the player's own levels played from "My levels": a win keeps its best stars and score, and the map's "My levels" opens again with how it went.</summary>
public static class OwnLevelPlays
{
    public static OutsidePlay Of(AppRoot root, MadeLevel level)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(level);
        return new OutsidePlay(level.Record, level.Name, result =>
        {
            if (result.Won)
            {
                root.MadeLevelBook.RecordWin(level.Number, result.Stars, result.Score);
            }

            var played = new PlayedResult(result.Won, result.Stars, result.Score);
            root.Flow.ShowMap(popups => popups.MyLevels.OpenWithResult(level.Number, played));
        });
    }
}
