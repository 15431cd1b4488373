using System.Collections;
using Engine;
using Packs.DataManager;
using Packs.Localization;

namespace GameComponents.LevelHint;

/// <summary>
/// The first time a level that brings in something new starts, shows its hint for a few seconds;
/// the preferences remember which hints were shown.
/// </summary>
public sealed class LevelHintView : Component
{
    public const string ShownKeyPrefix = "ShownHint.";

    public SceneObject? view;
    public SavedDataIntObject? playingLevelIndex;
    public Dictionary<int, TextLocalizeData> hints = [];
    public float showTime = 5f;
    public readonly SceneEvent<string> actionSetText = new();

    private Routine? _showing;

    /// <summary>Shows the hint of the level being played, unless there is none or it was shown before.</summary>
    public void TriggerShow()
    {
        StopRoutine(_showing);
        view?.SetActive(false);
        if (playingLevelIndex is not null && hints.TryGetValue(playingLevelIndex.Value, out var hint))
        {
            ShowOnce(hint);
        }
    }

    /// <summary>Shows <paramref name="hint"/> (one that comes with a moment of play rather than a level), unless it was shown before.</summary>
    public void ShowOnce(TextLocalizeData hint)
    {
        ArgumentNullException.ThrowIfNull(hint);
        if (hint.GetText() is not { } text)
        {
            return;
        }

        var key = ShownKeyPrefix + hint.Name;
        if (Host.Preferences.GetInt(key) != 0)
        {
            return;
        }

        Host.Preferences.SetInt(key, 1);
        StopRoutine(_showing);
        actionSetText.Invoke(text);
        _showing = StartRoutine(IeShow());
    }

    private IEnumerator IeShow()
    {
        view?.SetActive(true);
        yield return new WaitForSeconds(showTime);
        view?.SetActive(false);
    }
}
