/*
 * Checks a data file that decodes but holds, under Setting, a value its variable cannot use. Each
 * case writes such a file with a good Progress value beside it, opens it in a new fixture, reads,
 * saves and restarts. The variable must give its default, log one error, and have the old file
 * copied byte for byte before a save replaces it, while Progress stays intact.
 */
using Engine;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;

namespace Packs.Tests.Data;

/// <summary>A file that decodes but holds a value its variable cannot read: the player's other data must survive.</summary>
public sealed class UnreadableStoredValueTests : IDisposable
{
    private const string UnreadableMessage = "The stored value under Setting (";

    /// <summary>
    /// Not readonly, because a test replaces the fixture as it goes. All of them use one folder,
    /// and the earlier hosts are closed by then, so disposing the last one is enough.
    /// </summary>
    private DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The first column picks the variable in Variable and the expected result in Default, so a new
    /// kind needs a branch in both.
    /// </summary>
    public static TheoryData<string, object?> BadValues => new()
    {
        { "int", "many" },
        { "int", 1e20 },
        { "int", float.NaN },
        { "int", null },
        { "int", new SerializedColor() },
        { "bool", "perhaps" },
        { "bool", null },
        { "bool", new SerializedColor() },
        { "colour", 5 },
        { "colour", "red" },
        { "colour", true },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_reads_as_the_default_is_reported_once_and_replaced_after_a_copy(string kind, object? bad)
    {
        var original = WriteFile(bad);
        // WriteFile has already closed the host, so the folder is opened directly instead of
        // through Restart.
        _data = new DataFixture(_data.FolderPath);
        var setting = Variable(kind);

        using (_data.Host.Log.ExpectError(UnreadableMessage))
        {
            Assert.Equal(Default(kind), setting());
            // The second read must give the default again without logging a second error.
            Assert.Equal(Default(kind), setting());
            Assert.Equal(7, _data.Int("Progress").Value);
            _data.Bridge.SaveData(false);
            // Saving twice shows that one copy is made in all, not one for each save.
            _data.Bridge.SaveData(true);
        }

        AssertOnlyErrors(UnreadableMessage);
        Assert.Equal(1, _data.Host.Log.Count(LogLevel.Error, UnreadableMessage));
        var copy = Assert.Single(Directory.GetFiles(_data.FolderPath, "data.dat.bad-value-*"));
        Assert.Equal(original, File.ReadAllBytes(copy));
        // The file decodes, so it must not be set aside as a damaged one.
        Assert.Empty(_data.Backups());

        _data = _data.Restart();
        Assert.Equal(Default(kind), Variable(kind)());
        Assert.Equal(7, _data.Int("Progress").Value);
        // The default has replaced the bad value on disk, so this run finds nothing to report.
        Assert.DoesNotContain(_data.Host.Log.Snapshot(), e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Asking_the_dictionary_for_a_conversion_still_fails_to_the_caller()
    {
        _data.Storage.SetData("Setting", "many");

        // The dictionary itself still throws; falling back to the default happens in the layers
        // above it.
        Assert.Throws<FormatException>(() => _data.Storage.CurrentData.GetData("Setting", 0));
        Assert.Throws<FormatException>(() => StoredValueConversion.To<int>(_data.Storage.CurrentData.Entries["Setting"]));
    }

    private byte[] WriteFile(object? bad)
    {
        // Writes straight to the storage, since a typed variable could not hold a value of the
        // wrong type.
        _data.Storage.SetData("Setting", bad);
        _data.Storage.SetData("Progress", 7);
        _data.Storage.SaveData(true);
        // The bytes are read after the host has closed, so they also include anything written on
        // closing.
        _data.Host.Dispose();
        return File.ReadAllBytes(_data.DataPath);
    }

    /// <summary>
    /// Returns a reader instead of a value, so each call reads the variable anew. The defaults 3
    /// and true differ from the plain 0 and false of their types, which shows that the variable's
    /// own default was used.
    /// </summary>
    private Func<object?> Variable(string kind)
    {
        switch (kind)
        {
            case "int":
                var number = _data.Int("Setting", defaultValue: 3);
                return () => number.Value;
            case "bool":
                var flag = _data.Bool("Setting", defaultValue: true);
                return () => flag.Value;
            default:
                var colour = new SavedDataColorObject("Setting", _data.Host.Log) { defaultValue = new SerializedColor() };
                colour.sourceData.objTarget = _data.Bridge;
                return () => colour.Value;
        }
    }

    /// <summary>
    /// Must agree with the default values set in Variable.
    /// </summary>
    private static object Default(string kind) => kind switch
    {
        "int" => 3,
        "bool" => true,
        _ => new SerializedColor(),
    };

    /// <summary>
    /// Passes when there are no errors at all, so the caller also checks the count.
    /// </summary>
    private void AssertOnlyErrors(string expected) =>
        Assert.All(_data.Host.Log.Snapshot().Where(e => e.Level == LogLevel.Error), e => Assert.StartsWith(expected, e.Message, StringComparison.Ordinal));
}
