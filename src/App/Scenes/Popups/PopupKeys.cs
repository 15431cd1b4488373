using Engine;
using GameComponents.Popups.PopupDebug;
using Packs.Popup;
using Packs.UiKitPack;

namespace App.Scenes.Popups;

/// <summary>
/// P opens the scene's settings and, for a developer (--dev), F2 the developer's popup; a second
/// press closes them. Neither opens over another popup or layer: the one on top keeps the keys.
/// </summary>
public sealed class PopupKeys : Component
{
    public PopupEvent? popupEvent;

    /// <summary>The settings of the scene P belongs to; each scene names its own.</summary>
    public Popup? settingsPopup;

    /// <summary>F2 opens the developer's popup only when the game was started for a developer.</summary>
    public bool developer;

    protected override void Update()
    {
        if (popupEvent?.PopupManager is not { } manager)
        {
            return;
        }

        var input = Host.Input;
        if (input.WasKeyPressed(Key.P))
        {
            Toggle(settingsPopup, Key.P);
        }
        else if (developer && input.WasKeyPressed(Key.F2))
        {
            Toggle(manager.GetPopup<PopupDebug>(), Key.F2);
        }
    }

    private void Toggle(Popup? popup, Key key)
    {
        var top = Host.Services.Get<KitFocusOrder>().Top;
        if (popup is null || (top is not null && top.SceneObject != popup.SceneObject))
        {
            return;
        }

        Host.Input.ConsumeKey(key);
        if (popup.Showing)
        {
            popup.Close();
        }
        else
        {
            popup.Open();
        }
    }
}
