/*
 * Covers what happens when a level ends: the wait before the result popup, the stars and score
 * kept, the reveal of the stars, the offer to revive, and the invitation to rate. The constructor
 * puts the three popups under one manager and connects the saved variables to one in-memory
 * storage, so a test sets variables, opens a popup and reads the stored results. Popups reach each
 * other through the shared event channel, while a fake map and a fake video source record or
 * decide what lies outside.
 */
using Engine;
using GameComponents.Maps;
using GameComponents.Popups.PopupGameResult;
using GameComponents.Popups.PopupGameResult.StarView;
using GameComponents.Popups.PopupInviteRate;
using GameComponents.Popups.PopupRevive;
using GameComponents.ShowPopupGameResultHelper;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.EventDataObject;
using Packs.Popup;

namespace Game.Tests.Meta.Popups;

public sealed class LevelEndPopupsTests : IDisposable
{
    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
    private readonly BinaryDataStorage _storage;
    private readonly PopupEvent _channel;
    private readonly PopupGameResult _result;
    private readonly PopupRevive _revive;
    private readonly PopupInviteRate _rate;
    private readonly SavedDataIntObject _stars;
    private readonly SavedDataIntObject _score;
    private readonly SavedDataIntObject _level;
    private readonly SavedDataIntObject _flying;
    private readonly SavedLevelResultObject _results;
    private readonly FakeRewards _rewards = new();
    /// <summary>
    /// Counts the requests for the try-again popup, which has no popup of its own in these tests.
    /// </summary>
    private int _triedAgain;

    public LevelEndPopupsTests()
    {
        _storage = new BinaryDataStorage("Storage", DataFolder.InMemory(), _host.Log, _host.WallClock);
        _channel = new PopupEvent("popups", _host.Log);
        _stars = Attach(new SavedDataIntObject("CurrentStar", _host.Log));
        _score = Attach(new SavedDataIntObject("CurrentScore", _host.Log));
        _level = Attach(new SavedDataIntObject("CurrentLevelIndex", _host.Log));
        _flying = Attach(new SavedDataIntObject("TargetBallFlying", _host.Log));
        _results = new SavedLevelResultObject("LevelResults", _host.Log) { preUnlockLevelCount = 1 };
        _results.sourceData.objTarget = _storage;
        var managerObject = _host.CreateObject("Popups");
        // The parent stays inactive until the popups, their variables and the manager are in
        // place, so none of them starts half wired.
        managerObject.SetActive(false);
        _result = managerObject.CreateChild("Result").AddComponent<PopupGameResult>();
        _result.currentStar = _stars;
        _result.currentScore = _score;
        _result.levelIndex = _level;
        _result.savedLevelResultObject = _results;
        _revive = managerObject.CreateChild("Revive").AddComponent<PopupRevive>();
        _revive.adsManager = _rewards;
        _revive.currentRevived = Attach(new SavedDataBoolObject("CurrentRevived", _host.Log));
        _revive.actionOpenPopupTryAgain.AddListener(() => _triedAgain++);
        _rate = managerObject.CreateChild("Rate").AddComponent<PopupInviteRate>();
        _rate.rated = Attach(new SavedDataBoolObject("Rated", _host.Log));
        // Not attached to the storage, unlike the rated flag, because it holds for one run and is
        // not saved.
        _rate.shownInThisSession = new EventDataBoolObject("RateShown");
        var manager = managerObject.AddComponent<PopupManager>();
        manager.popupEvent = _channel;
        managerObject.SetActive(true);
        // One frame lets the first-frame work of the objects finish before a test opens a popup.
        _host.RunFrame(1f / 60f);
    }

    [Fact]
    public void The_result_waits_for_the_board_to_be_quiet_and_a_second_call_while_waiting_is_refused()
    {
        var helper = _host.CreateObject("Helper").AddComponent<ShowPopupGameResultHelper>();
        helper.popupEvent = _channel;
        helper.flyingCount = _flying;
        // Any count above zero keeps the result waiting, here for all of the 30 frames below.
        _flying.Value = 1;

        helper.TriggerShowPopup();
        helper.TriggerShowPopup();
        _host.RunFrames(30);
        Assert.False(_result.Showing);
        Assert.True(_host.Log.Contains(LogLevel.Warning, "Waiting Show Popup, Cant Call Again!"));

        _flying.Value = 0;
        // The popup does not open in the first frame after the count reaches zero, but within the
        // next two. Code that needs it open must not count on the same frame.
        _host.RunFrame(1f / 60f);
        Assert.False(_result.Showing);
        _host.RunFrames(2);
        Assert.True(_result.Showing);
        Assert.False(helper.Waiting);
    }

