using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Caps the threads of Mesa's software renderer, which otherwise starts one per core and spends more
/// time waking them than drawing a frame of this size. Only that renderer reads the variable, and a
/// value the user set is kept.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Cap = 4;

    /// <summary>Sets the cap for the window about to open, unless the variable is set already.</summary>
    public static void Apply()
    {
        // The runtime's own environment setter does not reach native code on Linux.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
        {
            return;
        }

        _ = SetNative(Variable, Math.Min(Cap, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);
}
