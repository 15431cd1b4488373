using Engine;
using GameComponents.GameView.LevelController;
using GameComponents.Maps;
using GameComponents.ScreenFader;
using Packs.DataManager;
using Packs.InterfaceObject;
using Packs.Popup;

namespace GameComponents.Popups.PopupGameResult;

/// <summary>
/// After a win: opening it records the stars of the level and unlocks the next one; continue goes
/// to the map, which shows the new star and moves the ship, then the rate invitation or an ad.
/// </summary>
public class PopupGameResult : Popup
{
    public InterfaceObject<IScreenFader>? screenFader;
    public SavedDataIntObject? currentStar;
    public SavedLevelResultObject? savedLevelResultObject;
    public ILevelMap? mapAreaViewInstanceObject;
    public readonly SceneEvent actionShowAds = new();
    public PopupEvent? popupEvent;
    public SavedDataIntObject? levelIndex;
    public GameViewInstanceObject? gameViewInstanceObject;
    public List<int> levelShowInviteRate = [];

    /// <summary>The stars of the win, for the star reveal bound to the opening.</summary>
    public readonly SceneEvent<int> actionSetStar = new();

    public void TriggerNextLevel()
    {
        gameViewInstanceObject?.StopGame();
        void Middle()
        {
            mapAreaViewInstanceObject?.ShowMap();
            Close();
        }

        void End()
        {
            mapAreaViewInstanceObject?.PlayAnimGotNewStar();
            mapAreaViewInstanceObject?.PlayAnimReachLevel(() =>
            {
                if (mapAreaViewInstanceObject.Showing)
                {
                    FollowUp();
                }
            });
        }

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

    protected override void OnOpen()
    {
        base.OnOpen();
        var stars = currentStar?.Value ?? 0;
        RecordWin(levelIndex?.Value ?? 0, stars);
        actionSetStar.Invoke(stars);
    }

    /// <summary>A replay won with fewer stars keeps the best result; the next level is unlocked and keeps its own stars.</summary>
    private void RecordWin(int level, int stars)
    {
        if (savedLevelResultObject is not { } results)
        {
            return;
        }

        var best = Math.Max(stars, results.GetData(level)?.star ?? 0);
        results.SetData(level, new LevelResultData { star = best });
        var next = results.GetData(level + 1)?.star ?? 0;
        results.SetData(level + 1, new LevelResultData { star = Math.Max(next, 0) });
    }

    private void FollowUp()
    {
        // The popups of the level are gone once the map is its own scene; the map's popups serve from then on.
        var invite = popupEvent?.PopupManager is { SceneObject.IsDestroyed: false } manager ? manager.GetPopup<PopupInviteRate.PopupInviteRate>() : null;
        if (invite is not null && levelShowInviteRate.Contains(levelIndex?.Value ?? -1) && invite.ShouldShow)
        {
            invite.Open(() => mapAreaViewInstanceObject?.TriggerClickNextNodeIfIsLatestNode());
            return;
        }

        actionShowAds.Invoke();
        mapAreaViewInstanceObject?.TriggerClickNextNodeIfIsLatestNode();
    }
}
