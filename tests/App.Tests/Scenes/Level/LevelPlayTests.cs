/*
 * Plays levels in the shipped scene on a NullBackend: a win by the autoplay bot, a loss on a board
 * with too few balls, and a window resized during a level. The first two set autoplay before
 * opening the scene, so that shots are fired without input; the third starts level 0 through the
 * flow and only measures the camera.
 */
using App.Autoplay;
using App.Composition;
using App.Scenes.Level;
using Engine;
using GameComponents.Levels.Authoring;

namespace App.Tests.Scenes.Level;

public sealed class LevelPlayTests
{
    [Fact]
    public void The_bot_wins_the_first_level_started_through_the_instance_object()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.Flow.OpenLevelScene();
        var output = new StringWriter();

        var result = Assert.Single(AutoplayRunner.Run(host, scene, 1, 1, output));

        Assert.True(result.Won, output.ToString() + string.Join("\n", host.Log.Snapshot().Select(e => e.Message).Take(40)));
        Assert.InRange(result.Stars, 1, 3);
        Assert.True(result.ShotsUsed > 0);
        Assert.StartsWith("level 1: won", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_with_too_few_balls_is_lost_and_the_revive_is_asked_once()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.Flow.OpenLevelScene();
        var asked = 0;
        scene.Controller.onLoosedAndAskRevive.AddListener(_ => asked++);
        // Two shots face 23 balls, with no two neighbours in a row sharing a colour, so the level
        // is set up to be lost.
        var record = LevelTextGrid.Parse("ballCount: 2\nrows:\nR G B Y R G B Y\n G B Y R G B Y\nB Y R G B Y R G").Data;

        scene.Controller.StartGame(record, 4);
        Assert.True(host.RunUntil(() => scene.Flow.Result is not null, 60 * 120), "the level never ended");
        // Frames go on after the result so that a second revive request, if one came late, would
        // be counted.
        host.RunFrames(240);

        Assert.False(scene.Flow.Result!.Won);
        Assert.Equal(2, scene.Flow.Result.ShotsUsed);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void A_resized_window_still_shows_the_whole_field_with_the_launcher_at_the_same_height()
    {
        var screen = new NullBackend(540, 960);
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = screen });
        var scene = AppRoot.Create(host).Flow.OpenLevelScene();
        scene.Flow.Play(0);
        host.RunFrames(200);
        var camera = scene.Camera.Camera;
        // An orthographic view reaches OrthographicSize below the camera's centre. With the camera
        // at 0, a size of 8 and the launcher at -6, the result is 2. It reads the live values at
        // each call, so it serves before and after the resize.
        float LauncherAboveBottom() => scene.Launcher.Transform.Position.Y - (camera.Transform.Position.Y - camera.OrthographicSize);
        Assert.Equal(LevelSettings.SpaceBelowCanon, LauncherAboveBottom(), 2);

        // Narrower than the default: the old view would cut the field's sides off.
        screen.ScreenWidth = 400;
        host.RunFrames(2);

        // Half the height times the aspect gives half the width, so a narrower window needs a
        // larger size to show the same field.
        var halfWidth = camera.OrthographicSize * camera.Aspect;
        Assert.True(halfWidth * 2f >= LevelSettings.MinViewWidth - 0.01f, $"the view is {halfWidth * 2f} wide");
        Assert.Equal(LevelSettings.SpaceBelowCanon, LauncherAboveBottom(), 2);
    }
}
