using System.Globalization;
using Engine;
using GameComponents.GameView.LevelController;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;

namespace GameComponents.Popups.PopupOpenLevel;

/// <summary>
/// Before a level: its number and the stars already earned; play starts it behind a fade that
/// stays closed until the level has really started. It can be dismissed (its close button, the
/// back key, a click beside it) at no cost; what follows is for its scene to say.
/// </summary>
public class PopupOpenLevel : Packs.Popup.Popup
{
    public InterfaceObject<IScreenFader>? screenFader;
    public GameViewInstanceObject? gameViewInstanceObject;
    public List<PopupGameResult.StarView.StarView> starViews = [];
    public readonly SceneEvent<string> actionSetLevel = new();

    /// <summary>Raised after the player dismissed the popup without playing.</summary>
    public readonly SceneEvent onDismissed = new();

    private Action? _onClickPlay;
    private bool _starting;

    /// <summary>The level the popup was last opened for, from 0.</summary>
    public int LevelIndex { get; private set; }

    public void Open(int star, int levelIndex, Action? onClickPlay)
    {
        if (Showing)
        {
            return;
        }

        LevelIndex = levelIndex;
        actionSetLevel.Invoke((levelIndex + 1).ToString(CultureInfo.CurrentCulture));
        _onClickPlay = onClickPlay;
        _starting = false;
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

    /// <summary>Closes the popup without playing; ignored once Play has been pressed, since the level is on its way.</summary>
    public void Dismiss()
    {
        if (!Showing || _starting)
        {
            return;
        }

        Close();
        onDismissed.Invoke();
    }

    /// <summary>The play button; once pressed, further presses wait for the level, so it starts once.</summary>
    public void TriggerClick()
    {
        if (_starting)
        {
            return;
        }

        _starting = true;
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
