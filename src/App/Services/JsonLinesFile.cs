using System.Text;
using Engine;

namespace App.Services;

/// <summary>
/// Appends one line at a time to a file in a folder of the game, moving it aside to one previous file
/// when the next line would take it past its limit. Nothing is written without a writable
/// folder, and nothing while the disk is below its free-space floor (said once per stop); only a
/// regular file is appended to, never a link or a pipe in its place. A file that cannot be written
/// is reported once and given up for the run.
/// </summary>
public sealed class JsonLinesFile
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly DataFolder _folder;
    private readonly Log _log;
    private readonly long _maxBytes;
    private readonly FreeSpaceFloor _floor;
    private bool _broken;
    private bool _heldBack;

    public JsonLinesFile(DataFolder folder, string fileName, long maxBytes, Log log)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        _folder = folder;
        _log = log;
        _maxBytes = maxBytes;
        Path = folder.File(fileName);
        _floor = new FreeSpaceFloor(folder.Path);
    }

    public string Path { get; }

    public string PreviousPath => Path + ".1";

    public void Append(string line)
    {
        if (_broken || !_folder.IsWritable)
        {
            return;
        }

        var bytes = Utf8.GetBytes(line + "\n");
        if (!_floor.Allows(bytes.Length))
        {
            if (!_heldBack)
            {
                _heldBack = true;
                _log.Warning(_floor.Describe(Path));
            }

            return;
        }

        _heldBack = false;
        try
        {
            var stream = GuardedFile.OpenForAppending(Path);
            if (stream.Length > 0 && stream.Length + bytes.Length > _maxBytes)
            {
                stream.Dispose();
                File.Move(Path, PreviousPath, overwrite: true);
                stream = GuardedFile.OpenForAppending(Path);
            }

            using (stream)
            {
                stream.Write(bytes);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _broken = true;
            _log.Error($"{Path} cannot be written ({exception.Message}); it is given up for this run and play goes on.");
        }
    }
}
