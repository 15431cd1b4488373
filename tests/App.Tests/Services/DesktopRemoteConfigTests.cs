/*
 * Tests remote configuration that is read from a JSON file in the data folder. A small rig joins
 * the file service to a controller with one whole-number key, "spacing", and one text key,
 * "title", whose defaults are 60 and "Bubbles". A test writes the file, calls Fetch and compares
 * the values the listeners heard, which shows file, controller and listeners working together. Bad
 * input must leave the default for the key it concerns and log an error, without spoiling the
 * other key.
 */
using App.Services;
using App.Tests.Support;
using Engine;
using Packs.RemoteConfig;
using Tests.Shared.Files;

namespace App.Tests.Services;

public sealed class DesktopRemoteConfigTests
{
    /// <summary>
    /// Each row holds the file's content, the two values expected and parts of the errors expected.
    /// Broken JSON or an array leaves both defaults, while one bad value costs only its own key.
    /// The number 99999999999999999999 is beyond the range of a long. A key given twice falls back
    /// to its default even if both values are good: 90 and then 30 gives 60.
    /// </summary>
    public static TheoryData<string, long, string, string[]> BadInputs => new()
    {
        { "{ not json", 60, "Bubbles", ["is not valid JSON"] },
        { "[1, 2]", 60, "Bubbles", ["does not hold a JSON object"] },
        { """{"spacing": "ninety", "title": "Spring"}""", 60, "Spring", ["'spacing' must be a whole number"] },
        { """{"spacing": 90, "title": 5}""", 90, "Bubbles", ["'title' must be a text"] },
        { """{"spacing": 1e400, "title": null}""", 60, "Bubbles", ["'spacing' must be a whole number", "'title' must be a text"] },
        { """{"spacing": 99999999999999999999}""", 60, "Bubbles", ["'spacing' must be a whole number"] },
        { """{"spacing": 1.5}""", 60, "Bubbles", ["'spacing' must be a whole number"] },
        { $$"""{"title": "{{new string('x', 5000)}}", "spacing": 30}""", 30, "Bubbles", ["'title' must be a text of at most"] },
        { """{"spacing": 90, "title": "Spring", "spacing": 30}""", 60, "Spring", ["'spacing' is given more than once; its default stays."] },
        { """{"spacing": "ninety", "spacing": 30}""", 60, "Bubbles", ["'spacing' must be a whole number", "'spacing' is given more than once"] },
    };

    [Fact]
    public void A_missing_file_leaves_the_defaults()
    {
        using var folder = new TemporaryFolder();
        using var rig = new RemoteRig(folder.Path);

        Assert.Equal((60, "Bubbles"), rig.Fetch());
    }

