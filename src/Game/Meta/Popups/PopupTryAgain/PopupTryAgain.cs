using GameComponents.ScreenFader;
using Packs.InterfaceObject;
using Packs.Popup;

namespace GameComponents.Popups.PopupTryAgain;

/// <summary>After a loss: its hearts take a life as it opens; retry goes back to the map and offers the same level again.</summary>
public class PopupTryAgain : Popup
{
    public InterfaceObject<IScreenFader>? screenFader;
    public ILevelMap? mapAreaViewInstanceObject;

    public void TriggerReplay()
    {
        void Middle()
        {
            Close();
            mapAreaViewInstanceObject?.ShowMap();
        }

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
}
