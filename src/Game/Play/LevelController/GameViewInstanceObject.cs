using Engine;
using GameComponents.Levels;
using Packs;
using Packs.DataManager;

namespace GameComponents.GameView.LevelController;

/// <summary>How screens outside a level reach the level controller: load, reload or stop a level.</summary>
public sealed class GameViewInstanceObject(string name, Log log) : SharedAssetObject(name)
{
    public LevelStore? levelStore;
    [MayBeUnbound("A hook for what follows a level's start; the level scene starts its parts from the controller's onGeneratedLevel.")]
    public readonly SceneEvent<int> onTriggerLoadLevelByIndex = new();
    public SavedDataIntObject? lifeView;
    [MayBeUnbound("Only ReloadLevelAfterLostLife raises it, and no screen replays that way: a replay goes by the map, which offers more lives.")]
    public readonly SceneEvent onTryReloadLevelButNotEnoughLife = new();

    private int _lastLevelLoaded;
    private BallLevelDataFormat? _lastRecord;

    /// <summary>The level controller of the loaded scene, set when it is enabled.</summary>
    public GameView? Instance { get; set; }

    public int LastLevelLoaded => _lastLevelLoaded;

    public void LoadLevel(int index)
    {
        if (levelStore is null)
        {
            log.Error("Cannot load a level: no level store is set.");
            return;
        }

        levelStore.GetLevel(index, record =>
        {
            if (Instance is null)
            {
                log.Error($"Cannot start level {index}: no level controller is loaded.");
                return;
            }

            Instance.StartGame(record, index);
            if (!Instance.GameStarted)
            {
                log.Warning($"Level {index} was not started.");
                return;
            }

            onTriggerLoadLevelByIndex.Invoke(index);
            _lastLevelLoaded = index;
            _lastRecord = null;
        });
    }

    /// <summary>
    /// Starts a level that is not one of the list (a made, imported or daily level) from its record,
    /// at once; it has no place in the list, so nothing that counts levels hears of it.
    /// </summary>
    public void LoadRecord(BallLevelDataFormat record)
    {
        if (Instance is null)
        {
            log.Error("Cannot start a level from its record: no level controller is loaded.");
            return;
        }

        Instance.StartGame(record, OutsideTheList);
        _lastRecord = record;
    }

    /// <summary>The index a level outside the list is started with.</summary>
    public const int OutsideTheList = -1;

    /// <summary>The level last started again: a level outside the list from its record.</summary>
    public void ReloadLevel()
    {
        if (_lastRecord is { } record)
        {
            LoadRecord(record);
        }
        else
        {
            LoadLevel(_lastLevelLoaded);
        }
    }

    public void ReloadLevelAfterLostLife()
    {
        if ((lifeView?.Value ?? 0) > 0)
        {
            ReloadLevel();
        }
        else
        {
            onTryReloadLevelButNotEnoughLife.Invoke();
        }
    }

    public void StopGame() => Instance?.StopGame();
}
