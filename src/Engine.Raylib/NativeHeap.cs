using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Hands memory freed in the C heap back to the system. The C library keeps freed blocks for reuse, so
/// after the atlas has taken a burst of sprites their staging buffers would stay resident for good, and
/// the renderer's per-frame buffers pile up the same way.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();
    private static int _trimming;

    /// <summary>Trims on a worker thread, since a trim can take milliseconds; one at a time.</summary>
    public static void TrimInBackground()
    {
        if (_unavailable || Interlocked.Exchange(ref _trimming, 1) == 1)
        {
            return;
        }

        _ = Task.Run(() =>
        {
            Trim();
            Volatile.Write(ref _trimming, 0);
        });
    }

    private static void Trim()
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: there is nothing to ask.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
