namespace App.Tests.Support;

/// <summary>Reads the log a run of the game left in its data folder.</summary>
internal static class GameLog
{
    /// <summary>Fails, naming them, when the run logged errors (a run in its own process cannot fail on them itself).</summary>
    public static void AssertNoErrors(string dataFolder)
    {
        var path = Path.Combine(dataFolder, AppLogging.FileName);
        Assert.True(File.Exists(path), $"The run wrote no {path}.");
        var errors = File.ReadLines(path).Where(line => line.Contains(" ERROR: ", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, "The run logged errors:\n" + string.Join('\n', errors));
    }
}
