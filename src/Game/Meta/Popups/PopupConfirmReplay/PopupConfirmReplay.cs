/*
 * Charges a life and stops the level before any fade begins, then returns to the map in two steps.
 * Middle swaps the popup for the map, and End asks the map to open the current node. Without a
 * fader both steps run at once, in the same order.
 */
using GameComponents.GameView.LevelController;
using GameComponents.ScreenFader;
using Packs.DataManager;
using Packs.InterfaceObject;
using Packs.Popup;

namespace GameComponents.Popups.PopupConfirmReplay;

/// <summary>"Replay this level?" from inside a level: yes takes a life and offers the level again from the map.</summary>
public class PopupConfirmReplay : Popup
{
    public InterfaceObject<IScreenFader>? screenFader;
    public ILevelMap? mapAreaViewInstanceObject;
    public GameViewInstanceObject? gameViewInstanceObject;
    public SavedDataIntObject? currentLife;

    public void TriggerReplay()
    {
        TakeLife();
        gameViewInstanceObject?.StopGame();
        void Middle()
        {
            Close();
            mapAreaViewInstanceObject?.ShowMap();
        }

        // Kept apart from Middle so that the node is opened from the fade's end callback, not
        // while the map is being swapped in.
        void End() => mapAreaViewInstanceObject?.ShowMapAndClickToCurrentNode();

        if (screenFader?.Value is { } fader)
        {
            fader.Fade(Middle, () => true, End);
        }
        else
        {
            Middle();
            End();
        }
    }

    private void TakeLife()
    {
        if (currentLife is not null)
        {
            // Never goes below zero, so a replay with no life left still goes ahead.
            currentLife.Value = Math.Max(currentLife.Value - 1, 0);
        }
    }
}
