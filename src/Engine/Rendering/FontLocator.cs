using System.Diagnostics;

namespace Engine;

/// <summary>Finds a legible system font file through fontconfig; none when fontconfig is missing or finds nothing.</summary>
public static class FontLocator
{
    /// <summary>Fontconfig patterns tried in order: a bold sans reads well on coloured backgrounds.</summary>
    public static readonly IReadOnlyList<string> PreferredFamilies = ["DejaVu Sans:bold", "Liberation Sans:bold", "sans-serif:bold"];

    public static string? FindFontFile()
    {
        foreach (var pattern in PreferredFamilies)
        {
            var file = Match(pattern);
            if (file is not null && File.Exists(file) && IsLoadableOutlineFont(file))
            {
                return file;
            }
        }

        return null;
    }

    private static bool IsLoadableOutlineFont(string file) =>
        file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
            {
                return null;
            }

            return string.IsNullOrWhiteSpace(output) ? null : output.Trim();
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
