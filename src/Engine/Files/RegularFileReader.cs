using System.Text;

namespace Engine;

/// <summary>
/// Reads a text file without ever waiting on it: on Unix the file is opened non-blocking, so a named
/// pipe in its place is refused at once instead of stalling the reader until someone writes to it.
/// </summary>
internal static class RegularFileReader
{
    /// <summary>The file's text, or null when it is not a regular file, is longer than <paramref name="maxBytes"/> or cannot be read.</summary>
    public static string? ReadText(string path, int maxBytes)
    {
        var read = GuardedFile.Read(path, maxBytes, followLinks: true);
        if (read.Bytes is not { } bytes)
        {
            return null;
        }

        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
