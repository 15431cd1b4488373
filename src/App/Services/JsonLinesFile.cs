using System.Text;
using Engine;

namespace App.Services;

/// <summary>
/// Appends one line at a time to a file in the data folder, moving it aside to one previous file
/// when the next line would take it past its limit. Nothing is written without a writable data
/// folder; a file that cannot be written is reported once and given up for the run.
/// </summary>
public sealed class JsonLinesFile
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly DataFolder _folder;
    private readonly Log _log;
    private readonly long _maxBytes;
    private bool _broken;

    public JsonLinesFile(DataFolder folder, string fileName, long maxBytes, Log log)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        _folder = folder;
        _log = log;
        _maxBytes = maxBytes;
        Path = folder.File(fileName);
    }

    public string Path { get; }

    public string PreviousPath => Path + ".1";

    public void Append(string line)
    {
        if (_broken || !_folder.IsWritable)
        {
            return;
        }

        try
        {
            var bytes = Utf8.GetBytes(line + "\n");
            var info = new FileInfo(Path);
            if (info.Exists && info.Length > 0 && info.Length + bytes.Length > _maxBytes)
            {
                File.Move(Path, PreviousPath, overwrite: true);
            }

            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            stream.Write(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _broken = true;
            _log.Error($"{Path} cannot be written ({exception.Message}); it is given up for this run and play goes on.");
        }
    }
}
