using System.Collections;
using Engine;

namespace GameComponents.Popups.PopupConfirmQuit;

/// <summary>"Quit the game?": yes runs the last actions (the save), waits a frame and ends the application.</summary>
public class PopupConfirmQuit : Packs.Popup.Popup
{
    public readonly SceneEvent actionBeforeQuit = new();

    public void TriggerQuit() => StartRoutine(IeQuit());

    private IEnumerator IeQuit()
    {
        actionBeforeQuit.Invoke();
        yield return null;
        Host.Application.Quit();
    }
}
