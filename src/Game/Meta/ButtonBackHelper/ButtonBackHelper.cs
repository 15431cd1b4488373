using Engine;
using GameComponents.Popups.PopupConfirmQuit;
using GameComponents.Popups.PopupOpenLevel;
using Packs.Popup;
using Packs.UiKitPack;

namespace GameComponents.ButtonBackHelper;

/// <summary>
/// The back key (Escape, or a gamepad's B) goes back one step: a popup on top whose window has a
/// way back (its Cancel, Stay or Close) takes it there itself; a level-start popup on top is
/// dismissed; otherwise the quit confirmation opens, or closes when it is showing. A layer above
/// the popups (an ad, the cover of a fade) or beside them (the keys help) keeps the key. The pad's
/// Start opens and closes the scene's menu, and is back too where the scene has none.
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
        var back = KitInput.Back(input) || start;
        if (!back || popupEvent?.PopupManager is not { } manager)
        {
            return;
        }

        var order = Host.Services.Get<KitFocusOrder>();
        if (!order.KeysBelongTo(manager.SceneObject))
        {
            return;
        }

        var top = order.Top;
        if (start && menuPopup is not null)
        {
            if (top is null || top.SceneObject == menuPopup.SceneObject)
            {
                input.ConsumeButton(GamepadButton.Start);
                Toggle(menuPopup);
            }

            return;
        }

        if (top is { onBack.ListenerCount: > 0 })
        {
            return;
        }

        KitInput.ConsumeBack(input);
        input.ConsumeButton(GamepadButton.Start);
        if (top is null && TopPopup(manager) is PopupOpenLevel levelStart)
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
