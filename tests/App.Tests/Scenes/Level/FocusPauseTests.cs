/*
 * Checks that FocusPause stops the game when the window loses focus and lets it go on when the
 * focus returns, unless the preference is off. Apply is called directly with the new focus state,
 * and its result tells whether the game is now paused. One test watches a shot in flight and the
 * overlay, one measures the captured sound, and one turns the setting off first.
 */
using App.Scenes.Level;
using Engine;
using Engine.Raylib;
using GameComponents.GameView.Shooting;
using Tests.Shared.Audio;

namespace App.Tests.Scenes.Level;

public sealed class FocusPauseTests
{
    [Fact]
    public void A_lost_focus_holds_the_shot_in_flight_and_shows_the_veil_until_the_focus_returns()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(1);
        // The shot has to wait until the opening is over, and 40 more frames are run before the
        // key is tapped.
        Assert.True(game.Host.RunUntil(() => !game.Scene.Hud.Intro.Showing, LevelGame.FrameLimit), "the opening never ended");
        game.Host.RunFrames(40);
        // Single demands that exactly one root object carries the overlay, so a missing or second
        // one fails here.
        var overlay = game.Scene.Controller.SceneObject.Scene!.RootObjects.Select(o => o.GetComponent<PauseOverlay>()).Single(o => o is not null)!;
        game.Tap(Key.Space);
        game.Host.RunFrames(3);
        var shot = game.Scene.Controller.ballShootingView!;
        var flying = shot.SceneObject.GetComponentInChildren<BallShootingTemplateView>()!;
        Assert.True(shot.Shooting);

        Assert.True(FocusPause.Apply(game.Host, focused: false));
        game.Host.RunFrames(2);
        // The position is taken two frames into the pause and must be exactly the same 120 frames
        // later.
        var held = flying.Transform.Position;
        game.Host.RunFrames(120);

        Assert.Equal(held, flying.Transform.Position);
        // The shot must be held, not cancelled: it still counts as shooting and moves on after the
        // focus returns.
        Assert.True(shot.Shooting);
        Assert.True(overlay.Showing);

        Assert.False(FocusPause.Apply(game.Host, focused: true));
        game.Host.RunFrames(2);

        Assert.False(overlay.Showing);
        Assert.NotEqual(held, flying.Transform.Position);
    }

    [Fact]
    public void A_lost_focus_fades_the_sound_out_until_the_focus_returns()
    {
        var speakers = new CapturedAudioOutput();
        using var game = new LevelGame(new RecordingBackend(speakers));
        game.PlayUntilPlayable(1);
        game.Host.RunFrames(180);
        // Sample counts serve as marks on the recording: beforePause is where the pause begins and
        // paused is three frames later, when the fade should be done.
        var beforePause = speakers.Samples.Count;

        FocusPause.Apply(game.Host, focused: false);
        game.Host.RunFrames(3);
        var paused = speakers.Samples.Count;
        game.Host.RunFrames(120);
        FocusPause.Apply(game.Host, focused: true);
        game.Host.RunFrames(60);

        Assert.True(CapturedAudioOutput.PeakDbfs([.. speakers.Samples.Take(beforePause)], beforePause - (speakers.SampleRate / 2)) > -40.0, "the music should be heard before");
        // The silent stretch is the 120 paused frames, or two seconds: at 48000 samples a second,
        // 120 * 48000 / 60 = 96000 samples after the mark.
        Assert.True(CapturedAudioOutput.PeakDbfs([.. speakers.Samples.Take(paused + (120 * speakers.SampleRate / 60))], paused) < -90.0, "nothing should be heard while paused");
        Assert.True(speakers.PeakDbfs(speakers.Samples.Count - (speakers.SampleRate / 2)) > -40.0, "the music should be heard again");
        // A sound cut off at once would jump from its level to zero between two neighbouring
        // samples. The largest step within the three fading frames must therefore stay below 0.05.
        var largestStep = 0f;
        for (var i = beforePause + 1; i < paused; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(speakers.Samples[i] - speakers.Samples[i - 1]));
        }

        Assert.True(largestStep < 0.05f, $"the sound should fade out, not stop at once (a step of {largestStep})");
    }

    [Fact]
    public void With_the_setting_off_a_lost_focus_pauses_nothing()
    {
        using var game = new LevelGame();
        // The preference is changed before Apply, which must then report no pause and leave the
        // application running.
        FocusPause.Set(game.Host.Preferences, on: false);

        Assert.False(FocusPause.Apply(game.Host, focused: false));
        Assert.False(game.Host.Application.IsPaused);
        Assert.False(FocusPause.IsOn(game.Host.Preferences));
    }
}
