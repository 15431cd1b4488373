using System.Collections;
using App.Composition;
using Engine;
using GameComponents.Popups;

namespace App.Scenes.Popups;

/// <summary>
/// The map as the level popups see it from the level scene: showing it loads the map scene, and
/// opening a node offers that level once the map is up. After a win the map scene plays the new
/// star and the ship itself; what the result popup asks to follow the ship (the rate invitation
/// or an ad) is kept here for the map to run once the ship has arrived, and the map opens the next
/// node once that is over. Kept across scenes, since the popups that ask for a node go with the level scene.
/// </summary>
public sealed class LevelMapStandIn : Component, ILevelMap
{
    public const float ClickDelay = 0.5f;

    public AppRoot? root;

    private Action? _afterTheShip;

    public bool Showing => root is not null && Host.Scenes.ActiveScene.Name == SceneNames.Map;

    /// <summary>The result popup's follow-up has run and asked for the next node.</summary>
    public bool FollowUpDone { get; private set; } = true;

    public void ShowMap()
    {
        if (!Showing)
        {
            root?.Flow.ShowMap();
        }
    }

    public void ShowMapAndClickToCurrentNode()
    {
        ShowMap();
        StartRoutine(IeOpenOnMap(() => root!.Variables.CurrentLevelIndex.Value));
    }

    /// <summary>The follow-up asks for the next node: the map scene opens it once nothing covers the map.</summary>
    public void TriggerClickNextNodeIfIsLatestNode() => FollowUpDone = true;

    /// <summary>The map scene lights the new star itself as it opens after a win.</summary>
    public void PlayAnimGotNewStar()
    {
    }

    /// <summary>The map scene sails the ship itself; <paramref name="callBack"/> is what follows once it has arrived.</summary>
    public void PlayAnimReachLevel(Action callBack)
    {
        _afterTheShip = callBack;
        FollowUpDone = false;
    }

    /// <summary>
    /// Runs what the result popup asked to follow the ship, once; false when nothing was asked, so
    /// the map goes on to the next node by itself.
    /// </summary>
    public bool RunFollowUp()
    {
        var followUp = _afterTheShip;
        _afterTheShip = null;
        if (followUp is null)
        {
            FollowUpDone = true;
            return false;
        }

        followUp();
        return true;
    }

    private IEnumerator IeOpenOnMap(Func<int> levelIndex)
    {
        yield return new WaitUntil(() => Showing);
        yield return new WaitForSeconds(ClickDelay);
        root!.Flow.OpenLevel(levelIndex());
    }
}
