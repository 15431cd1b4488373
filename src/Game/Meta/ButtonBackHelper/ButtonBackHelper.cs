using Engine;
using GameComponents.Popups.PopupConfirmQuit;
using GameComponents.Popups.PopupOpenLevel;
using Packs.Popup;

namespace GameComponents.ButtonBackHelper;

/// <summary>
/// The back key (Escape, or a gamepad's B) closes the level-start popup when that is the popup on top;
/// otherwise it opens the quit confirmation, or closes it when it is showing, and other popups stay as
/// they are. The pad's Start opens and closes the scene's menu, and is back too where the scene has none.
/// </summary>
public class ButtonBackHelper : Component
{
    public PopupEvent? popupEvent;

    [MayBeEmpty]
    public Popup? menuPopup;

    protected override void Update()
    {
        var input = Host.Input;
        var start = input.WasButtonPressed(GamepadButton.Start);
        if (start && menuPopup is not null)
        {
            Toggle(menuPopup);
            return;
        }

        var back = input.WasKeyPressed(Key.Escape) || input.WasButtonPressed(GamepadButton.B) || start;
        if (!back || popupEvent?.PopupManager is not { } manager)
        {
            return;
        }

        if (TopPopup(manager) is PopupOpenLevel levelStart)
        {
            levelStart.Dismiss();
            return;
        }

        if (manager.GetPopup<PopupConfirmQuit>() is { } quit)
        {
            Toggle(quit);
        }
    }

    /// <summary>The showing popup opened last: popups go to the end of their siblings as they open.</summary>
    private static Popup? TopPopup(PopupManager manager)
    {
        var children = manager.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].SceneObject.GetComponent<Popup>() is { Showing: true } popup)
            {
                return popup;
            }
        }

        return null;
    }

    private static void Toggle(Popup popup)
    {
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
