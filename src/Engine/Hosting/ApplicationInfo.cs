using System.Globalization;

namespace Engine;

/// <summary>Facts about the running application and the few requests it can make of its platform.</summary>
public sealed class ApplicationInfo
{
    private readonly GameHost _host;

    internal ApplicationInfo(GameHost host, HostOptions options)
    {
        _host = host;
        Version = options.Version;
        Identifier = options.Identifier;
        ProductName = options.ProductName;
        SystemLanguage = options.SystemLanguage ?? DetectLanguage();
    }

    public string Version { get; }

    public string Identifier { get; }

    public string ProductName { get; }

    /// <summary>Two-letter code of the system's language, lower case.</summary>
    public string SystemLanguage { get; }

    public int TargetFrameRate { get; set; } = 60;

    public bool IsQuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    public int ScreenWidth => _host.Backend.ScreenWidth;

    public int ScreenHeight => _host.Backend.ScreenHeight;

    /// <summary>The part of the screen not covered by system bars; the whole screen on the desktop.</summary>
    public Rect SafeArea => new(0, 0, ScreenWidth, ScreenHeight);

    public bool IsNetworkReachable => _host.Backend.IsNetworkReachable;

    public void Quit() => IsQuitRequested = true;

    public void OpenUrl(string url) => _host.Backend.OpenUrl(url);

    /// <summary>Writes a PNG of the next drawn frame.</summary>
    public void CaptureScreenshot(string path) => _host.RequestScreenshot(path);

    internal void SetPaused(bool paused) => IsPaused = paused;

    private static string DetectLanguage()
    {
        var lang = Environment.GetEnvironmentVariable("LANG");
        if (!string.IsNullOrEmpty(lang) && lang.Length >= 2 && char.IsLetter(lang[0]) && char.IsLetter(lang[1])
            && !lang.StartsWith("C", StringComparison.Ordinal))
        {
            return lang[..2].ToLowerInvariant();
        }

        var culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return culture is "iv" or "" ? "en" : culture;
    }
}