    [Fact]
    public void The_file_overrides_the_keys_it_names_and_is_read_again_on_every_fetch()
    {
        using var folder = new TemporaryFolder();
        using var rig = new RemoteRig(folder.Path);
        // The file is written after the rig is built, which is early enough because it is read at
        // fetch time.
        File.WriteAllText(folder.File(JsonFileRemoteConfigService.FileName), """{"spacing": 90}""");
        Assert.Equal((90, "Bubbles"), rig.Fetch());

        File.WriteAllText(folder.File(JsonFileRemoteConfigService.FileName), """{"spacing": 45, "title": "Spring", "unknown": 1}""");

        Assert.Equal((45, "Spring"), rig.Fetch());
        // An unknown key is only a warning, and the known keys beside it still take effect.
        Assert.Contains(rig.Host.Log.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains("'unknown' is not a remote key", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_input_is_reported_and_ignored_value_by_value(string content, long spacing, string title, string[] errors)
    {
        using var folder = new TemporaryFolder();
        using var rig = new RemoteRig(folder.Path);
        File.WriteAllText(folder.File(JsonFileRemoteConfigService.FileName), content);
        // ToList matters here: Select is lazy, and the expectations must be in place before the
        // fetch logs anything.
        var expected = errors.Select(rig.Host.Log.ExpectError).ToList();

        Assert.Equal((spacing, title), rig.Fetch());
        // Each expectation stays open until the fetch is over, and is closed here.
        expected.ForEach(e => e.Dispose());
    }

    [Fact]
    public void A_file_too_large_to_be_a_configuration_is_not_read()
    {
        using var folder = new TemporaryFolder();
        using var rig = new RemoteRig(folder.Path);
        // The padding sits inside a string, so the content is valid JSON with a spacing of 5.
        // Getting 60 back shows that the size alone kept it out.
        File.WriteAllText(folder.File(JsonFileRemoteConfigService.FileName), """{"spacing": 5, "pad": "}""" + new string(' ', (int)JsonFileRemoteConfigService.MaxFileBytes) + "\"}");
        using var expected = rig.Host.Log.ExpectError("is larger than");

        Assert.Equal((60, "Bubbles"), rig.Fetch());
    }

    /// <summary>
    /// Reading a zero device never comes to an end, and opening a pipe nobody writes to blocks, so
    /// such files must be refused before they are read.
    /// </summary>
    [Theory]
    [InlineData(Planted.LinkToZeroDevice)]
    [InlineData(Planted.LinkToOtherFile)]
    [InlineData(Planted.NamedPipe)]
    public async Task A_file_that_is_no_regular_file_is_refused_at_once_and_the_defaults_stay(Planted kind)
    {
        using var folder = new TemporaryFolder();
        using var rig = new RemoteRig(folder.Path);
        PlantedFiles.Plant(folder.File(JsonFileRemoteConfigService.FileName), kind, folder.File("other.json"));
        using var expected = rig.Host.Log.ExpectError("cannot be read (it is");

        // The fetch runs on another thread so that a blocked read cannot hang the test itself.
        var fetched = Task.Run(rig.Fetch);

        // WhenAny returns whichever task ends first; if that is the delay, the fetch was stuck for
        // ten seconds and the test fails.
        Assert.Same(fetched, await Task.WhenAny(fetched, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal((60, "Bubbles"), await fetched);
    }

    /// <summary>A controller with an integer and a string key, and listeners that keep what they hear.</summary>
    private sealed class RemoteRig : IDisposable
    {
        private readonly RemoteConfigController _remote;
        private long _spacing;
        private string _title = string.Empty;

        public RemoteRig(string folder)
        {
            Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(folder) });
            // The service is registered before the controller is made, because the controller is
            // given only the host and no service.
            Host.Services.Register<IRemoteConfigService>(new JsonFileRemoteConfigService(Host.DataFolder, Host.Log));
            _remote = new RemoteConfigController(nameof(RemoteConfigController), Host);
            _remote.defaultLongConfigs.Add(new DefaultConfig<long>("spacing", 60));
            _remote.defaultStringConfigs.Add(new DefaultConfig<string>("title", "Bubbles"));
            // The listener's name must match the key of the default above, as that is what ties
            // the two together.
            var spacing = new DataListener<long>("spacing");
            spacing.actionSetValue.AddListener(v => _spacing = v);
            var title = new DataListener<string>("title");
            title.actionSetValue.AddListener(v => _title = v);
            _remote.longDataListener.Add(spacing);
            _remote.stringDataListener.Add(title);
        }

        public GameHost Host { get; }

        public (long Spacing, string Title) Fetch()
        {
            var done = false;
            // Listeners from earlier calls stay attached, but each sets only the flag of its own
            // call, so repeated fetches do not disturb one another.
            _remote.onFetchedAndActive.AddListener(() => done = true);
            _remote.FetchAndActive();
            // The result arrives during later frames, so the host has to run; ten frames without
            // it fail the test.
            Assert.True(Host.RunUntil(() => done, 10));
            // These are the values the listeners last heard, not values read from the controller.
            return (_spacing, _title);
        }

        public void Dispose() => Host.Dispose();
    }
}
