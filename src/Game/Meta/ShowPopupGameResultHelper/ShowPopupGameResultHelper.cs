/*
 * Holds a request for the result popup in a routine that polls the drop effect and the flying
 * counter, then opens it through the popup manager; one flag turns away requests made meanwhile.
 */
using System.Collections;
using Engine;
using GameComponents.GameView.Effects;
using Packs.DataManager;
using Packs.Popup;

namespace GameComponents.ShowPopupGameResultHelper;

/// <summary>Opens the result popup once the board is quiet: nothing dropping and no rescued target still flying.</summary>
public class ShowPopupGameResultHelper : Component
{
    public PopupEvent? popupEvent;
    public BallDropEffect? ballDropEffect;
    public SavedDataIntObject? flyingCount;

    private bool _waiting;

    public bool Waiting => _waiting;

    public void TriggerShowPopup()
    {
        if (_waiting)
        {
            Host.Log.Warning("Waiting Show Popup, Cant Call Again! The result popup is already on its way; this second call is ignored.", this);
            return;
        }

        StartRoutine(IeShowPopup());
    }

    /// <summary>
    /// Without this reset, a wait cut short by disabling would leave the flag set and later
    /// requests refused.
    /// </summary>
    protected override void OnDisable() => _waiting = false;

    private IEnumerator IeShowPopup()
    {
        _waiting = true;
        // A missing effect or counter counts as quiet, as does a count below zero.
        yield return new WaitUntil(() => !(ballDropEffect?.Effecting ?? false) && (flyingCount?.Value ?? 0) <= 0);
        yield return null;
        popupEvent?.PopupManager?.GetPopup<Popups.PopupGameResult.PopupGameResult>()?.Open();
        _waiting = false;
    }
}
