/*
 * Turns each rendered block of float samples into 16-bit PCM and appends it behind a 44-byte
 * header that is rewritten in place as the data grows. The constructor opens the partial file, the
 * base class's Advance feeds Consume, and Dispose closes the file and moves it to its final name.
 * A null _file is the shared off switch: after a failure, a full file or Dispose, further blocks
 * are dropped without an error.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Writes the mix, exactly as the speakers would get it, to a 16-bit mono WAV file. It is written
/// under a name of its own beside the file, with its header brought up to date every second, so a
/// run cut short still leaves a playable file; once the run ends it takes the file's name. A
/// failure is logged once and the run goes on without it.
/// </summary>
public sealed class WavFileAudioOutput : OfflineAudioOutput, IDisposable
{
    private const int HeaderBytes = 44;
    private const int BytesPerSample = 2;

    // The sizes in the header are 32-bit: a file stops growing before they overflow.
    private const long MaxDataBytes = uint.MaxValue - HeaderBytes;

    private readonly string _path;
    private readonly string _partialPath;
    private readonly Log _log;
    /// <summary>
    /// Null whenever nothing is being written; Consume and Dispose both return early on it.
    /// </summary>
    private FileStream? _file;
    private byte[] _bytes = [];
    private long _dataBytes;
    /// <summary>
    /// The value of _dataBytes when the header was last written; the gap between the two decides
    /// when the next rewrite is due.
    /// </summary>
    private long _dataBytesAtHeader;
    private int _sampleRate = AudioMixer.DefaultSampleRate;

    public WavFileAudioOutput(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        _path = Path.GetFullPath(path);
        // The process id keeps two runs that target the same path from sharing a partial file.
        _partialPath = $"{_path}.{Environment.ProcessId}.partial";
        _log = log;
        if (Directory.Exists(_path))
        {
            Fail($"{_path} is a folder");
            return;
        }

        try
        {
            _file = new FileStream(_partialPath, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            // Reserves the header's space with zeros, so samples start at byte 44 and WriteHeader
            // can fill it in later without moving them.
            _file.Write(new byte[HeaderBytes]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(exception.Message);
        }
    }

    /// <summary>Whether the file is being written.</summary>
    public bool IsWriting => _file is not null;

    public void Dispose()
    {
        if (_file is null)
        {
            return;
        }

        try
        {
            WriteHeader();
            _file.Dispose();
            // Cleared before the move, so a second Dispose does nothing, and a failed move is only
            // logged while the closed partial file stays on disk.
            _file = null;
            File.Move(_partialPath, _path, overwrite: true);
            _log.Info($"The run's sound was written to {_path} ({_dataBytes / BytesPerSample / (double)_sampleRate:F1} s).");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(exception.Message);
        }
    }

    protected override void Consume(ReadOnlySpan<float> samples, int sampleRate)
    {
        if (_file is null)
        {
            return;
        }

        _sampleRate = sampleRate;
        // Only whole samples that still fit are taken; the division rounds down, so a sample is
        // never split at the limit.
        var count = (int)Math.Min(samples.Length, (MaxDataBytes - _dataBytes) / BytesPerSample);
        if (count < samples.Length)
        {
            _log.Warning($"{_path} is as long as a WAV file can be; the rest of the run's sound is not written.");
        }

        if (_bytes.Length < count * BytesPerSample)
        {
            _bytes = new byte[count * BytesPerSample];
        }

        for (var i = 0; i < count; i++)
        {
            // Clamping comes first because a value beyond full scale would not fit a short: 1
            // gives 32767, -1 gives -32767 and 1.5 also gives 32767.
            var value = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(_bytes.AsSpan(i * BytesPerSample), value);
        }

        try
        {
            _file.Write(_bytes, 0, count * BytesPerSample);
            _dataBytes += count * BytesPerSample;
            // At 44100 Hz the header is due after 88200 new bytes, or at once when the file is
            // full.
            if (_dataBytes - _dataBytesAtHeader >= (long)_sampleRate * BytesPerSample || count < samples.Length)
            {
                WriteHeader();
            }

            if (count < samples.Length)
            {
                Dispose();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(exception.Message);
        }
    }

    private void WriteHeader()
    {
        var file = _file!;
        Span<byte> header = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out the first 8 bytes, so 88200 data bytes give 88236.
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], (uint)(HeaderBytes - 8 + _dataBytes));
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], (uint)_sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], (uint)(_sampleRate * BytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], 8 * BytesPerSample);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], (uint)_dataBytes);
        var end = file.Position;
        file.Position = 0;
        file.Write(header);
        // Goes back to the end, or the next block would overwrite the first samples.
        file.Position = end;
        file.Flush();
        _dataBytesAtHeader = _dataBytes;
    }

    private void Fail(string reason)
    {
        _log.Error($"The run's sound cannot be written to {_path}: {reason}; the run goes on without it.");
        _file?.Dispose();
        _file = null;
    }
}
