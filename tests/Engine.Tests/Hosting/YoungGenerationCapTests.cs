/*
 * Spends twice a young-generation budget on small garbage arrays, then checks that the cap's call
 * after a frame raises the generation 0 collection count.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class YoungGenerationCapTests
{
    [Fact]
    public void A_frame_after_the_budget_was_allocated_collects_the_young_generation()
    {
        var cap = new YoungGenerationCap(budgetBytes: 256 * 1024);
        Garbage(512 * 1024);

        var before = GC.CollectionCount(0);
        cap.AfterFrame();
        var after = GC.CollectionCount(0);

        Assert.True(after > before, "The young generation was not collected once the budget was spent.");
    }

    private static void Garbage(int bytes)
    {
        for (var left = bytes; left > 0; left -= 1024)
        {
            // KeepAlive stops the JIT from dropping the unused array, so the bytes really are
            // allocated.
            GC.KeepAlive(new byte[1024]);
        }
    }
}
