/*
 * Ends the running level once the player confirms leaving it. The game is stopped first; then
 * Middle takes the life and shows the map, run by the fader if there is one and directly
 * otherwise.
 */
using GameComponents.GameView.LevelController;
using GameComponents.ScreenFader;
using Packs.DataManager;
using Packs.InterfaceObject;
using Packs.Popup;

namespace GameComponents.Popups.PopupConfirmGoToMenu;

/// <summary>"Leave this level?": yes stops it, takes a life and goes to the map.</summary>
public class PopupConfirmGoToMenu : Popup
{
    public GameViewInstanceObject? gameViewInstanceObject;
    public SavedDataIntObject? currentLife;
    public ILevelMap? mapAreaViewInstanceObject;
    public InterfaceObject<IScreenFader>? screenFader;

    public void GotoHomeAndDecreaseHealth()
    {
        gameViewInstanceObject?.StopGame();
        void Middle()
        {
            Close();
            TakeLife();
            mapAreaViewInstanceObject?.ShowMap();
        }

        if (screenFader?.Value is { } fader)
        {
            // The condition is true from the start, so the fade has nothing to wait for, and no
            // end callback is needed.
            fader.Fade(Middle, () => true, null);
        }
        else
        {
            Middle();
        }

        Close();
    }

    private void TakeLife()
    {
        if (currentLife is not null)
        {
            // The count stops at zero: 1 becomes 0, and 0 stays 0.
            currentLife.Value = Math.Max(currentLife.Value - 1, 0);
        }
    }
}
