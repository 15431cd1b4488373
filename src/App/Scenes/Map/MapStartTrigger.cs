using System.Collections;
using App.Catalog;
using App.Scenes.Popups;
using Engine;
using GameComponents.Maps;
using Packs.Popup;
using Packs.UiKitPack;

namespace App.Scenes.Map;

/// <summary>
/// What the map does first, by why it was opened. After a win the steps come in one order,
/// whatever their timing: the new stars, the ship's move, then at most one of the rate invitation
/// or a between-levels ad (as the result popup asks), then the next level's start popup. That popup
/// stays away when the player has opened a popup of their own (the settings) in the meantime.
/// </summary>
public sealed class MapStartTrigger : Component
{
    public MapAreaView? mapAreaView;
    public MapAreaViewInstanceObject? instance;
    public GameVariables? variables;
    public PopupEvent? popupEvent;

    /// <summary>Holds what the won level's result popup asked to follow the ship.</summary>
    public LevelMapStandIn? level;
    public MapArrival arrival;

    /// <summary>What the map opens once it shows: the popup a level played from it goes back to.</summary>
    [MayBeEmpty]
    public Action? afterShowing;

    protected override void Start()
    {
        if (mapAreaView is null || instance is null || variables is null)
        {
            return;
        }

        var map = mapAreaView;
        var playing = variables.CurrentLevelIndex;
        switch (arrival)
        {
            case MapArrival.Returning:
                playing.Value = map.BiggestLevelPassed();
                map.ShowMap();
                map.InvokeDelay(MapSettings.ClickLatestDelay, () => UnlessAPopupIsUp(instance.TriggerClickLatestNode));
                break;
            case MapArrival.AfterWin:
                playing.Value = Math.Clamp(playing.Value, 0, Math.Max(0, map.levelCount - 1));
                map.ShowMap();
                StartRoutine(IeAfterWin(map, instance, variables));
                break;
            default:
                playing.Value = Math.Clamp(playing.Value, 0, Math.Max(0, map.levelCount - 1));
                map.ShowMap();
                break;
        }

        afterShowing?.Invoke();
    }

    private IEnumerator IeAfterWin(MapAreaView map, MapAreaViewInstanceObject access, GameVariables saved)
    {
        var playing = saved.CurrentLevelIndex;
        var stars = saved.LevelResults.GetData(playing.Value)?.star ?? 0;
        var starsShownAt = Host.Time.Time + (stars * MapSettings.DeltaTimeSetStar) + MapSettings.StarPopTime;
        access.PlayAnimGotNewStar();
        var last = playing.Value + 1 >= map.levelCount;
        if (!last)
        {
            var arrived = false;
            access.PlayAnimReachLevel(() => arrived = true);
            yield return new WaitUntil(() => arrived);
        }

        yield return new WaitUntil(() => Host.Time.Time >= starsShownAt);
        if (level is not null && level.RunFollowUp())
        {
            yield return new WaitUntil(() => level.FollowUpDone);
        }

        // An ad opened by the follow-up (or the cover of a fade) lies over the map's popups: the next popup waits for it.
        yield return null;
        yield return new WaitUntil(() => popupEvent?.PopupManager is not { } manager || Host.Services.Get<KitFocusOrder>().KeysBelongTo(manager.SceneObject));
        if (last)
        {
            // After the last level there is no next node: its own opens again.
            yield return new WaitForSeconds(MapSettings.ClickLatestDelay);
            UnlessAPopupIsUp(access.TriggerClickLatestNode);
            yield break;
        }

        UnlessAPopupIsUp(access.TriggerClickNextNodeIfIsLatestNode);
        playing.Value++;
    }

    private void UnlessAPopupIsUp(Action open)
    {
        if (popupEvent?.PopupManager is not { GetShowingPopup.Count: > 0 })
        {
            open();
        }
    }
}
