using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// What raylib (with GLFW and miniaudio, which report through it) and ALSA would print on the console goes
/// to the host's log instead, so the console shows the game's errors only and the log file keeps the rest.
/// </summary>
internal static unsafe partial class NativeLogs
{
    // raylib formats no line longer than this itself.
    private const int LineBytes = 1024;

    private static Log? s_log;

    /// <summary>From now on raylib's lines of <paramref name="level"/> and above, and every ALSA line, go to <paramref name="log"/>.</summary>
    public static void Route(Log log, TraceLogLevel level)
    {
        s_log = log;
        Raylib_cs.Raylib.SetTraceLogCallback(&OnRaylibLine);
        Raylib_cs.Raylib.SetTraceLogLevel(level);
        try
        {
            _ = SetAlsaErrorHandler(&OnAlsaLine);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without ALSA there is nothing of it to hear.
        }
    }

    /// <summary>Only lines of <paramref name="level"/> and above are sent from now on.</summary>
    public static void Keep(TraceLogLevel level) => Raylib_cs.Raylib.SetTraceLogLevel(level);

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void OnRaylibLine(int level, sbyte* format, sbyte* arguments)
    {
        var line = stackalloc byte[LineBytes];
        line[0] = 0;
        _ = FormatLine(line, LineBytes, format, arguments);
        // A line cut at the end of the buffer may lack its terminator.
        line[LineBytes - 1] = 0;
        var text = "raylib: " + Marshal.PtrToStringUTF8((nint)line);
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                s_log?.Error(text);
                break;
            case TraceLogLevel.Warning:
                s_log?.Warning(text);
                break;
            default:
                s_log?.Info(text);
                break;
        }
    }

    // ALSA's handler takes printf arguments after these, which a managed function cannot read: the line keeps its format.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void OnAlsaLine(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        var text = $"ALSA: {Marshal.PtrToStringUTF8((nint)function)}: {Marshal.PtrToStringUTF8((nint)format)} ({Marshal.PtrToStringUTF8((nint)file)}:{line})";
        s_log?.Info(error == 0 ? text : $"{text}: error {error}");
    }

    // A va_list reaches a callback as a pointer on every platform the game runs on, and vsnprintf takes it so.
    private static int FormatLine(byte* line, int size, sbyte* format, sbyte* arguments) =>
        OperatingSystem.IsWindows() ? FormatOnWindows(line, size, format, arguments) : Format(line, (nuint)size, format, arguments);

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static partial int Format(byte* line, nuint size, sbyte* format, sbyte* arguments);

    [LibraryImport("msvcrt", EntryPoint = "_vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static partial int FormatOnWindows(byte* line, int size, sbyte* format, sbyte* arguments);

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
