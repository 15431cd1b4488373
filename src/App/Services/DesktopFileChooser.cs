using System.Diagnostics;

namespace App.Services;

/// <summary>
/// The desktop's own file chooser through zenity, when it is on the PATH: the very file found there
/// is started with an argument list (never a shell), and it answers with the chosen path on a worker
/// thread, or null when the player cancelled or it could not run.
/// </summary>
public static class DesktopFileChooser
{
    public const string Program = "zenity";

    /// <summary>The chooser's file in the first folder of the PATH that holds one; none without.</summary>
    public static string? Find(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return (environment("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(Path.IsPathFullyQualified)
            .Select(folder => Path.Combine(folder, Program))
            .FirstOrDefault(File.Exists);
    }

    public static Task<string?> ChooseAsync(string program, string title) => Task.Run(() =>
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--file-selection");
        start.ArgumentList.Add("--title=" + title);
        start.ArgumentList.Add("--file-filter=*.json *.txt");
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var chosen = process.StandardOutput.ReadToEnd().TrimEnd('\n');
            process.WaitForExit();
            return process.ExitCode == 0 && chosen.Length > 0 ? chosen : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    });
}
