using App.Catalog;
using Engine;
using GameComponents.Maps;

namespace App.Scenes.Map;

/// <summary>What the map does first, by why it was opened.</summary>
public sealed class MapStartTrigger : Component
{
    public MapAreaView? mapAreaView;
    public MapAreaViewInstanceObject? instance;
    public GameVariables? variables;
    public MapArrival arrival;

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
                map.InvokeDelay(MapSettings.ClickLatestDelay, instance.TriggerClickLatestNode);
                break;
            case MapArrival.AfterWin:
                playing.Value = Math.Clamp(playing.Value, 0, Math.Max(0, map.levelCount - 1));
                map.ShowMap();
                instance.PlayAnimGotNewStar();
                if (playing.Value + 1 < map.levelCount)
                {
                    instance.PlayAnimReachLevel(() =>
                    {
                        instance.TriggerClickNextNodeIfIsLatestNode();
                        playing.Value++;
                    });
                }
                else
                {
                    // After the last level there is no next node: its own opens again.
                    map.InvokeDelay(MapSettings.ClickLatestDelay, instance.TriggerClickLatestNode);
                }

                break;
            default:
                playing.Value = Math.Clamp(playing.Value, 0, Math.Max(0, map.levelCount - 1));
                map.ShowMap();
                break;
        }
    }
}
