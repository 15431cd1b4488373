using Engine;
using Packs.DataManager;
using Packs.Popup;

namespace GameComponents.TriggerTutorialWhenFadedOut;

/// <summary>Once a fade has uncovered the first level, its tutorial popup opens.</summary>
public class TriggerTutorialWhenFadedOut : Component
{
    public SavedDataIntObject? playingLevelIndex;
    public PopupEvent? popupEvent;

    public void TriggerFadedOut()
    {
        if ((playingLevelIndex?.Value ?? -1) == 0)
        {
            popupEvent?.PopupManager?.GetPopup<Popups.PopupTutorialLevel1.PopupTutorialLevel1>()?.Open();
        }
    }
}
