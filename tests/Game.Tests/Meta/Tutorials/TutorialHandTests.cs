/*
 * Checks when the tutorial hand is visible, by level and by how long the pointer has been let go.
 * Hand builds the component with a three-second idle time and a last tutorial level of 2, wakes it
 * and runs one frame, after which the tests read the active state of its view. Pointer input goes
 * through the fixture's host, and time passes only as frames are run.
 */
using System.Numerics;
using GameComponents.Tutorial_Hand;

namespace Game.Tests.Meta.Tutorials;

public sealed class TutorialHandTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly TutorialsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_hand_shows_on_the_levels_up_to_the_last_tutorial_level_only(int level, bool shown)
    {
        // The limit is inclusive: index 2 still shows the hand and 3 does not.
        var (_, view) = Hand(level);

        Assert.Equal(shown, view.ActiveSelf);
    }

    [Fact]
    public void A_hold_hides_the_hand_and_it_comes_back_after_the_idle_time_without_a_hold()
    {
        var (_, view) = Hand(0);
        var host = _fixture.Host;

        host.Input.PressPointer(new Vector2(270f, 500f));
        host.RunFrame(Frame);
        Assert.False(view.ActiveSelf);
        host.RunFrames(60, Frame);
        Assert.False(view.ActiveSelf, "the idle time counts only once the pointer is let go");

        host.Input.ReleasePointer(new Vector2(270f, 500f));
        // 170 frames are 2.83 s, just under the idle time, and the next 15 bring it to 3.08 s.
        // Counted from the press, more than 3.8 s would already have passed here and the hand
        // would be back.
        host.RunFrames(170, Frame);
        Assert.False(view.ActiveSelf);
        host.RunFrames(15, Frame);
        Assert.True(view.ActiveSelf);
    }

    private (TutorialHand Hand, Engine.SceneObject View) Hand(int level)
    {
        var holder = _fixture.Inactive("Tutorial");
        var view = _fixture.Host.CreateObject("Hand", holder.Transform);
        var hand = holder.AddComponent<TutorialHand>();
        hand.view = view;
        hand.idleTime = 3f;
        hand.maxLevelShowTutorial = 2;
        hand.playingLevelIndex = _fixture.Int("PlayingLevel", level);
        holder.SetActive(true);
        _fixture.Host.RunFrame(Frame);
        return (hand, view);
    }
}
