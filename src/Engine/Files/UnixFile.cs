using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// The few calls of the C library that .NET does not offer: an open that neither follows a link nor
/// waits on a pipe, and the advisory lock that the system drops when the process dies.
/// </summary>
internal static class UnixFile
{
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>True where these calls exist: Linux and macOS.</summary>
    public static bool IsAvailable => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static bool IsMac => OperatingSystem.IsMacOS();

    private static int NonBlock => IsMac ? 0x4 : 0x800;

    private static int CloseOnExec => IsMac ? 0x1000000 : 0x80000;

    // The one flag whose value differs between Linux's processor families.
    private static int NoFollow => IsMac ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000
        : 0x20000;

    private static int Append => IsMac ? 0x8 : 0x400;

    private static int LinkLoop => IsMac ? 62 : 40;

    /// <summary>Opens for reading without waiting on a pipe, and through no link unless <paramref name="followLinks"/>; null with the reason when it cannot.</summary>
    public static SafeFileHandle? OpenForReading(string path, bool followLinks, out UnixOpenFailure failure, out string problem) =>
        Open(path, NonBlock | CloseOnExec | (followLinks ? 0 : NoFollow), out failure, out problem);

    /// <summary>Opens an existing file to append to, never through a link and never waiting on a pipe without a reader.</summary>
    public static SafeFileHandle? OpenForAppending(string path, out UnixOpenFailure failure, out string problem) =>
        Open(path, 1 | Append | NonBlock | CloseOnExec | NoFollow, out failure, out problem);

    /// <summary>Opens an existing file to read and write (to lock it), never through a link.</summary>
    public static SafeFileHandle? OpenForLocking(string path, out UnixOpenFailure failure, out string problem) =>
        Open(path, 2 | NonBlock | CloseOnExec | NoFollow, out failure, out problem);

    /// <summary>Takes the exclusive advisory lock without waiting; false when another process holds it.</summary>
    public static bool TryLock(SafeFileHandle handle, out string problem)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (Flock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0)
            {
                problem = string.Empty;
                return true;
            }

            problem = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return false;
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    private static SafeFileHandle? Open(string path, int flags, out UnixOpenFailure failure, out string problem)
    {
        var descriptor = OpenDescriptor(path, flags);
        if (descriptor >= 0)
        {
            failure = UnixOpenFailure.None;
            problem = string.Empty;
            return new SafeFileHandle(descriptor, ownsHandle: true);
        }

        var error = Marshal.GetLastPInvokeError();
        failure = error is NoSuchFile or NotAFolder ? UnixOpenFailure.Missing : error == LinkLoop ? UnixOpenFailure.Link : UnixOpenFailure.Other;
        problem = failure == UnixOpenFailure.Link ? "it is a symbolic link" : Marshal.GetPInvokeErrorMessage(error);
        return null;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int OpenDescriptor(string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);
}
