using App.Catalog;
using Engine;
using GameComponents.Maps;
using Packs.Popup;

namespace App.Scenes.Map;

/// <summary>
/// What the map does first, by why it was opened. The level's start popup that follows the arrival
/// stays away when the player has opened a popup of their own (the settings) in the meantime.
/// </summary>
public sealed class MapStartTrigger : Component
{
    public MapAreaView? mapAreaView;
    public MapAreaViewInstanceObject? instance;
    public GameVariables? variables;
    public PopupEvent? popupEvent;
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
                instance.PlayAnimGotNewStar();
                if (playing.Value + 1 < map.levelCount)
                {
                    instance.PlayAnimReachLevel(() =>
                    {
                        UnlessAPopupIsUp(instance.TriggerClickNextNodeIfIsLatestNode);
                        playing.Value++;
                    });
                }
                else
                {
                    // After the last level there is no next node: its own opens again.
                    map.InvokeDelay(MapSettings.ClickLatestDelay, () => UnlessAPopupIsUp(instance.TriggerClickLatestNode));
                }

                break;
            default:
                playing.Value = Math.Clamp(playing.Value, 0, Math.Max(0, map.levelCount - 1));
                map.ShowMap();
                break;
        }

        afterShowing?.Invoke();
    }

    private void UnlessAPopupIsUp(Action open)
    {
        if (popupEvent?.PopupManager is not { GetShowingPopup.Count: > 0 })
        {
            open();
        }
    }
}
