/*
 * Checks that the landing preview is drawn as rings over the balls a shot would take. The test
 * turns the aim until the preview names a pop, counts the ring sprites in the draw list, then
 * switches the setting off and expects none.
 */
using App.Catalog;
using App.Scenes.Level;

namespace App.Tests.Scenes.Level;

public sealed class LandingOutlineTests
{
    [Fact]
    public void While_aiming_a_ring_is_drawn_over_every_ball_the_shot_would_take_and_the_setting_turns_them_off()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(1);
        Assert.True(game.Host.RunUntil(() => !game.Scene.Hud.Intro.Showing, LevelGame.FrameLimit), "the opening never ended");
        game.Host.RunFrames(40);
        var controller = game.Scene.Controller;
        var preview = game.Scene.Board.Ray.landingPreview!;
        var ring = game.Scene.Catalog.EffectArt.LandingOutline;

        // Sweep the aim from the left until it names a pop.
        controller.TurnAim(-90f);
        // Turns one degree a frame, for at most 180 frames, and stops at the first aim that pops
        // something; the preview is only up to date after a frame has run.
        for (var step = 0; step < 180 && preview.Popping.Count == 0; step++)
        {
            controller.TurnAim(1f);
            game.Host.RunFrame(1f / 60f);
        }

        Assert.NotEmpty(preview.Popping);
        game.Host.RunFrame(1f / 60f);
        var rings = game.Host.DrawList.Items.ToArray().Where(item => ReferenceEquals(item.Sprite, ring)).ToList();
        // One ring for each popping and each dropping ball, plus one for the shot ball if it pops
        // too: 2 popping and 3 dropping with the shot make 6.
        Assert.Equal(preview.Popping.Count + preview.Dropping.Count + (preview.LandedPops ? 1 : 0), rings.Count);
        Assert.All(rings, item => Assert.True(item.SortingOrder > BallTemplateSettings.BallSortingOrder, "a ring is drawn under the balls"));

        // The setting is changed while the aim is still on a pop, so the rings must vanish because
        // of it and not for want of a target.
        LandingPreviewSetting.Set(game.Host.Preferences, false);
        game.Host.RunFrame(1f / 60f);
        Assert.DoesNotContain(game.Host.DrawList.Items.ToArray(), item => ReferenceEquals(item.Sprite, ring));
    }
}
