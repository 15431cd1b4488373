namespace GameComponents.Popups;

/// <summary>What the level popups ask of the map: show it, open a node, play its star and ship animations.</summary>
public interface ILevelMap
{
    /// <summary>Whether the map is what the player sees.</summary>
    bool Showing { get; }

    void ShowMap();

    /// <summary>Shows the map and, a moment later, opens the node of the level just played.</summary>
    void ShowMapAndClickToCurrentNode();

    /// <summary>Opens the next node when the level just won was the latest one.</summary>
    void TriggerClickNextNodeIfIsLatestNode();

    void PlayAnimGotNewStar();

    /// <summary>Moves the ship to the next node; <paramref name="callBack"/> runs once it is there.</summary>
    void PlayAnimReachLevel(Action callBack);
}
