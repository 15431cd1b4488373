/*
 * Drives the level controller by pointer and by its instance object, and checks what the player
 * may do and when. Most pointer tests go through the same path: ScreenAt turns an angle into a
 * screen point, then Press, Hold and Release run frames with the pointer there. Shared game
 * variables are written directly to set up states such as a locked aim or a flying target. The
 * last tests load levels through a store, including one that cannot be read.
 */
using System.Numerics;
using Engine;
using GameComponents.Levels;

namespace App.Tests.Scenes.Level.Play;

public sealed class GameViewTests
{
    /// <summary>
    /// The limit is exclusive: 79 degrees still shoots on either side, while exactly 80 does not.
    /// </summary>
    [Theory]
    [InlineData(79f, true)]
    [InlineData(-79f, true)]
    [InlineData(80f, false)]
    [InlineData(-85f, false)]
    public void The_aim_and_the_shot_stay_within_eighty_degrees_of_straight_up(float degrees, bool shoots)
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        var at = rig.ScreenAt(degrees);

        rig.Press(at);
        rig.Hold(at);
        Assert.Equal(shoots, rig.DotsShown);
        var before = rig.Variables.CurrentBallCount.Value;
        rig.Release(at);

        Assert.Equal(shoots, rig.Shot.Shooting);
        // The ball is spent as soon as the shot leaves, so the count is already one lower in the
        // frame of the release.
        Assert.Equal(shoots ? before - 1 : before, rig.Variables.CurrentBallCount.Value);
    }

    [Fact]
    public void Dragging_out_of_the_cone_before_release_discards_the_aim()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        rig.Press(rig.ScreenAt(10f));
        rig.Hold(rig.ScreenAt(10f));
        Assert.True(rig.DotsShown);

        rig.Hold(rig.ScreenAt(86f));
        Assert.False(rig.DotsShown);
        rig.Release(rig.ScreenAt(86f));
        Assert.False(rig.Shot.Shooting);
    }

    [Fact]
    public void A_press_that_begins_on_a_button_never_aims_or_shoots()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        var at = rig.ScreenAt(0f);
        var canvas = rig.Host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = rig.Host.CreateObject("Button", canvas.Transform);
        var rect = button.AddComponent<UiRect>();
        rect.Stretch();
        button.AddComponent<UiImage>();
        button.AddComponent<UiButton>();
        // Gives the new button a frame in the scene before the pointer goes down on it.
        rig.Host.RunFrame(LevelPlay.Step);

        rig.Press(at);
        // The button vanishes while the pointer is still held. The rest of the gesture is over
        // open board, yet it must stay dead because of where it began.
        button.SetActive(false);
        rig.Hold(at);
        rig.Release(at);

        Assert.False(rig.Shot.Shooting);
    }

    [Fact]
    public void Nothing_can_be_aimed_while_a_shot_flies_or_balls_are_destroyed_or_aiming_is_locked()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        var at = rig.ScreenAt(5f);

        rig.Variables.LockAim.Value = 1;
        rig.Press(at);
        rig.Hold(at);
        Assert.False(rig.DotsShown);
        // Released while still locked, so the next Press begins a new gesture and is not a
        // continuation of this one.
        rig.Release(at);
        rig.Variables.LockAim.Value = 0;

        rig.Destroy.AddToDestroy([.. rig.Store.Balls.Take(2)]);
        rig.Press(at);
        rig.Hold(at);
        Assert.False(rig.Controller.UserControlling);
        Assert.False(rig.DotsShown);
        rig.Release(at);
        Assert.False(rig.Shot.Shooting);
    }

    [Fact]
    public void Out_of_balls_asks_for_a_revive_once_a_second_after_the_board_settles()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board, ballCount: 2);
        var at = rig.ScreenAt(-30f);
        double settledAt = 0;
        for (var shot = 0; shot < 2; shot++)
        {
            rig.Press(at);
            rig.Hold(at);
            rig.Release(at);
            rig.Settle();
            // Overwritten after each shot, so the delay is measured from when the last ball
            // settled.
            settledAt = rig.Host.Time.TimeAsDouble;
        }

        // Three seconds are run although the notice is due after one, so a repeated notice would
        // make Assert.Single fail.
        rig.Host.RunFrames(180);
        var asked = Assert.Single(rig.LossNotices);
        Assert.InRange(asked - settledAt, 0.99, 1.1);
    }

    [Fact]
    public void No_revive_is_asked_while_a_target_is_flying()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board, ballCount: 1);
        // Set by hand and never cleared, so the target counts as flying for the whole test and the
        // out-of-balls notice has to hold back.
        rig.Variables.TargetBallFlying.Value = 1;
        rig.Press(rig.ScreenAt(-30f));
        rig.Hold(rig.ScreenAt(-30f));
        rig.Release(rig.ScreenAt(-30f));
        rig.Settle();
        rig.Host.RunFrames(180);
        Assert.Empty(rig.LossNotices);
    }

    /// <summary>
    /// Control ends once rescued plus flying reaches the required number: 0 + 1 of 2 leaves it on,
    /// 1 + 1 of 2 ends it. A requirement of zero is the exception and keeps control on.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, true)]
    [InlineData(2, 1, 1, false)]
    [InlineData(2, 2, 0, false)]
    [InlineData(0, 0, 0, true)]
    public void The_player_acts_until_every_target_is_rescued_or_on_its_way(int required, int rescued, int flying, bool controlling)
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board, targets: 1);
        // Written after Start, because Start sets TargetRecuse itself and waits until the player
        // has control, which some of these rows rule out.
        rig.Variables.TargetRecuse.Value = required;
        rig.Variables.CurrentRecuse.Value = rescued;
        rig.Variables.TargetBallFlying.Value = flying;
        Assert.Equal(controlling, rig.Controller.UserControlling);
    }

    [Fact]
    public void Bonus_balls_are_added_at_the_start_and_spent()
    {
        using var rig = new LevelPlay();
        rig.Variables.BuffBallCount.Value = 5;
        rig.Variables.BuffBallInRing.Value = true;
        rig.Start(LevelPlay.Board, ballCount: 20);
        // Start can return while the ring animation is still running, so the slot is counted only
        // after it has ended.
        Assert.True(rig.Host.RunUntil(() => !rig.RingEffect.SceneObject.ActiveSelf, LevelGame.FrameLimit), "the third slot's animation never ended");

        Assert.Equal(25, rig.Variables.CurrentBallCount.Value);
        Assert.Equal(0, rig.Variables.BuffBallCount.Value);
        Assert.False(rig.Variables.BuffBallInRing.Value);
        Assert.Equal(3, rig.Launcher.Balls.Count);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Only_the_first_level_greys_the_balls_that_do_not_match(int levelIndex, bool hinted)
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board, levelIndex: levelIndex);
        var level = rig.Store.BallLevel!;
        Assert.Equal(hinted, level.SceneObject.GetComponent<ChangeColorBallSameBallReady>() is not null);
    }

    [Fact]
    public void The_instance_object_loads_a_level_by_index_through_the_store()
    {
        using var rig = new LevelPlay();
        var store = new LevelStore(rig.Host) { levels = ["levels/level_001.json"] };
        rig.Instance.levelStore = store;
        Assert.Same(rig.Controller, rig.Instance.Instance);
        // Begins at -1, which is no level index, so the 0 expected below can only come from the
        // event.
        var loaded = -1;
        rig.Instance.onTriggerLoadLevelByIndex.AddListener(index => loaded = index);

        rig.Instance.LoadLevel(0);
        rig.Host.RunFrames(3);

        Assert.Equal(0, loaded);
        Assert.True(rig.Controller.GameStarted);
        Assert.NotEmpty(rig.Store.Balls);
        rig.Instance.StopGame();
        Assert.False(rig.Controller.GameStarted);
    }

    [Fact]
    public void A_level_that_cannot_be_loaded_is_not_started_and_the_last_level_stays()
    {
        using var rig = new LevelPlay();
        rig.Instance.levelStore = new LevelStore(rig.Host) { levels = ["levels/level_001.json", "levels/gone.json"] };
        var loaded = new List<int>();
        rig.Instance.onTriggerLoadLevelByIndex.AddListener(loaded.Add);
        // A good level is loaded first, so that there is a running game and a last index for the
        // failed load to act upon.
        rig.Instance.LoadLevel(0);
        rig.Host.RunFrames(3);

        using var unreadable = rig.Host.Log.ExpectError("Level text 'levels/gone.json' cannot be loaded");
        using var empty = rig.Host.Log.ExpectError("Data Null!");
        rig.Instance.LoadLevel(1);
        rig.Host.RunFrames(3);

        // The failed load still ends the running game and empties the board, but it raises no
        // loaded event and leaves the last index at 0.
        Assert.False(rig.Controller.GameStarted);
        Assert.Empty(rig.Store.Balls);
        Assert.Equal([0], loaded);
        Assert.Equal(0, rig.Instance.LastLevelLoaded);
        Assert.True(rig.Host.Log.Contains(LogLevel.Warning, "Level 1 was not started."));
    }
}
