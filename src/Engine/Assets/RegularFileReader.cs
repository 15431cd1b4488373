using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// Reads a text file without ever waiting on it: on Unix the file is opened non-blocking, so a named
/// pipe in its place is refused at once instead of stalling the reader until someone writes to it.
/// </summary>
internal static class RegularFileReader
{
    private const int LinuxNonBlock = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlock = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    /// <summary>The file's text, or null when it is not a seekable file, is longer than <paramref name="maxBytes"/> or cannot be read.</summary>
    public static string? ReadText(string path, int maxBytes)
    {
        try
        {
            using var stream = Open(path);
            if (stream is null || !stream.CanSeek)
            {
                return null;
            }

            var bytes = ReadAtMost(stream, maxBytes);
            if (bytes is null)
            {
                return null;
            }

            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    private static FileStream? Open(string path)
    {
        int? flags = OperatingSystem.IsLinux() ? LinuxNonBlock | LinuxCloseOnExec
            : OperatingSystem.IsMacOS() ? MacNonBlock | MacCloseOnExec
            : null;
        if (flags is not { } unixFlags)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var descriptor = OpenDescriptor(path, unixFlags);
        if (descriptor < 0)
        {
            return null;
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    /// <summary>Null when the stream holds more than <paramref name="maxBytes"/> bytes; a device that never ends is cut there too.</summary>
    private static byte[]? ReadAtMost(Stream stream, int maxBytes)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        while (true)
        {
            var read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - buffer.Length));
            if (read == 0)
            {
                return buffer.ToArray();
            }

            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
            {
                return null;
            }
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int OpenDescriptor(string path, int flags);
}
