using System.Globalization;
using GameComponents.Maps;
using Packs.DataManager;
using Packs.Toast;

namespace GameComponents.Popups.PopupDebug;

/// <summary>A developer's shortcut: passes levels with random stars and says how far that went.</summary>
public class PopupDebug : Packs.Popup.Popup
{
    public SavedLevelResultObject? savedLevelResultObject;
    public SavedDataIntObject? levelIndex;
    public ToastEvent? toastEvent;

    public void PassLevel(int count)
    {
        if (savedLevelResultObject is null)
        {
            return;
        }

        var passed = 0;
        while (passed < count && PassLevel(savedLevelResultObject))
        {
            passed++;
        }

        toastEvent?.InvokeEventShowToast(string.Format(CultureInfo.InvariantCulture, "BiggestLevelPassed:{0}", savedLevelResultObject.BiggestLevelIndexPassed()));
    }

    /// <summary>False once there is no level left to pass: the popup never goes past the last one.</summary>
    private bool PassLevel(SavedLevelResultObject results)
    {
        var next = results.BiggestLevelIndexPassed() + 1;
        if (!results.LevelExists(next))
        {
            Host.Log.Warning($"There is no level {next + 1} to pass: every level is passed.", this);
            return false;
        }

        levelIndex?.Value = next;
        results.SetData(next, new LevelResultData { star = Host.Random.Range(1, 4) });
        return true;
    }
}
