/*
 * Wins the furthest level, returns to the map and records frame by frame when the ship sails, when
 * it arrives and when an invitation or ad appears. The recorded times are then compared, and the
 * follow-up is closed to see the next start popup open. WinTheFurthestLevel does the whole trip
 * from the loading scene and must finish before the map's ship and popups are read.
 */
using App.Ads;
using App.Scenes.Map;
using Engine;
using Packs.AdsManager;

namespace App.Tests.Scenes.Map;

/// <summary>After a win: the new stars, the ship's move, then at most one of the rate invitation or an ad, then the next start popup.</summary>
public sealed class AfterWinOrderTests
{
    public enum FollowUp
    {
        RateInvitation,
        BetweenLevelsAd,
        Nothing,
    }

    [Theory]
    [InlineData(FollowUp.RateInvitation)]
    [InlineData(FollowUp.BetweenLevelsAd)]
    [InlineData(FollowUp.Nothing)]
    public void The_invitation_or_the_ad_waits_for_the_star_and_the_ship_and_the_start_popup_waits_for_them(FollowUp followUp)
    {
        // Level 5 (index 4) invites to rate; level 4 (index 3) does not.
        using var game = new MapGame(levelsWon: followUp == FollowUp.RateInvitation ? 4 : 3);
        var screen = game.Host.Services.Get<HouseAds>().Screen;
        // The ad screen is passed for the ad case alone; null means no ad is presented after the
        // result.
        WinTheFurthestLevel(game, followUp == FollowUp.BetweenLevelsAd ? screen : null);
        var map = game.Map;
        var ship = map.shipView!;
        var popups = game.Scene.Popups;
        var won = game.Root.Variables.CurrentLevelIndex.Value;
        // One delay per star won plus the pop of the last: three stars take three delays and one
        // pop time.
        var starsTime = (game.Root.Variables.LevelResults.GetData(won)!.star * MapSettings.DeltaTimeSetStar) + MapSettings.StarPopTime;
        var shownAt = game.Host.Time.Time;

        var sailed = false;
        float? arrivedAt = null;
        float? followUpAt = null;
        // Stops at the first follow-up or start popup, so a start popup that opens too early
        // leaves followUpAt null and fails the checks below.
        for (var frame = 0; frame < MapGame.FrameLimit && followUpAt is null && !popups.LevelStart.Showing; frame++)
        {
            game.Host.RunFrame(1f / 60f);
            // Remembers that the ship has moved, since a ship at rest before sailing looks the
            // same as one that has arrived.
            sailed |= ship.Moving;
            if (sailed && !ship.Moving && arrivedAt is null)
            {
                arrivedAt = game.Host.Time.Time;
            }

            // Looked at after the arrival in the same frame, so a follow-up in the very frame of
            // arrival gets an equal time and passes.
            if (popups.InviteRate.Showing || screen.Busy)
            {
                followUpAt = game.Host.Time.Time;
            }
        }

        Assert.True(sailed, "the ship never sailed");
        Assert.True(arrivedAt is not null, followUpAt is null ? "the ship never arrived" : $"the {followUp} came before the ship arrived");
        if (followUp == FollowUp.Nothing)
        {
            Assert.Null(followUpAt);
            Assert.True(popups.LevelStart.Showing);
            return;
        }

        Assert.True(followUpAt >= arrivedAt, $"the {followUp} came at {followUpAt - shownAt:F2} s, before the ship arrived at {arrivedAt - shownAt:F2} s");
        Assert.True(followUpAt - shownAt >= starsTime, "the follow-up came before the new stars were lit");
        // Both are compared with the expected case, so the wrong follow-up, or the two together,
        // fails.
        Assert.Equal(followUp == FollowUp.RateInvitation, popups.InviteRate.Showing);
        Assert.Equal(followUp == FollowUp.BetweenLevelsAd, screen.Busy);

        // However long it stays up, the start popup waits for it.
        game.Host.RunFrames(60 * 6);
        Assert.False(popups.LevelStart.Showing, "the start popup opened under the follow-up");
        if (followUp == FollowUp.RateInvitation)
        {
            popups.InviteRate.Close();
        }
        else
        {
            screen.TriggerClose();
        }

        Assert.True(game.Host.RunUntil(() => popups.LevelStart.Showing, 60 * 3), "the next start popup never opened after the follow-up");
        Assert.False(popups.InviteRate.Showing);
        Assert.False(screen.Busy);
    }

    /// <summary>From the loading scene to the map, Play on the furthest level, its win and Continue, up to the map's arrival.</summary>
    private static void WinTheFurthestLevel(MapGame game, HouseAdScreen? adScreen)
    {
        game.StartAndPressPlay();
        // Waits for the fade as well as the popup before Enter is tapped to start the level.
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map?.Popups is { LevelStart.Showing: true } && !game.Root.Fader.Instance!.Fading, MapGame.FrameLimit), "the furthest level's popup never opened");
        game.Host.Input.TapKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Level is { Controller.UserControlling: true }, MapGame.FrameLimit), "the level never became playable");
        var level = game.Root.Flow.Level!;
        if (adScreen is not null)
        {
            // A between-levels ad that is ready, as the ads controller shows it when it may.
            level.Popups!.Result.actionShowAds.AddListener(() => adScreen.Present(new HouseAd(AdFormat.Interstitial, HouseCreative.WeeklyLevels, adScreen)));
        }

        // Ends the level by dropping all its balls, so no shots need to be played.
        level.Hud.Status.TriggerDropAllBall();
        Assert.True(game.Host.RunUntil(() => level.Flow.Result is not null && !game.Root.Fader.Instance!.Fading, MapGame.FrameLimit), "the level never ended");
        // Gives the result popup time before Enter presses Continue.
        game.Host.RunFrames(30);
        game.Host.Input.TapKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map is not null, MapGame.FrameLimit), "Continue never went to the map");
    }
}