    /// <summary>
    /// The greater number of stars wins: 2 then 3 keeps 3, 3 then 1 keeps 3, and 0 then 2 keeps 2.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(0, 2, 2)]
    public void A_win_keeps_the_best_stars_of_the_level_and_unlocks_the_next_one_with_its_own(int before, int won, int kept)
    {
        _results.SetData(3, new LevelResultData { star = before });
        // Level 4 already has stars, so unlocking it again must not reset them to 0.
        _results.SetData(4, new LevelResultData { star = 2 });
        // An entry without stars still counts as reached, so the furthest level is 7 and replaying
        // level 3 must not bring it down.
        _results.SetData(7, new LevelResultData { star = 0 });
        _level.Value = 3;
        _stars.Value = won;

        _result.Open();

        Assert.Equal(kept, _results.GetData(3)!.star);
        Assert.Equal(2, _results.GetData(4)!.star);
        Assert.Equal(7, _results.BiggestLevelIndexPassed());
    }

    /// <summary>
    /// Stars and score are compared separately: 2 stars with 900, then 1 star with 1200, keeps 2
    /// stars and 1200. A new best needs an earlier win to beat, so the first case reports none, and
    /// an equal score is not one either. The last case has stars but a score of 0, as in data from
    /// before scores were kept, and there 700 does count.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 900, 2, 900, false)]
    [InlineData(2, 900, 1, 1200, 2, 1200, true)]
    [InlineData(3, 1500, 2, 1100, 3, 1500, false)]
    [InlineData(2, 900, 2, 900, 2, 900, false)]
    [InlineData(1, 0, 1, 700, 1, 700, true)]
    public void A_win_keeps_the_best_score_and_the_best_stars_each_on_its_own_and_tells_a_new_best(int starsBefore, int scoreBefore, int stars, int score, int keptStars, int keptScore, bool newBest)
    {
        _results.SetData(3, new LevelResultData { star = starsBefore, score = scoreBefore });
        _results.SetData(4, new LevelResultData { star = 1, score = 640 });
        _level.Value = 3;
        _stars.Value = stars;
        _score.Value = score;
        var shown = new List<(int Score, int Stars)>();
        // Added before Open, which reports the best values during the call. The listener must run
        // exactly once and get the kept values, not those of this win: 1200 with 2 stars in the
        // second case.
        _result.actionSetBest.AddListener((bestScore, bestStars) => shown.Add((bestScore, bestStars)));

        _result.Open();

        Assert.Equal((keptStars, keptScore), (_results.GetData(3)!.star, _results.GetData(3)!.score));
        Assert.Equal([(keptScore, keptStars)], shown);
        Assert.Equal(newBest, _result.NewBest);
        Assert.Equal((1, 640), (_results.GetData(4)!.star, _results.GetData(4)!.score));
    }

    [Theory]
    [InlineData(5, new[] { 0, 1, 2, 3 })]
    [InlineData(2, new[] { 0, 1, 2, 2 })]
    [InlineData(0, new[] { 0, 0, 0, 0 })]
    public void Stars_are_revealed_one_by_one_after_the_pause_and_never_more_than_the_slots(int stars, int[] litAt)
    {
        var reveal = _host.CreateObject("Reveal").AddComponent<StarAnimView>();
        reveal.delay = 0.5f;
        reveal.deltaTime = 0.25f;
        for (var i = 0; i < 3; i++)
        {
            var star = reveal.SceneObject.CreateChild("Star " + i).AddComponent<GameComponents.Popups.PopupGameResult.StarView.StarView>();
            star.starOn = star.SceneObject.CreateChild("On");
            reveal.starViews.Add(star);
        }

        reveal.SetStar(stars);
        var seen = new List<int>();
        // At 60 frames a second the samples fall at 0.45, 0.55, 0.80 and 1.05 seconds. The stars
        // are due at 0.50, 0.75 and 1.00, so each sample lies 0.05 seconds away from a change and
        // small timing errors do not matter.
        foreach (var frames in new[] { 27, 6, 15, 15 })
        {
            _host.RunFrames(frames);
            seen.Add(reveal.starViews.Count(view => view.starOn!.ActiveSelf));
        }

        Assert.Equal(litAt, seen);
        // The slots fill from the first one on, and 5 stars light just the three that exist.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), reveal.starViews.Select(view => view.starOn!.ActiveSelf));
    }

    [Fact]
    public void Without_a_ready_reward_the_revive_is_not_offered_and_try_again_follows_at_once()
    {
        // The fake video source starts out not ready, so Open goes straight to try again without
        // showing anything.
        _revive.Open();

        Assert.False(_revive.Showing);
        Assert.Equal(1, _triedAgain);
    }

