namespace Engine;

/// <summary>
/// The folders a game keeps its files in, as the XDG base directories sort them: progress in the data
/// home, settings in the config home, logs and records in the state home. A run given one folder keeps
/// all of them there.
/// </summary>
public sealed record GameFolders(DataFolder Data, DataFolder Config, DataFolder State)
{
    /// <summary>True when the three are one folder.</summary>
    public bool AreOne => ReferenceEquals(Data, Config) && ReferenceEquals(Data, State);

    public static GameFolders AllIn(DataFolder folder) => new(folder, folder, folder);

    /// <summary>
    /// The app's folder in each home. A config or state home that cannot be had or written leaves its files
    /// in the data folder, which <paramref name="warnings"/> say.
    /// </summary>
    public static GameFolders OpenHomes(string appFolderName, Func<string, string?> environment, out IReadOnlyList<string> warnings)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var data = DataFolder.OpenDefault(appFolderName, environmentOverride: null, environment);
        var said = new List<string>();
        warnings = said;
        return new GameFolders(data, InHomeOrBeside(XdgBaseDirectory.Config), InHomeOrBeside(XdgBaseDirectory.State));

        DataFolder InHomeOrBeside(XdgBaseDirectory home)
        {
            var folder = DataFolder.OpenHome(home, appFolderName, environment, out var missing);
            if (folder is { IsWritable: true })
            {
                return folder;
            }

            // Without a data folder either, its own notice says all there is to say.
            if (data.IsWritable)
            {
                said.Add(folder is null
                    ? $"The {home.Holds} have no folder of their own ({missing} and {home.Variable} is not set); they are kept in the data folder {data.Path}."
                    : $"The folder {folder.Path} cannot be written ({folder.Problem}); the {home.Holds} are kept in the data folder {data.Path} instead.");
            }

            return data;
        }
    }
}
