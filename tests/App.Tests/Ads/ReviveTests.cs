/*
 * Drives a level to a loss through AdsRig and checks where the revive popup leads.
 * LoseWithTheLastShot leaves one ball, lets a bot shoot it and returns once a popup is up; the
 * test then answers by key or trigger and runs frames, so that the card, its closing and the next
 * popup can play out. Each test calls AcceptAndLoad before the loss.
 */
using App.Ads;
using App.Scenes.Level;
using App.Tests.Support;
using Engine;
using Packs.AdsManager;

namespace App.Tests.Ads;

/// <summary>"Keep going?" after a loss plays the rewarded card, and a level is never left without balls and without a popup.</summary>
public sealed class ReviveTests
{
    public enum Watching
    {
        ToTheEnd,
        ClosedEarly,
        CannotBeShown,
        GivenUpWithEscape,
    }

    [Theory]
    [InlineData(Watching.ToTheEnd)]
    [InlineData(Watching.ClosedEarly)]
    [InlineData(Watching.CannotBeShown)]
    [InlineData(Watching.GivenUpWithEscape)]
    public void Watch_grants_more_balls_only_for_a_card_watched_to_the_end_and_otherwise_try_again_follows(Watching how)
    {
        using var rig = new AdsRig();
        rig.AcceptAndLoad();
        var popups = rig.Level.Popups!;
        LoseWithTheLastShot(rig);
        Assert.True(popups.Revive.Showing);
        // The Enter tapped below relies on Watch holding the focus; with another button focused
        // the key would not start the card.
        Assert.Equal("Watch", popups.Revive.SceneObject.GetComponent<Packs.UiKitPack.KitWindow>()!.focus!.Focused!.SceneObject.Name);
        rig.RunSeconds(0.5f);
        if (how == Watching.CannotBeShown)
        {
            // Another card is on screen, so the rewarded one cannot open.
            Assert.True(rig.Ads.Screen.Present(new HouseAd(AdFormat.Interstitial, HouseCreative.StarLevels, rig.Ads.Screen)));
            rig.RunSeconds(0.2f);
            Assert.True(rig.Ads.Screen.Busy);
            popups.Revive.TriggerWatch();
        }
        else
        {
            // Escape turns the offer down, so no card opens and the block that closes one is
            // skipped for it.
            rig.Host.Input.TapKey(how == Watching.GivenUpWithEscape ? Key.Escape : Key.Enter);
        }

        rig.RunSeconds(0.5f);
        if (how is Watching.ToTheEnd or Watching.ClosedEarly)
        {
            Assert.Equal(AdFormat.Rewarded, rig.Ads.Screen.Showing?.Format);
            // RewardedSeconds + 0.2 outlasts the card, so closing it then counts as watched; after
            // 1 second the same TriggerClose counts as closed early and grants nothing.
            rig.RunSeconds(how == Watching.ToTheEnd ? rig.Ads.Screen.settings.RewardedSeconds + 0.2f : 1f);
            rig.Ads.Screen.TriggerClose();
        }

        rig.RunSeconds(2f);
        if (how == Watching.ToTheEnd)
        {
            rig.RunUntil(() => rig.Level.Controller.UserControlling, what: "the level going on");
            Assert.Equal(LevelSettings.ReviveBalls, rig.Level.Launcher.BallCountRemain);
            Assert.Null(rig.Level.Flow.Result);
            Assert.Empty(popups.Manager.GetShowingPopup);
        }
        else
        {
            Assert.True(popups.TryAgain.Showing, "the level was left without balls and without a popup");
            Assert.False(rig.Level.Flow.Result!.Won);
            Assert.False(popups.Revive.Showing);
        }
    }

    [Fact]
    public void A_revived_level_lost_again_goes_to_try_again_without_a_second_offer()
    {
        using var rig = new AdsRig();
        rig.AcceptAndLoad();
        LoseWithTheLastShot(rig);
        rig.Host.Input.TapKey(Key.Enter);
        rig.RunSeconds(rig.Ads.Screen.settings.RewardedSeconds + 0.5f);
        rig.Ads.Screen.TriggerClose();
        rig.RunUntil(() => rig.Level.Controller.UserControlling, what: "the level going on");
        // Waits for another rewarded ad to be ready, so that the missing second offer comes from
        // the revive already used and not from the lack of an ad.
        rig.RunUntil(() => rig.Ads.Manager.RewardVideoReady(), 60 * 120, "the next rewarded ad");

        LoseWithTheLastShot(rig);

        Assert.False(rig.Level.Popups!.Revive.Showing);
        Assert.True(rig.Level.Popups.TryAgain.Showing);
    }

    /// <summary>The launcher keeps one ball, which the bot shoots; the loss comes once it settles.</summary>
    private static void LoseWithTheLastShot(AdsRig rig)
    {
        var level = rig.Level;
        // ChangeBallCount takes a difference: with 12 balls left, 1 - 12 = -11 leaves one.
        level.Launcher.ChangeBallCount(1 - level.Launcher.BallCountRemain);
        var bot = Shooter.Add(level);
        // Either popup ends the wait, because a first loss brings Revive and a loss after a revive
        // goes straight to TryAgain.
        rig.RunUntil(() => level.Popups!.Revive.Showing || level.Popups.TryAgain.Showing, 60 * 60, "the end of the level");
        // Left in place, the bot could shoot the balls a revive grants, and the next call would
        // add a second bot.
        bot.SceneObject.Destroy();
        rig.RunSeconds(0.3f);
    }
}
