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

    /// <summary>Gives the window a new size; false where the screen cannot change (no window, fullscreen).</summary>
    public bool TryResizeScreen(int width, int height)
    {
        if (_host.Backend is not IResizableScreen { IsFullscreen: false } window)
        {
            return false;
        }

        window.SetWindowSize(width, height);
        return true;
    }

    public void OpenUrl(string url) => _host.Backend.OpenUrl(url);

    /// <summary>Writes a PNG of the next drawn frame.</summary>
    public void CaptureScreenshot(string path) => _host.RequestScreenshot(path);

    internal void SetPaused(bool paused) => IsPaused = paused;

    private static string DetectLanguage() =>
        LanguageFromLocale(Environment.GetEnvironmentVariable) ?? FromCulture(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

    /// <summary>
    /// The two-letter language of the first locale variable set, in POSIX order (LC_ALL, LC_MESSAGES,
    /// LANG); none when that locale names no two-letter language (C, POSIX).
    /// </summary>
    public static string? LanguageFromLocale(Func<string, string?> readVariable)
    {
        ArgumentNullException.ThrowIfNull(readVariable);
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var locale = readVariable(name);
            if (string.IsNullOrEmpty(locale))
            {
                continue;
            }

            var isLanguage = locale.Length >= 2 && char.IsAsciiLetter(locale[0]) && char.IsAsciiLetter(locale[1])
                && (locale.Length == 2 || !char.IsAsciiLetter(locale[2]));
            return isLanguage ? locale[..2].ToLowerInvariant() : null;
        }

        return null;
    }

    private static string FromCulture(string culture) => culture is "iv" or "" ? "en" : culture;
}
