using System.Collections;
using App.Composition;
using Engine;
using GameComponents.Popups;

namespace App.Scenes.Popups;

/// <summary>
/// The map as the level popups see it from the level scene: showing it loads the map scene, and
/// opening a node offers that level once the map is up. After a win the map scene plays the new
/// star and the ship itself and then opens the next node, so that part is left to it. Kept across
/// scenes, since the popups that ask for a node go with the level scene.
/// </summary>
public sealed class LevelMapStandIn : Component, ILevelMap
{
    public const float ClickDelay = 0.5f;

    public AppRoot? root;

    public bool Showing => root is not null && Host.Scenes.ActiveScene.Name == SceneNames.Map;

    public void ShowMap()
    {
        if (!Showing)
        {
            root?.ShowMap();
        }
    }

    public void ShowMapAndClickToCurrentNode()
    {
        ShowMap();
        StartRoutine(IeOpenOnMap(() => root!.Variables.CurrentLevelIndex.Value));
    }

    /// <summary>The map scene opens the next node itself once its ship has sailed there.</summary>
    public void TriggerClickNextNodeIfIsLatestNode()
    {
    }

    /// <summary>The map scene lights the new star itself as it opens after a win.</summary>
    public void PlayAnimGotNewStar()
    {
    }

    public void PlayAnimReachLevel(Action callBack) => StartRoutine(IeWhenShowing(callBack));

    private IEnumerator IeWhenShowing(Action callBack)
    {
        yield return new WaitUntil(() => Showing);
        callBack();
    }

    private IEnumerator IeOpenOnMap(Func<int> levelIndex)
    {
        yield return new WaitUntil(() => Showing);
        yield return new WaitForSeconds(ClickDelay);
        root!.OpenLevel(levelIndex());
    }
}
