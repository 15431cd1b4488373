using System.Globalization;

namespace Engine;

/// <summary>Facts about the running application and the few requests it can make of its platform.</summary>
public sealed class ApplicationInfo
{
    private readonly GameHost _host;
    private volatile bool _quitRequested;

    internal ApplicationInfo(GameHost host, HostOptions options)
    {
        _host = host;
        Version = options.Version;
        Identifier = options.Identifier;
        ProductName = options.ProductName;
        SystemLanguages = options.SystemLanguages is [_, ..] given ? [.. given] : DetectLanguages();
    }

    public string Version { get; }

    public string Identifier { get; }

    public string ProductName { get; }

    /// <summary>Two-letter codes of the languages the system asks for, lower case, the preferred first; never empty.</summary>
    public IReadOnlyList<string> SystemLanguages { get; }

    /// <summary>Two-letter code of the system's preferred language, lower case.</summary>
    public string SystemLanguage => SystemLanguages[0];

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set by <see cref="Quit"/>, which any thread may call (a signal to end arrives on its own).</summary>
    public bool IsQuitRequested => _quitRequested;

    public bool IsPaused { get; private set; }

    /// <summary>The window has the keyboard focus: the player is looking at the game. A host without a window always has it.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The player is elsewhere: the game is paused, or its window is out of focus.</summary>
    public bool IsInBackground => IsPaused || !HasFocus;

    public int ScreenWidth => _host.Backend.ScreenWidth;

    public int ScreenHeight => _host.Backend.ScreenHeight;

    /// <summary>The part of the screen not covered by system bars; the whole screen on the desktop.</summary>
    public Rect SafeArea => new(0, 0, ScreenWidth, ScreenHeight);

    public bool IsNetworkReachable => _host.Backend.IsNetworkReachable;

    public void Quit() => _quitRequested = true;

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

    internal void SetFocus(bool focused) => HasFocus = focused;

    private static string[] DetectLanguages() =>
        LanguagesFromLocale(Environment.GetEnvironmentVariable) is [_, ..] found
            ? found
            : [FromCulture(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName)];

    /// <summary>
    /// The two-letter languages asked for as GNU programs read them: the locale is the first variable set
    /// of LC_ALL, LC_MESSAGES and LANG, and unless it is C or POSIX, the colon-separated list in LANGUAGE
    /// comes before it. None when the locale names no two-letter language.
    /// </summary>
    public static string[] LanguagesFromLocale(Func<string, string?> readVariable)
    {
        ArgumentNullException.ThrowIfNull(readVariable);
        var locale = ((string[])["LC_ALL", "LC_MESSAGES", "LANG"]).Select(readVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        if (locale is null || LanguageOf(locale) is not { } language)
        {
            return [];
        }

        var listed = (readVariable("LANGUAGE") ?? string.Empty).Split(':', StringSplitOptions.RemoveEmptyEntries).Select(LanguageOf).OfType<string>();
        return [.. listed.Append(language).Distinct(StringComparer.Ordinal)];
    }

    /// <summary>fr, fr_FR, fr_FR.UTF-8 and fr@euro all name fr; C, POSIX and three-letter languages name none.</summary>
    private static string? LanguageOf(string locale)
    {
        var isLanguage = locale.Length >= 2 && char.IsAsciiLetter(locale[0]) && char.IsAsciiLetter(locale[1])
            && (locale.Length == 2 || !char.IsAsciiLetter(locale[2]));
        return isLanguage ? locale[..2].ToLowerInvariant() : null;
    }

    private static string FromCulture(string culture) => culture is "iv" or "" ? "en" : culture;
}
