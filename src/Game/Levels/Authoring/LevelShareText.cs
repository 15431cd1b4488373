using System.IO.Compression;
using System.Text;

namespace GameComponents.Levels.Authoring;

/// <summary>
/// A level as one short line for the clipboard: a prefix, then the text grid deflated and written
/// in URL-safe base64. Reading it back never inflates past <see cref="LevelImport.MaxBytes"/>.
/// </summary>
public static class LevelShareText
{
    public const string Prefix = "bubblevoyage-level:1:";

    public static string Encode(string gridText)
    {
        ArgumentNullException.ThrowIfNull(gridText);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(Encoding.UTF8.GetBytes(gridText));
        }

        return Prefix + Convert.ToBase64String(packed.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    public static bool IsShareText(string text) => text.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>The grid text, or null when the line is not one this game wrote or inflates too far.</summary>
    public static string? Decode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!IsShareText(text))
        {
            return null;
        }

        var body = text[Prefix.Length..].Trim().Replace('-', '+').Replace('_', '/');
        body = body.PadRight(body.Length + ((4 - (body.Length % 4)) % 4), '=');
        var packed = new byte[body.Length];
        if (!Convert.TryFromBase64String(body, packed, out var length))
        {
            return null;
        }

        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed, 0, length), CompressionMode.Decompress);
            var unpacked = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = deflate.Read(chunk, 0, chunk.Length)) > 0)
            {
                unpacked.Write(chunk, 0, read);
                if (unpacked.Length > LevelImport.MaxBytes)
                {
                    return null;
                }
            }

            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(unpacked.GetBuffer(), 0, (int)unpacked.Length);
        }
        catch (Exception exception) when (exception is InvalidDataException or DecoderFallbackException)
        {
            return null;
        }
    }
}
