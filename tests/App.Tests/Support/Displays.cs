namespace App.Tests.Support;

internal static class Displays
{
    public const string NoneMessage =
        "No display can be had: DISPLAY is unset and xvfb-run is not installed (apt-get install xvfb xauth).";

    public static DisplayAccess Find()
    {
        // The session's display wins even where xvfb-run is installed; an empty DISPLAY counts as
        // unset.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return DisplayAccess.SessionDisplay;
        }

        return OnPath("xvfb-run") ? DisplayAccess.VirtualDisplay : DisplayAccess.None;
    }

    /// <summary>Whether a virtual display of a chosen size can be had, whatever display the session has.</summary>
    public static bool CanStartVirtualDisplay => OnPath("xvfb-run");

    /// <summary>CI must run the window test, so there a missing display is a failure, not a skip.</summary>
    public static bool IsContinuousIntegration =>
        string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    internal static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
