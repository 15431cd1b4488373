/*
 * Checks how a change of window focus pauses the host and shows the pause veil. FocusPause.Apply
 * is called directly with the focus state, and its result tells whether the game is now held. One
 * test freezes a shot in flight and lets it go on; the other turns the setting off in the host's
 * preferences and expects no pause.
 */
using App.Scenes.Level;
using Engine;
using Engine.Raylib;
using GameComponents.GameView.Shooting;

namespace App.Tests.Scenes.Level;

public sealed class FocusPauseTests
{
    [Fact]
    public void A_lost_focus_holds_the_shot_in_flight_and_shows_the_veil_until_the_focus_returns()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(1);
        Assert.True(game.Host.RunUntil(() => !game.Scene.Hud.Intro.Showing, LevelGame.FrameLimit), "the opening never ended");
        game.Host.RunFrames(40);
        // The overlay sits on a root object of the scene; Single makes the test fail if there is
        // none or more than one.
        var overlay = game.Scene.Controller.SceneObject.Scene!.RootObjects.Select(o => o.GetComponent<PauseOverlay>()).Single(o => o is not null)!;
        game.Tap(Key.Space);
        // A few frames let the ball leave the launcher, so there is a moving object to hold.
        game.Host.RunFrames(3);
        var shot = game.Scene.Controller.ballShootingView!;
        var flying = shot.SceneObject.GetComponentInChildren<BallShootingTemplateView>()!;
        Assert.True(shot.Shooting);

        Assert.True(FocusPause.Apply(game.Host, focused: false));
        // The position is sampled after the pause has taken hold, then compared over 120 more
        // frames in which a flying ball would clearly have moved.
        game.Host.RunFrames(2);
        var held = flying.Transform.Position;
        game.Host.RunFrames(120);

        Assert.Equal(held, flying.Transform.Position);
        // The shot must be suspended rather than ended, or it could not resume when the focus
        // returns.
        Assert.True(shot.Shooting);
        Assert.True(overlay.Showing);

        Assert.False(FocusPause.Apply(game.Host, focused: true));
        game.Host.RunFrames(2);

        Assert.False(overlay.Showing);
        Assert.NotEqual(held, flying.Transform.Position);
    }

    [Fact]
    public void With_the_setting_off_a_lost_focus_pauses_nothing()
    {
        using var game = new LevelGame();
        FocusPause.Set(game.Host.Preferences, on: false);

        Assert.False(FocusPause.Apply(game.Host, focused: false));
        Assert.False(game.Host.Application.IsPaused);
        Assert.False(FocusPause.IsOn(game.Host.Preferences));
    }
}
