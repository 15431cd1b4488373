using Engine;

namespace App.Services;

/// <summary>
/// The game's own web page, which sharing hands out and rating opens: a desktop game has no store
/// page. Remote configuration may name another, but only an absolute http or https address, so a
/// value from the data folder never makes the system's URL handler open a file or run something.
/// </summary>
public static class ProjectPage
{
    /// <summary>The address of <paramref name="text"/> when it is a page of the web; none otherwise.</summary>
    public static string? Read(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) && !string.IsNullOrEmpty(uri.Host)
            ? uri.AbsoluteUri
            : null;

    /// <summary>The page remote configuration names, or the default with a warning when it names no web page.</summary>
    public static string Choose(string? configured, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (Read(configured) is { } page)
        {
            return page;
        }

        log.Warning($"'{configured}' is not a web page (http or https); the game's page stays {ServiceSettings.ProjectPage}.");
        return ServiceSettings.ProjectPage;
    }
}
