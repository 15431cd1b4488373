using System.Diagnostics;

namespace Tests.Shared.Files;

/// <summary>
/// A real small disk for one test: a memory file system of a few KiB mounted on a fresh folder (this
/// needs the right to mount, as CI's root has), which a test can fill to the last byte and free again.
/// Every write to it fails with "No space left on device" once it is full, as on a player's full disk.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public const long DefaultBytes = 64 * 1024;

    private static readonly Lazy<string?> Unavailable = new(Probe);

    public SmallDisk(long bytes = DefaultBytes)
    {
        Path = Directory.CreateTempSubdirectory("small-disk-").FullName;
        if (Mount(Path, bytes) is { } problem)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException(problem);
        }
    }

    /// <summary>Why no small disk can be made here; null when it can.</summary>
    public static string? UnavailableBecause => Unavailable.Value;

    /// <summary>The mounted folder.</summary>
    public string Path { get; }

    private string FillerPath => System.IO.Path.Combine(Path, ".filler");

    /// <summary>Takes every byte left, so that the next write fails.</summary>
    public void Fill()
    {
        using var filler = new FileStream(FillerPath, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }

        // Smaller writes than a block may still fit: take those bytes too.
        try
        {
            while (true)
            {
                filler.Write(block, 0, 1);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full to the byte.
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(FillerPath);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A folder left in the temporary folder harms nobody.
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "small disks are made with Linux's memory file system";
        }

        var probe = Directory.CreateTempSubdirectory("small-disk-probe-").FullName;
        var problem = Mount(probe, DefaultBytes);
        if (problem is null)
        {
            Run("umount", "-l", probe);
        }

        Directory.Delete(probe);
        return problem;
    }

    private static string? Mount(string path, long bytes) =>
        Run("mount", "-t", "tmpfs", "-o", $"size={bytes},mode=0700", "tmpfs", path) is { } error ? $"cannot mount a small disk: {error}" : null;

    /// <summary>Null when the command succeeded, else what it said.</summary>
    private static string? Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var arg in args)
            {
                start.ArgumentList.Add(arg);
            }

            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : error.Trim();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            return exception.Message;
        }
    }
}
