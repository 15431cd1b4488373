/*
 * Checks the order in which the two start boosters are applied: first the extra balls, whose count
 * is paid out when their animation ends, then the third launcher slot, which arrives during its
 * own animation. Durations are measured on the host's clock and compared with the effects' own
 * settings.
 */
using App.Scenes.Level;

namespace App.Tests.Scenes.Level.Play;

public sealed class BoosterAnimationTests
{
    [Fact]
    public void Bonus_balls_wait_for_the_animation_then_the_third_slot_comes_part_way_through_its_own()
    {
        using var rig = new LevelPlay();
        rig.Variables.BuffBallCount.Value = 5;
        rig.Variables.BuffBallInRing.Value = true;
        // Begin returns without waiting for play, so the first animation can be watched from its
        // start; the boosters are set before it.
        rig.Begin(LevelPlay.Board);
        Assert.True(rig.Host.RunUntil(() => rig.BonusEffect.SceneObject.ActiveSelf, LevelGame.FrameLimit), "the extra balls never showed");
        var shownAt = rig.Host.Time.TimeAsDouble;

        Assert.Equal("+5", rig.BonusText);
        Assert.Equal(20, rig.Variables.CurrentBallCount.Value);
        Assert.Equal(5, rig.Variables.BuffBallCount.Value);
        Assert.False(rig.RingEffect.SceneObject.ActiveSelf);

        Assert.True(rig.Host.RunUntil(() => !rig.BonusEffect.SceneObject.ActiveSelf, LevelGame.FrameLimit));
        var hold = rig.BonusEffect.SceneObject.GetComponent<BoosterAnimation>()!.holdTime;
        // The margin of 0.05 seconds is three frames at 60 per second.
        Assert.InRange(rig.Host.Time.TimeAsDouble - shownAt, hold - 0.05, hold + 0.05);
        rig.Host.RunFrame(LevelPlay.Step);
        Assert.Equal(25, rig.Variables.CurrentBallCount.Value);
        Assert.Equal(0, rig.Variables.BuffBallCount.Value);
        Assert.True(rig.RingEffect.SceneObject.ActiveSelf);
        Assert.Equal(2, rig.Launcher.Balls.Count);

        Assert.True(rig.Host.RunUntil(() => rig.Launcher.Balls.Count == 3, 60));
        var slotAddedAt = rig.Host.Time.TimeAsDouble;
        Assert.True(rig.RingEffect.SceneObject.ActiveSelf);
        Assert.False(rig.Variables.BuffBallInRing.Value);
        Assert.True(rig.Host.RunUntil(() => !rig.RingEffect.SceneObject.ActiveSelf, 60));
        // The slot is added at runCallBackTime, so the animation has only the remainder left to
        // run: 0.4 seconds if the effect lasts 1.0 and calls back at 0.6.
        var afterSlot = rig.RingEffect.effectTime - rig.RingEffect.runCallBackTime;
        Assert.InRange(rig.Host.Time.TimeAsDouble - slotAddedAt, afterSlot - 0.05, afterSlot + 0.05);
    }

    [Fact]
    public void Without_boosters_no_animation_plays()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board, ballCount: 20);

        Assert.Null(rig.BonusText);
        Assert.False(rig.RingEffect.SceneObject.ActiveSelf);
        Assert.Equal(20, rig.Variables.CurrentBallCount.Value);
        Assert.Equal(2, rig.Launcher.Balls.Count);
    }
}
