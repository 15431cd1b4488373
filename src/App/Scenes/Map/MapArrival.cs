namespace App.Scenes.Map;

/// <summary>Why the map is opened, which decides what it does first.</summary>
public enum MapArrival
{
    /// <summary>Back from a level that was not won: the map at the level last played.</summary>
    Browse,

    /// <summary>The game's start for a player who has won the first level: the furthest level, whose popup opens a second later.</summary>
    Returning,

    /// <summary>After a win: the level's new stars, the ship sails to the next level and its popup opens.</summary>
    AfterWin,
}
