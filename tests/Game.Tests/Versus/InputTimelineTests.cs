/*
 * Checks how an InputTimeline stores inputs by frame: they may arrive out of order, must lie
 * within a window, and cannot be altered once known. KnownUntil is the first frame still missing,
 * and DropBefore moves the start of the window forward.
 */
using GameComponents.Versus;

namespace Game.Tests.Versus;

public sealed class InputTimelineTests
{
    private static readonly VersusInput Left = new(-300, VersusButtons.None);
    private static readonly VersusInput Right = new(300, VersusButtons.Shoot);

    [Fact]
    public void Inputs_are_known_from_the_first_gap_on_only_once_it_is_filled()
    {
        var timeline = new InputTimeline();

        Assert.True(timeline.TrySet(2, Left));
        Assert.True(timeline.TrySet(0, Left));
        // Frame 2 is stored but frame 1 is missing, so the known run ends at 1; filling the gap
        // takes it straight to 3.
        Assert.Equal(1, timeline.KnownUntil);
        Assert.True(timeline.TrySet(1, Right));

        Assert.Equal(3, timeline.KnownUntil);
        Assert.Equal(Right, timeline[1]);
        Assert.False(timeline.Has(3));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(InputTimeline.Window - 1, true)]
    [InlineData(InputTimeline.Window, false)]
    [InlineData(long.MaxValue, false)]
    public void Only_frames_within_the_window_can_be_known(long frame, bool kept) =>
        Assert.Equal(kept, new InputTimeline().TrySet(frame, Left));

    [Fact]
    public void A_known_input_may_come_again_but_never_changed_and_a_played_frame_is_let_go()
    {
        var timeline = new InputTimeline();
        timeline.TrySet(0, Left);
        timeline.TrySet(1, Left);

        Assert.True(timeline.TrySet(1, Left));
        Assert.False(timeline.TrySet(1, Right));
        timeline.DropBefore(2);
        // A dropped frame is accepted even with other buttons but not stored. The window now
        // starts at 2, so Window + 1 is its last frame.
        Assert.True(timeline.TrySet(0, Right));
        Assert.False(timeline.Has(0));
        Assert.True(timeline.TrySet(InputTimeline.Window + 1, Right));
    }
}
