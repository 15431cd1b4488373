/*
 * Plays whole stretches of the game through AdsRig and checks on each frame that ads keep out of
 * the way. The banner may appear only with a level that starts after it has loaded, because room
 * for it is made at the start and the camera must not move during play. The last test covers
 * input: a key pressed while the ads question lies over another popup reaches the question alone.
 */
using App.Ads;
using Engine;

namespace App.Tests.Ads;

/// <summary>The first minute belongs to the game: the ads question alone, then level 1 with no card and no banner until it is won.</summary>
public sealed class FirstMinuteTests
{
    [Fact]
    public void A_new_player_gets_the_ads_question_alone_and_no_card_or_banner_until_level_one_is_won()
    {
        using var rig = new AdsRig(firstLevelWon: false, startAsAPlayer: true);
        rig.RunUntil(() => rig.Root.Flow.Level is not null && rig.Consent.Showing, what: "the ads question");
        Assert.True(rig.Level.Controller.introLevel!.Showing, "level 1 was under way before the ads question came");
        Assert.False(rig.Ads.Screen.Busy);
        Assert.False(BannerOnScreen(rig));

        rig.Consent.TriggerAccept();
        rig.RunUntil(() => rig.Level.Controller.UserControlling, what: "level 1 playable");
        // Kept from the moment play begins, to show later that the banner's loading did not shift
        // the field.
        var camera = rig.Level.Camera.Camera.Transform.Position.Y;

        // Twenty seconds of level 1, while every format loads behind it.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            rig.Host.RunFrame(1f / 60f);
            Assert.False(rig.Ads.Screen.Busy, $"a card came {frame / 60f:F1} s into level 1");
            Assert.False(BannerOnScreen(rig), $"the banner came {frame / 60f:F1} s into level 1");
        }

        Assert.True(rig.Ads.Manager.GetBannerHeightInPixels() > 1f, "the banner never loaded, so its absence tells nothing");
        Assert.Equal(camera, rig.Level.Camera.Camera.Transform.Position.Y);

        // Ends the level quickly; the Enter taps that follow leave the result and then press Play
        // on the map's start popup, each after a short wait.
        rig.Level.Hud.Status.TriggerDropAllBall();
        rig.RunUntil(() => rig.Level.Flow.Result is { Won: true }, what: "level 1 won");
        rig.RunSeconds(1f);
        rig.Host.Input.TapKey(Key.Enter);
        // Waits for the fade to end as well as for the popup, since a fade's cover takes the keys
        // while it is open.
        rig.RunUntil(() => rig.Root.Flow.Map?.Popups is { LevelStart.Showing: true } && !rig.Root.Fader.Instance!.Fading, 60 * 60, "the start popup of level 2");
        rig.RunSeconds(0.5f);
        rig.Host.Input.TapKey(Key.Enter);
        rig.RunUntil(() => rig.Root.Flow.Level is { Controller.UserControlling: true }, what: "level 2 playable");

        Assert.True(rig.Ads.Manager.BannerShowing, "level 2 started without the banner");
        Assert.True(rig.Level.Camera.Camera.GetComponent<LevelBannerRoom>()!.Room > 0f, "the banner came without its room");
    }

    [Fact]
    public void A_banner_that_loads_during_a_level_waits_for_the_next_level_and_never_moves_the_field()
    {
        using var rig = new AdsRig();
        rig.RunUntil(() => rig.Consent.Showing, what: "the ads question");
        rig.Consent.TriggerAccept();
        // Levels are counted from 0 here, so 1 is level 2; the rig has already stored level 1 as
        // won.
        rig.Level.Flow.Play(1);
        rig.RunUntil(() => rig.Level.Controller.UserControlling, what: "level 2 playable");
        // Guards the premise: the level must become playable before the banner has loaded, or the
        // checks below would prove nothing.
        Assert.True(rig.Ads.Manager.GetBannerHeightInPixels() <= 1f, "the banner loaded before the level started, so this run tells nothing");
        var room = rig.Level.Camera.Camera.GetComponent<LevelBannerRoom>()!;
        var camera = rig.Level.Camera.Camera.Transform.Position.Y;

        rig.RunUntil(() => rig.Ads.Manager.GetBannerHeightInPixels() > 1f, 60 * 120, "the banner's first load");
        // Watches 300 frames, five simulated seconds, after the load, when a late banner or card
        // would show itself.
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            rig.Host.RunFrame(1f / 60f);
            Assert.Equal(camera, rig.Level.Camera.Camera.Transform.Position.Y);
            Assert.False(BannerOnScreen(rig), "the banner came over a level that had no room for it");
            Assert.False(rig.Ads.Screen.Busy, "an app-open card came in the middle of the level");
        }

        // The same banner is loaded by now, so this start can make room for it.
        rig.Level.Flow.Play(2);
        rig.RunUntil(() => rig.Level.Controller.UserControlling, what: "level 3 playable");
        Assert.True(BannerOnScreen(rig));
        Assert.True(room.Room > 0f);
    }

    [Fact]
    public void The_ads_question_over_a_start_popup_keeps_the_keys()
    {
        using var rig = new AdsRig(firstLevelWon: false);
        rig.Root.Flow.OpenLevel(0);
        rig.RunUntil(() => rig.Consent.Showing && !rig.Root.Fader.Instance!.Fading, what: "the ads question");
        Assert.True(rig.Level.Popups!.LevelStart.Showing);
        rig.RunSeconds(0.5f);

        // A single tap must answer the question and go no further: consent is given, yet the start
        // popup beneath stays open.
        rig.Host.Input.TapKey(Key.Enter);
        rig.RunSeconds(0.5f);

        Assert.False(rig.Consent.Showing);
        Assert.True(rig.Ads.Consent.CanRequestAds);
        Assert.True(rig.Level.Popups.LevelStart.Showing, "Enter pressed Play under the question");
    }

    /// <summary>
    /// Looks at the banner object on the ad screen itself, not at the manager's BannerShowing.
    /// </summary>
    private static bool BannerOnScreen(AdsRig rig) => rig.Ads.Screen.banner!.ActiveSelf;
}
