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
        });
    }

    public void ReloadLevel() => LoadLevel(_lastLevelLoaded);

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
