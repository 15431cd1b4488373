using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Hands memory freed in the C heap back to the system. The C library keeps freed blocks for reuse, so
/// after the atlas has taken a burst of sprites their staging buffers would stay resident for good.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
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
