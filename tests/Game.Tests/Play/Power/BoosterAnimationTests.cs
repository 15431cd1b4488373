/*
 * Follows the start-of-level bonuses when their animations are wired. The ball bonus comes first
 * and waits until its animation reports that it is done; the ring slot then starts its own
 * animation and is added part way through it. A level without bonuses must start with neither.
 */
using Game.Tests.Play.LevelController;

namespace Game.Tests.Play.Power;

public sealed class BoosterAnimationTests
{
    private const string Board = """
        R R G G B B
         G G B B R
        """;

    [Fact]
    public void Bonus_balls_wait_for_the_animation_then_the_third_slot_comes_part_way_through_its_own()
    {
        using var rig = new PlayRig(boosterAnimations: true);
        rig.BuffBallCount.Value = 5;
        rig.BuffBallInRing.Value = true;
        // Begin is used because Start would run on until the level is playable, past the steps to
        // be observed here.
        rig.Begin(Board);
        // A full second passes and still nothing is added: the balls wait for the call below, not
        // for a time limit.
        rig.Host.RunFrames(60, PlayRig.Step);

        Assert.True(rig.BonusEffect!.SceneObject.ActiveSelf);
        Assert.Equal("+5", rig.BonusText);
        Assert.Equal(20, rig.BallCount.Value);
        Assert.Equal(5, rig.BuffBallCount.Value);
        Assert.False(rig.RingEffect!.SceneObject.ActiveSelf);

        rig.BonusEffect.TriggerWhenAnimationDone();
        rig.Host.RunFrame(PlayRig.Step);
        Assert.False(rig.BonusEffect.SceneObject.ActiveSelf);
        Assert.Equal(25, rig.BallCount.Value);
        Assert.Equal(0, rig.BuffBallCount.Value);
        Assert.True(rig.RingEffect.SceneObject.ActiveSelf);
        Assert.Equal(2, rig.Launcher.Balls.Count);

        Assert.True(rig.Host.RunUntil(() => rig.Launcher.Balls.Count == 3, 60));
        var slotAddedAt = rig.Host.Time.TimeAsDouble;
        Assert.True(rig.RingEffect.SceneObject.ActiveSelf);
        Assert.False(rig.BuffBallInRing.Value);
        Assert.True(rig.Host.RunUntil(() => !rig.RingEffect.SceneObject.ActiveSelf, 60));
        // The slot comes at 0.3 of 0.8 seconds, so 0.5 should remain. The margin of 0.05 is three
        // frames on either side.
        Assert.InRange(rig.Host.Time.TimeAsDouble - slotAddedAt, PlayRig.RingEffectTime - PlayRig.RingCallBackTime - 0.05, PlayRig.RingEffectTime - PlayRig.RingCallBackTime + 0.05);
    }

    [Fact]
    public void Without_boosters_no_animation_plays()
    {
        using var rig = new PlayRig(boosterAnimations: true);
        rig.Start(Board, ballCount: 20);

        Assert.Null(rig.BonusText);
        Assert.False(rig.RingEffect!.SceneObject.ActiveSelf);
        Assert.Equal(20, rig.BallCount.Value);
        Assert.Equal(2, rig.Launcher.Balls.Count);
    }
}
