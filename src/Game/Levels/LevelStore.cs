using Engine;

namespace GameComponents.Levels;

/// <summary>
/// The ordered list of level texts. Each request loads its text afresh through the host's text
/// assets and hands back the parsed record on the main thread in a later frame.
/// </summary>
public sealed class LevelStore(GameHost host)
{
    private const int WrapLength = 150;

    /// <summary>Text asset keys, one per level, in play order.</summary>
    public List<string> levels = [];

    public int LevelCount => levels.Count;

    public void GetLevel(int levelIndex, Action<BallLevelDataFormat>? levelCallback)
    {
        var clamped = GetClampLevelIndex(levelIndex);
        host.Log.Warning($"{levelIndex}=>{clamped} TotalLevel:{LevelCount}: level index {levelIndex} was asked for and index {clamped} is loaded.");
        LoadData(clamped, levelCallback);
    }

    /// <summary>Past the end, indices cycle through the 150 levels that end one before the last.</summary>
    public int GetClampLevelIndex(int levelIndex)
    {
        var count = LevelCount;
        if (levelIndex >= count)
        {
            levelIndex = count + ((levelIndex - count) % WrapLength) - (WrapLength + 1);
        }

        if (levelIndex < 0)
        {
            return 0;
        }

        return levelIndex > count - 1 ? count - 1 : levelIndex;
    }

    public void LoadData(int clampedIndex, Action<BallLevelDataFormat>? level)
    {
        LoadJsonString(clampedIndex, text =>
        {
            host.Log.Info("JSON: " + text);
            var data = BallLevelDataFormat.FromJson(text, message => host.Log.Error(message));
            level?.Invoke(data);
        });
    }

    /// <summary>Calls back with the level's text, or the empty text when it cannot be loaded.</summary>
    public void LoadJsonString(int levelIndex, Action<string> callBack)
    {
        if (levelIndex < 0 || levelIndex >= LevelCount)
        {
            host.Log.Error($"The level list has no level {levelIndex} (it holds {LevelCount}); check the level manifest.");
            host.MainThread.Post(() => callBack(string.Empty));
            return;
        }

        var handle = host.TextAssets.LoadAsync(levels[levelIndex]);
        handle.Completed += completed =>
        {
            try
            {
                if (!completed.Succeeded)
                {
                    host.Log.Error($"Level text '{completed.Key}' cannot be loaded; the level is built empty.");
                }

                callBack(completed.Succeeded ? completed.Text ?? string.Empty : string.Empty);
            }
            finally
            {
                completed.Release();
            }
        };
    }
}
