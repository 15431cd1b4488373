namespace Engine;

/// <summary>
/// Keeps the managed heap's resident pages few, called between frames. The runtime sizes its young generation
/// from the processor's cache (16 MB and more on a desktop chip) and offers no runtime setting for it, so a
/// game that allocates a few kilobytes a frame would keep every page touched since start-up resident for
/// minutes, and the pictures painted for the graphics card and let go after upload stay in the large object
/// heap. So the young generation is collected once a few megabytes have been allocated, which with the little
/// that survives a frame takes well under a millisecond; and when much more has been allocated and the runtime
/// holds far more memory than it uses, one full collection hands the rest back (a few milliseconds, after
/// start-up and after the odd burst of new pictures).
/// </summary>
public sealed class ManagedHeapCap(long youngBudgetBytes, long releaseBudgetBytes, long releaseAboveBytes)
{
    public const long DefaultYoungBudgetBytes = 4L << 20;
    public const long DefaultReleaseBudgetBytes = 16L << 20;
    public const long DefaultReleaseAboveBytes = 8L << 20;

    private long _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    private long _allocatedAtRelease = GC.GetTotalAllocatedBytes();
    private int _collections = GC.CollectionCount(0);

    /// <summary>How many times the unused memory was handed back.</summary>
    public int Releases { get; private set; }

    public static ManagedHeapCap CreateDefault() => new(DefaultYoungBudgetBytes, DefaultReleaseBudgetBytes, DefaultReleaseAboveBytes);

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

        if (allocated - _allocatedAtCollection < youngBudgetBytes)
        {
            return;
        }

        GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
        if (allocated - _allocatedAtRelease >= releaseBudgetBytes && Unused() > releaseAboveBytes)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _allocatedAtRelease = allocated;
            Releases++;
        }

        _collections = GC.CollectionCount(0);
        _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    }

    private static long Unused()
    {
        var info = GC.GetGCMemoryInfo();
        return info.TotalCommittedBytes - info.HeapSizeBytes + info.FragmentedBytes;
    }
}
