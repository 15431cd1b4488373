namespace App.Tests.Support;

/// <summary>A home folder and its XDG data, config and state homes of a test's own, with the game's folder in each.</summary>
internal sealed record Homes(string Home, string Data, string Config, string State, IReadOnlyDictionary<string, string> Environment)
{
    public static Homes In(TemporaryFolder folder)
    {
        var (home, dataHome, configHome, stateHome) = (folder.File("home"), folder.File("xdg-data"), folder.File("xdg-config"), folder.File("xdg-state"));
        Directory.CreateDirectory(home);
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = dataHome,
            ["XDG_CONFIG_HOME"] = configHome,
            ["XDG_STATE_HOME"] = stateHome,
        };
        return new Homes(
            home,
            Path.Combine(dataHome, GameLauncher.DataFolderName),
            Path.Combine(configHome, GameLauncher.DataFolderName),
            Path.Combine(stateHome, GameLauncher.DataFolderName),
            environment);
    }
}
