using System.Globalization;
using Engine;
using GameComponents.GameView.LevelController;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;

namespace GameComponents.Popups.PopupOpenLevel;

/// <summary>
/// Before a level: its number and the stars already earned; play starts it behind a fade that
/// stays closed until the level has really started.
/// </summary>
public class PopupOpenLevel : Packs.Popup.Popup
{
    public InterfaceObject<IScreenFader>? screenFader;
    public GameViewInstanceObject? gameViewInstanceObject;
    public List<PopupGameResult.StarView.StarView> starViews = [];
    public readonly SceneEvent<string> actionSetLevel = new();

    private Action? _onClickPlay;

    public void Open(int star, int levelIndex, Action? onClickPlay)
    {
        if (Showing)
        {
            return;
        }

        actionSetLevel.Invoke((levelIndex + 1).ToString(CultureInfo.CurrentCulture));
        _onClickPlay = onClickPlay;
        foreach (var view in starViews)
        {
            view.Hide();
        }

        for (var i = 0; i < Math.Min(star, starViews.Count); i++)
        {
            starViews[i].Show();
        }

        Open();
    }

    public void TriggerClick()
    {
        void Middle()
        {
            Close();
            _onClickPlay?.Invoke();
        }

        bool Started() => gameViewInstanceObject?.Instance is { GameStarted: true };

        if (screenFader?.Value is { } fader)
        {
            fader.Fade(Middle, Started, null);
        }
        else
        {
            Middle();
        }
    }
}
