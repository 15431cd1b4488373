using System.Collections;
using App.Composition;
using Engine;
using GameComponents.Popups;

namespace App.Scenes.Popups;

/// <summary>
/// The map as the level popups see it while the map scene has no nodes yet: showing it loads the
/// map scene, and opening a node offers that level once the map is up. Kept across scenes, since
/// the popups that ask for a node go with the level scene.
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

    /// <summary>The furthest level is the next one only when the level just won was the latest; a replayed old level opens nothing.</summary>
    public void TriggerClickNextNodeIfIsLatestNode()
    {
        if (root is not null && root.Variables.CurrentLevelIndex.Value + 1 == root.Variables.LevelResults.BiggestLevelIndexPassed())
        {
            StartRoutine(IeOpenOnMap(() => root.FurthestUnlockedLevelIndex));
        }
    }

    /// <summary>The stand-in map has no nodes to light a star on.</summary>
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
