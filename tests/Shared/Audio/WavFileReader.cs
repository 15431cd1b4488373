using System.Buffers.Binary;
using System.Text;
using Xunit;

namespace Tests.Shared.Audio;

/// <summary>Reads back a 16-bit WAV file the game wrote, checking that its header agrees with itself.</summary>
public static class WavFileReader
{
    public static WavContent Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        Assert.Equal(36 + dataBytes, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        // A finished file ends with its data; a partial one may have more after what its header counts.
        Assert.True(path.EndsWith(".partial", StringComparison.Ordinal) ? 44 + dataBytes <= bytes.Length : 44 + dataBytes == bytes.Length);
        var samples = new short[dataBytes / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (2 * i)));
        }

        return new WavContent(
            BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)),
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)),
            BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)),
            samples);
    }
}
