using System.Diagnostics;

namespace Engine;

/// <summary>
/// Finds the font file every backend draws text with: the first one shipped in content/fonts beside
/// the program, else a legible system font through fontconfig; none when both fail. Each step of
/// the way is logged, so a machine that shows other letters says why.
/// </summary>
public static class FontLocator
{
    /// <summary>Fontconfig patterns tried in order: a bold sans reads well on coloured backgrounds.</summary>
    public static readonly IReadOnlyList<string> PreferredFamilies = ["DejaVu Sans:bold", "Liberation Sans:bold", "sans-serif:bold"];

    /// <summary>Where the game keeps the fonts it ships.</summary>
    public static string ShippedFontFolder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public static string? FindFontFile(Log? log = null)
    {
        var shipped = ShippedFontFile();
        if (shipped is not null)
        {
            log?.Info($"Text is drawn with {shipped}, shipped with the game.");
            return shipped;
        }

        log?.Warning($"No font is shipped in {ShippedFontFolder}; a system font is looked for through fontconfig.");
        foreach (var pattern in PreferredFamilies)
        {
            var file = Match(pattern);
            if (file is not null && File.Exists(file) && IsLoadableOutlineFont(file))
            {
                log?.Warning($"Text is drawn with the system font {file} (fontconfig '{pattern}').");
                return file;
            }

            log?.Info($"Fontconfig gives no outline font file for '{pattern}'.");
        }

        return null;
    }

    private static string? ShippedFontFile()
    {
        if (!Directory.Exists(ShippedFontFolder))
        {
            return null;
        }

        return Directory.EnumerateFiles(ShippedFontFolder)
            .Where(IsLoadableOutlineFont)
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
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
