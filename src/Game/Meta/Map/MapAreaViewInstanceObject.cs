/*
 * Passes calls on to the map held in Instance, so callers need no reference to the scene it lives
 * in. Each call looks the map up afresh through Live. Showing, hiding and clicking do nothing
 * without a live map, while the two animation calls go through Required, which logs an error. Both
 * animations take their level from levelIndex, or 0 when it is unbound.
 */
using Engine;
using Packs;
using Packs.DataManager;

namespace GameComponents.Maps;

/// <summary>How popups and other scenes reach the map: the one enabled last.</summary>
public sealed class MapAreaViewInstanceObject(string name, Log log) : SharedAssetObject(name)
{
    public const float ClickCurrentNodeDelay = 0.5f;

    [MayBeUnbound("A hook for a sound as the ship sets sail; the map sails it itself.")]
    public readonly SceneEvent onPlayAnimReachLevel = new();

    /// <summary>The level just played.</summary>
    public SavedDataIntObject? levelIndex;
    public SavedLevelResultObject? savedLevelResultObject;

    public MapAreaView? Instance { get; set; }

    /// <summary>
    /// A destroyed map can still be referenced by Instance, so it is treated here as null.
    /// </summary>
    private MapAreaView? Live => Instance is { SceneObject.IsDestroyed: false } map ? map : null;

    public void ShowMap() => Live?.ShowMap();

    public void ShowMapAndClickToCurrentNode()
    {
        if (Live is not { } map)
        {
            return;
        }

        map.ShowMap();
        map.InvokeDelay(ClickCurrentNodeDelay, map.TriggerOnClickCurrentNode);
    }

    public void HideMap() => Live?.Hide();

    public void PlayAnimGotNewStar()
    {
        var map = Required();
        var level = levelIndex?.Value ?? 0;
        map?.TriggerGotStar(level, savedLevelResultObject?.GetData(level)?.star ?? 0);
    }

    public void PlayAnimReachLevel(Action? callBack)
    {
        // Raised before the map is looked up, so listeners hear it even when no ship can move.
        onPlayAnimReachLevel.Invoke();
        var level = levelIndex?.Value ?? 0;
        if (Required() is { } map)
        {
            // With levelIndex at 4, the ship goes from node 4 to node 5.
            map.TriggerShipMove(level, level + 1, callBack);
        }
        else
        {
            // Without a map the callback runs at once, so the caller's next step still happens.
            callBack?.Invoke();
        }
    }

    public void TriggerClickLatestNode() => Live?.TriggerOnClickLatestNode();

    public void TriggerClickNextNodeIfIsLatestNode() => Live?.TriggerClickNextNodeIfIsLatestNode();

    private MapAreaView? Required()
    {
        if (Live is null)
        {
            log.Error("No map is shown for the animation.");
        }

        return Live;
    }
}