    [Fact]
    public void A_ready_reward_offers_the_revive_once_per_attempt()
    {
        _rewards.Ready = true;
        _revive.Open();
        Assert.True(_revive.Showing);
        // Opening it while it shows changes nothing but the log.
        _revive.Open();
        Assert.True(_host.Log.Contains(LogLevel.Warning, "Call 2 times! Wrong!"));

        // The video's ending is left null, so neither callback runs, as if it were still playing.
        // The offer is used up all the same, and the next Open leads to try again.
        _revive.TriggerWatch();
        _revive.Open();

        Assert.False(_revive.Showing);
        Assert.Equal(1, _triedAgain);
    }

    /// <summary>
    /// The two outcomes exclude each other: a full watch runs onRevived once, and a video closed
    /// early asks for try again once.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void Watch_plays_the_video_and_goes_on_only_when_it_was_watched_to_the_end(bool watched, int revived, int triedAgain)
    {
        var goneOn = 0;
        _revive.onRevived.AddListener(() => goneOn++);
        _rewards.Ready = true;
        _rewards.WatchedToTheEnd = watched;
        _revive.Open();

        _revive.TriggerWatch();

        Assert.False(_revive.Showing);
        Assert.Equal((revived, triedAgain), (goneOn, _triedAgain));
    }

    [Fact]
    public void The_rate_invitation_opens_once_per_run_and_its_close_callback_runs_either_way()
    {
        var closed = 0;
        _rate.Open(() => closed++);
        Assert.True(_rate.Showing);
        _rate.Close();
        Assert.Equal(1, closed);

        Assert.False(_rate.ShouldShow);
        // The second Open does not show the popup but still runs the callback at once, so a caller
        // can put its next step there without asking whether the invitation appeared.
        _rate.Open(() => closed++);

        Assert.False(_rate.Showing);
        Assert.Equal(2, closed);
    }

    [Fact]
    public void A_win_of_a_level_inviting_rating_opens_the_invitation_once_per_run_and_then_shows_the_advertisement()
    {
        var map = new FakeMap();
        var ads = 0;
        _result.mapAreaViewInstanceObject = map;
        _result.popupEvent = _channel;
        // Both levels played below are on the list, so the second win skips the invitation because
        // of the run and not because of its level.
        _result.levelShowInviteRate.AddRange([2, 5]);
        _result.actionShowAds.AddListener(() => ads++);

        foreach (var level in new[] { 2, 5 })
        {
            _level.Value = level;
            _result.Open();
            // After level 2 the invitation opens and holds back the step to the next node until it
            // is closed. After level 5 it has already been shown, so the advertisement runs and
            // the map moves on at once.
            _result.TriggerNextLevel();
        }

        Assert.True(_rate.Showing);
        Assert.Equal(1, ads);
        Assert.Equal(1, map.NextNodeOpened);
        // Closing releases the step held since level 2, which brings the count from 1 to 2.
        _rate.Close();
        Assert.Equal(2, map.NextNodeOpened);
        Assert.Equal(2, map.NewStars);
    }

    public void Dispose() => _host.Dispose();

    private T Attach<T>(T variable)
        where T : AbstractSavedDataObject<int>
    {
        variable.sourceData.objTarget = _storage;
        return variable;
    }

    /// <summary>
    /// A bool variable does not meet the int constraint of the generic overload, so it needs its
    /// own.
    /// </summary>
    private SavedDataBoolObject Attach(SavedDataBoolObject variable)
    {
        variable.sourceData.objTarget = _storage;
        return variable;
    }

    private sealed class FakeMap : GameComponents.Popups.ILevelMap
    {
        public int NextNodeOpened { get; private set; }

        public int NewStars { get; private set; }

        public bool Showing { get; private set; }

        public void ShowMap() => Showing = true;

        public void ShowMapAndClickToCurrentNode() => ShowMap();

        public void TriggerClickNextNodeIfIsLatestNode() => NextNodeOpened++;

        public void PlayAnimGotNewStar() => NewStars++;

        /// <summary>
        /// Calls back at once, so a step that waits for the animation goes on within the same call.
        /// </summary>
        public void PlayAnimReachLevel(Action callBack) => callBack();
    }

    private sealed class FakeRewards : IRewardedVideo
    {
        public bool Ready { get; set; }

        /// <summary>How the next video ends: watched to the end, closed early, or still playing (null).</summary>
        public bool? WatchedToTheEnd { get; set; }

        public bool RewardVideoReady() => Ready;

        /// <summary>
        /// The callbacks run inside this call, so a test can check the outcome right after
        /// TriggerWatch without running frames.
        /// </summary>
        public void ShowReward(Action onRewarded, Action onNotRewarded)
        {
            switch (WatchedToTheEnd)
            {
                case true:
                    onRewarded();
                    break;
                case false:
                    onNotRewarded();
                    break;
            }
        }
    }
}
