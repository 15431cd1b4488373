/*
 * Advances saved progress by a given number of levels, one at a time, and reports the result in a
 * toast. A count of zero or less passes nothing but still shows the toast.
 */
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

        for (var i = 0; i < count; i++)
        {
            PassLevel(savedLevelResultObject);
        }

        toastEvent?.InvokeEventShowToast(string.Format(CultureInfo.InvariantCulture, "BiggestLevelPassed:{0}", savedLevelResultObject.BiggestLevelIndexPassed()));
    }

    private void PassLevel(SavedLevelResultObject results)
    {
        // Read afresh on each pass, since the result saved by the previous pass can move it on.
        var next = results.BiggestLevelIndexPassed() + 1;
        levelIndex?.Value = next;
        // The upper bound is exclusive, so this gives 1, 2 or 3 stars.
        results.SetData(next, new LevelResultData { star = Host.Random.Range(1, 4) });
    }
}
