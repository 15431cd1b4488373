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

    /// <summary>The score of the win, kept as the level's best when it beats the earlier best.</summary>
    public SavedDataIntObject? currentScore;
    public SavedLevelResultObject? savedLevelResultObject;
    public ILevelMap? mapAreaViewInstanceObject;
    public readonly SceneEvent actionShowAds = new();
    public PopupEvent? popupEvent;
    public SavedDataIntObject? levelIndex;
    public GameViewInstanceObject? gameViewInstanceObject;
    public List<int> levelShowInviteRate = [];

    /// <summary>The stars of the win, for the star reveal bound to the opening.</summary>
    public readonly SceneEvent<int> actionSetStar = new();

    /// <summary>The level's best score and stars, this win included; raised once the win is recorded.</summary>
    public readonly SceneEvent<int, int> actionSetBest = new();

    /// <summary>The win just recorded scored more than every earlier win of the level.</summary>
    public bool NewBest { get; private set; }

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
        var best = RecordWin(levelIndex?.Value ?? 0, stars, currentScore?.Value ?? 0);
        actionSetStar.Invoke(stars);
        actionSetBest.Invoke(best.score, best.star);
    }

    /// <summary>
    /// A replay keeps the best stars and the best score the level has had, each on its own; the next
    /// level is unlocked and keeps its own result.
    /// </summary>
    private LevelResultData RecordWin(int level, int stars, int score)
    {
        var earlier = savedLevelResultObject?.GetData(level);
        NewBest = earlier is { star: > 0 } && score > earlier.score;
        var best = new LevelResultData { star = Math.Max(stars, earlier?.star ?? 0), score = Math.Max(score, earlier?.score ?? 0) };
        if (savedLevelResultObject is not { } results)
        {
            return best;
        }

        results.SetData(level, best);
        var next = results.GetData(level + 1);
        results.SetData(level + 1, new LevelResultData { star = Math.Max(next?.star ?? 0, 0), score = next?.score ?? 0 });
        return best;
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
