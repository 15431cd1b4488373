/*
 * Checks that VersusLockstep steps a match only when both players' inputs for the frame are known,
 * keeps recent hashes and limits its delay. The matches run on RecordingBoard objects, which
 * record inputs and hash them, so no real game board is needed.
 */
using GameComponents.Versus;

namespace Game.Tests.Versus;

public sealed class VersusLockstepTests
{
    private static readonly VersusInput Shot = new(500, VersusButtons.Shoot);

    [Fact]
    public void A_frame_runs_only_once_both_inputs_are_known_and_the_first_frames_of_the_delay_run_on_none()
    {
        var (first, second) = (new RecordingBoard(), new RecordingBoard());
        var lockstep = new VersusLockstep(new VersusMatch(first, second, 1), inputDelay: 3);

        Assert.Equal(3, lockstep.NextInputFrame(0));
        Assert.True(lockstep.NeedsInput(0));
        Assert.True(lockstep.TrySetInput(0, 3, Shot));
        Assert.False(lockstep.NeedsInput(0));

        Assert.True(lockstep.TryStep());
        Assert.True(lockstep.TryStep());
        Assert.True(lockstep.TryStep());
        // Frames 0 to 2 ran on the delay alone. Frame 3 has player 0's shot but nothing from
        // player 1, so the step must be refused and change nothing.
        Assert.False(lockstep.TryStep());
        Assert.True(lockstep.TrySetInput(1, 3, default));
        Assert.True(lockstep.TryStep());
        Assert.Equal(4, lockstep.Frame);
        // Counts inputs instead of comparing them, because the match is still in its countdown and
        // passes no input to the boards.
        Assert.Equal(4, first.Inputs.Count);
    }

    [Fact]
    public void The_hash_after_each_frame_is_kept_a_while()
    {
        var lockstep = new VersusLockstep(new VersusMatch(new RecordingBoard(), new RecordingBoard(), 1), inputDelay: 0);
        var stepped = new List<(long Frame, ulong Hash)>();
        lockstep.Stepped += (frame, hash) => stepped.Add((frame, hash));
        for (var frame = 0; frame < 1500; frame++)
        {
            lockstep.TrySetInput(0, frame, new VersusInput((short)(frame % 100), VersusButtons.None));
            lockstep.TrySetInput(1, frame, default);
            Assert.True(lockstep.TryStep());
        }

        Assert.True(lockstep.TryGetHash(1499, out var last));
        Assert.Equal(stepped[^1], (1499, last));
        // The last 1024 hashes are kept: after frame 1499 the oldest is 476 (1499 - 1023), while
        // 475 is gone and 1500 has not run yet.
        Assert.True(lockstep.TryGetHash(1499 - 1023, out var old));
        Assert.Equal(stepped[1499 - 1023].Hash, old);
        Assert.False(lockstep.TryGetHash(1499 - 1024, out _));
        Assert.False(lockstep.TryGetHash(1500, out _));
    }

    /// <summary>
    /// The values lie just outside either end, so 0 and MaxInputDelay themselves are allowed.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(VersusLockstep.MaxInputDelay + 1)]
    public void A_delay_out_of_its_range_is_refused(int delay) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new VersusLockstep(new VersusMatch(new RecordingBoard(), new RecordingBoard(), 1), delay));
}
