namespace Engine;

/// <summary>
/// Keeps the managed heap's resident pages few, called between frames. The runtime sizes its young generation
/// from the processor's cache (16 MB and more on a desktop chip) and offers no runtime setting for it, so a
/// game that allocates a few kilobytes a frame would keep every page touched since start-up resident for
/// minutes, and the pictures painted for the graphics card and let go after upload stay in the large object
/// heap. So the young generation is collected once a few megabytes have been allocated, which with the little
/// that survives a frame takes well under a millisecond; and when much more has been allocated and the runtime
/// holds far more memory than it uses, one full collection hands the rest back (a few milliseconds, after
/// start-up and after the odd burst of new pictures). It also collects fully once it was told of a few megabytes
/// let go: pictures dropped after upload lie in the large object heap, which only a full collection sweeps.
/// </summary>
public sealed class ManagedHeapCap(long youngBudgetBytes, long releaseBudgetBytes, long releaseAboveBytes, long letGoAboveBytes)
{
    public const long DefaultYoungBudgetBytes = 4L << 20;
    public const long DefaultReleaseBudgetBytes = 16L << 20;
    public const long DefaultReleaseAboveBytes = 8L << 20;
    public const long DefaultLetGoAboveBytes = 2L << 20;

    private long _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    private long _allocatedAtRelease = GC.GetTotalAllocatedBytes();
    private int _collections = GC.CollectionCount(0);
    private long _letGo;

    /// <summary>How many times the unused memory was handed back.</summary>
    public int Releases { get; private set; }

    public static ManagedHeapCap CreateDefault() => new(DefaultYoungBudgetBytes, DefaultReleaseBudgetBytes, DefaultReleaseAboveBytes, DefaultLetGoAboveBytes);

    /// <summary>All the memory the caller said it let go.</summary>
    public long LetGoBytes { get; private set; }

    /// <summary>Counts memory the caller no longer refers to, such as pixels copied to the graphics card.</summary>
    public void LetGo(long bytes)
    {
        _letGo += bytes;
        LetGoBytes += bytes;
    }

    public void AfterFrame()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        var collected = GC.CollectionCount(0) != _collections;
        if (!collected && allocated - _allocatedAtCollection >= youngBudgetBytes)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
            collected = true;
        }

        // After a collection, whoever made it, the heap's figures are fresh.
        var unusedMuch = collected && allocated - _allocatedAtRelease >= releaseBudgetBytes && Unused() > releaseAboveBytes;
        if (unusedMuch || _letGo > letGoAboveBytes)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

            // Each reason keeps its own count, so pictures let go early do not delay the release of what start-up leaves.
            if (unusedMuch)
            {
                _allocatedAtRelease = allocated;
            }

            _letGo = 0;
            Releases++;
            collected = true;
        }

        if (collected)
        {
            _collections = GC.CollectionCount(0);
            _allocatedAtCollection = GC.GetTotalAllocatedBytes();
        }
    }

    private static long Unused()
    {
        var info = GC.GetGCMemoryInfo();
        return info.TotalCommittedBytes - info.HeapSizeBytes + info.FragmentedBytes;
    }
}
