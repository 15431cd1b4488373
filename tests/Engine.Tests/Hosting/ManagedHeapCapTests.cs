/*
 * Checks when ManagedHeapCap collects the young generation and when it counts a release, both of
 * which happen in AfterFrame. Each test sets the limits it is not about to long.MaxValue, so that
 * a single rule can bring a release. Garbage spends the allocation budgets, and LetGo reports
 * memory given up.
 */
using Engine;

namespace Engine.Tests.Hosting;

/// <summary>
/// Collection counts belong to the whole process, and xUnit runs the tests of one collection one
/// after another.
/// </summary>
[Collection(WholeProcessCollection.Name)]
public sealed class ManagedHeapCapTests
{
    private const long Young = 256 * 1024;

    [Fact]
    public void A_frame_after_the_young_budget_was_allocated_collects_the_young_generation()
    {
        var cap = new ManagedHeapCap(Young, releaseBudgetBytes: long.MaxValue, releaseAboveBytes: long.MaxValue, letGoAboveBytes: long.MaxValue);
        Garbage(2 * Young);

        var before = GC.CollectionCount(0);
        cap.AfterFrame();

        Assert.True(GC.CollectionCount(0) > before, "The young generation was not collected once its budget was spent.");
        Assert.Equal(0, cap.Releases);
    }

    [Theory]
    [InlineData(0L, 1)]
    [InlineData(long.MaxValue, 0)]
    public void Unused_memory_is_handed_back_once_the_release_budget_was_allocated_and_only_when_there_is_enough(long releaseAboveBytes, int releases)
    {
        var cap = new ManagedHeapCap(Young, releaseBudgetBytes: 4 * Young, releaseAboveBytes, letGoAboveBytes: long.MaxValue);
        // Allocates 2 MiB against a release budget of 1 MiB, so the budget is spent in both rows
        // and only releaseAboveBytes decides.
        Garbage(8 * Young);

        cap.AfterFrame();

        Assert.Equal(releases, cap.Releases);
    }

    /// <summary>
    /// Letting go of exactly the threshold is not enough; it must be exceeded.
    /// </summary>
    [Theory]
    [InlineData(2 * Young, 1)]
    [InlineData(Young, 0)]
    public void Memory_let_go_is_handed_back_at_the_next_frame_once_it_is_over_the_threshold(long letGo, int releases)
    {
        var cap = new ManagedHeapCap(Young, releaseBudgetBytes: long.MaxValue, releaseAboveBytes: long.MaxValue, letGoAboveBytes: Young);
        cap.LetGo(letGo);

        cap.AfterFrame();

        Assert.Equal(releases, cap.Releases);
    }

    [Fact]
    public void A_collection_the_runtime_made_on_its_own_is_no_reason_to_skip_the_release()
    {
        var cap = new ManagedHeapCap(Young, releaseBudgetBytes: 4 * Young, releaseAboveBytes: 0, letGoAboveBytes: long.MaxValue);
        Garbage(8 * Young);
        // This collection clears the garbage before AfterFrame looks, yet the bytes allocated must
        // still count towards the release budget.
        GC.Collect(0);

        cap.AfterFrame();

        Assert.Equal(1, cap.Releases);
    }

    // Small arrays, so that the runtime's own budgets are not spent and it does not collect first.
    private static void Garbage(long bytes)
    {
        for (var left = bytes; left > 0; left -= 1024)
        {
            // KeepAlive stops the compiler from dropping an allocation whose result is not used.
            GC.KeepAlive(new byte[1024]);
        }
    }
}
