namespace App.Tests.Support;

/// <summary>Reads the log a run of the game left in its data folder.</summary>
internal static class GameLog
{
    /// <summary>Fails, naming them, when the run logged errors (a run in its own process cannot fail on them itself).</summary>
    public static void AssertNoErrors(string dataFolder)
    {
        var errors = Errors(dataFolder);
        Assert.True(errors.Count == 0, "The run logged errors:\n" + string.Join('\n', errors));
    }

    /// <summary>Fails unless the run logged the error the test provoked, and no other.</summary>
    public static void AssertOnlyErrorsAbout(string dataFolder, string expected)
    {
        var errors = Errors(dataFolder);
        Assert.True(errors.Count > 0, $"The run logged no error about \"{expected}\".");
        var others = errors.Where(line => !line.Contains(expected, StringComparison.Ordinal)).ToList();
        Assert.True(others.Count == 0, $"Beside the errors about \"{expected}\", the run logged:\n" + string.Join('\n', others));
    }

    private static List<string> Errors(string dataFolder)
    {
        var path = Path.Combine(dataFolder, AppLogging.FileName);
        Assert.True(File.Exists(path), $"The run wrote no {path}.");
        return [.. File.ReadLines(path).Where(line => line.Contains(" ERROR: ", StringComparison.Ordinal))];
    }
}
