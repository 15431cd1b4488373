/*
 * Tests that a long hold of the pointer turns on the full log on the loading scene but not while
 * aiming in a level. Both tests press for the same time and then read the stored preference, where
 * 1 means on. They differ in the scene, and each first makes sure that its scene is in the state
 * it needs.
 */
using System.Numerics;
using App.Tests.Scenes.Level;
using App.Tests.Scenes.Map;
using Packs.Share;

namespace App.Tests.Services;

/// <summary>The testers' hidden log switch lies on the loading scene, where no aim holds the pointer down.</summary>
public sealed class LogSwitchTests
{
    /// <summary>
    /// Seconds; at 60 frames a second the hold lasts 540 frames.
    /// </summary>
    private const float LongHold = 9f;

    [Fact]
    public void Holding_the_pointer_while_aiming_in_a_level_never_switches_the_full_log_on()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(1);
        game.Host.RunFrames(180);
        var aim = new Vector2(270f, 600f);

        game.Host.Input.PressPointer(aim);
        game.Host.RunFrames((int)(LongHold * 60));
        // Without a visible aim the press might have missed the board, and an unchanged preference
        // would prove nothing.
        Assert.True(game.Current.Board.Ray.dotStoreView!.SceneObject.ActiveSelf, "the hold did not aim, so it tells nothing");
        game.Host.Input.ReleasePointer(aim);
        game.Host.RunFrames(2);

        Assert.NotEqual(1, game.Host.Preferences.GetInt(EnableLogTrick.NeedEnableLogKey));
    }

    [Fact]
    public void Holding_the_pointer_on_the_loading_scene_switches_the_full_log_on_for_good()
    {
        using var game = new MapGame(levelsWon: 0);
        game.Root.Flow.Start();
        Assert.True(game.Host.RunUntil(() => game.Host.Scenes.ActiveScene.RootObjects.Any(o => o.GetComponentInChildren<App.Scenes.Loading.LevelLoader>() is { WaitingForPlay: true }), MapGame.FrameLimit), "the loading scene never offered Play");
        var sky = new Vector2(270f, 900f);

        game.Host.Input.PressPointer(sky);
        game.Host.RunFrames((int)(LongHold * 60));

        // Checked while the pointer is still down, so the switch comes from the length of the hold
        // and not from the release.
        Assert.Equal(1, game.Host.Preferences.GetInt(EnableLogTrick.NeedEnableLogKey));
        game.Host.Input.ReleasePointer(sky);
        game.Host.RunFrames(2);
    }
}
