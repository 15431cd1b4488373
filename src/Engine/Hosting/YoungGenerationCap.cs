namespace Engine;

/// <summary>
/// Collects the young generation once a few megabytes have been allocated since the last collection. The
/// runtime sizes that generation from the processor's cache (16 MB and more on a desktop chip) and offers no
/// runtime setting for it, so a game that allocates a few kilobytes a frame would keep every page touched
/// since start-up resident for minutes. With the little that survives a frame such a collection takes well
/// under a millisecond; the window calls it after a frame is shown.
/// </summary>
public sealed class YoungGenerationCap(long budgetBytes)
{
    public const long DefaultBudgetBytes = 4L << 20;

    private long _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    private int _collections = GC.CollectionCount(0);

    public void AfterFrame()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        var collections = GC.CollectionCount(0);
        if (collections != _collections)
        {
            // The runtime collected on its own: count from there.
            _collections = collections;
            _allocatedAtCollection = allocated;
            return;
        }

        if (allocated - _allocatedAtCollection < budgetBytes)
        {
            return;
        }

        GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
        _collections = GC.CollectionCount(0);
        _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    }
}
