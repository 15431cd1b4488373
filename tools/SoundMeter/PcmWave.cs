/*
 * Walks the chunks after the 12-byte RIFF header and returns at the first data chunk that follows
 * a format chunk. The format chunk has to come first because it supplies the sample rate; a data
 * chunk met earlier is passed over. Wrong headers, other sample formats and a missing pair all end
 * in InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace SoundMeter;

/// <summary>A 16-bit PCM WAV file's samples, one channel; its chunks are walked, so files of other programs read too.</summary>
public sealed record PcmWave(int SampleRate, float[] Samples)
{
    public static PcmWave Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
        {
            throw new InvalidDataException("not a WAV file");
        }

        int? rate = null;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            // A size claimed past the end is cut to the bytes left: in a 1044-byte file, a data
            // chunk at 36 claiming 4294967295 gets 1000.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.AsSpan(at + 8, size);
            if (id == "fmt " && size >= 16)
            {
                var (format, channels, bits) = (BinaryPrimitives.ReadUInt16LittleEndian(body), BinaryPrimitives.ReadUInt16LittleEndian(body[2..]), BinaryPrimitives.ReadUInt16LittleEndian(body[14..]));
                if (format != 1 || channels != 1 || bits != 16)
                {
                    throw new InvalidDataException($"format {format}, {channels} channels, {bits} bits: only 16-bit PCM mono is measured");
                }

                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
            }
            else if (id == "data" && rate is { } sampleRate)
            {
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]) / 32768f;
                }

                return new PcmWave(sampleRate, samples);
            }

            // Chunks are padded to even length, so one of size 5 advances 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException("no format before the samples");
    }
}
