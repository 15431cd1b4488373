using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Chooses the threads of Mesa's software renderer by the pixels the window opens with. A window of a
/// phone's size is drawn faster on the window's own thread: waking workers every frame costs more than
/// they save. A large window needs them to keep its frames. The renderer reads the variable once, when
/// the window's graphics context is made, so a later resize or fullscreen cannot change it. Only that
/// renderer reads the variable, and a value the user set is kept.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Cap = 4;

    /// <summary>Windows of up to this many pixels (720x1280 and below) are drawn without workers.</summary>
    public const long ThreadlessPixels = 1_000_000;

    /// <summary>The workers for a window of that many pixels on a machine with that many cores; 0 draws on the window's thread.</summary>
    public static int For(long pixels, int processorCount) => pixels <= ThreadlessPixels ? 0 : Math.Clamp(processorCount, 1, Cap);

    /// <summary>Sets the threads for a window about to open with that many pixels, unless the variable is set already.</summary>
    /// <returns>The workers set; none when the user set them or the system has no such renderer.</returns>
    public static int? Apply(long pixels)
    {
        // The runtime's own environment setter does not reach native code on Linux.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
        {
            return null;
        }

        var threads = For(pixels, Environment.ProcessorCount);
        _ = SetNative(Variable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        return threads;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);
}
