/*
 * Checks that text assets are read from a directory through a host: a load finishes while a frame
 * runs, and a bad key ends as a failed handle instead of an exception. xUnit builds a new instance
 * for each case, so each has its own root folder, deleted by Dispose.
 */
using Engine;

namespace Engine.Tests.Assets;

public sealed class TextAssetStoreTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("assets-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_load_completes_on_the_main_thread_in_a_later_frame()
    {
        File.WriteAllText(Path.Combine(_root, "level.json"), "{\"a\":1}");
        using var host = TestHost.Create(new HostOptions { TextAssets = new DirectoryTextAssetSource(_root) });
        var mainThread = Environment.CurrentManagedThreadId;
        var completedOn = -1;
        var handle = host.TextAssets.LoadAsync("level.json");
        // Subscribing after the load has begun is in time, because completion is only delivered by
        // RunFrame below.
        handle.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        Assert.False(handle.IsDone);
        host.RunFrame(1 / 60f);
        Assert.True(handle.IsDone);
        Assert.True(handle.Succeeded);
        Assert.Equal("{\"a\":1}", handle.Text);
        Assert.Equal(mainThread, completedOn);

        Assert.Equal(1, host.TextAssets.OpenHandles);
        handle.Release();
        // A second release must change nothing: the count of open handles has to end at 0, not at
        // -1.
        handle.Release();
        Assert.Equal(0, host.TextAssets.OpenHandles);
        Assert.Null(handle.Text);
    }

    [Theory]
    [InlineData("missing.json")]
    [InlineData("../outside.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Missing_or_escaping_keys_complete_without_success(string key)
    {
        // Gives "../outside.json" a real file to point at, so that case fails because the key
        // leaves the root and not because nothing is there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root)!, "outside.json"), "secret");
        using var host = TestHost.Create(new HostOptions { TextAssets = new DirectoryTextAssetSource(_root) });
        var handle = host.TextAssets.LoadAsync(key);
        Assert.True(host.RunUntil(() => handle.IsDone, 600));
        Assert.False(handle.Succeeded);
        Assert.Null(handle.Text);
    }
}
