/*
 * Gives DirectoryTextAssetSource real files in a temporary folder and checks which keys and files
 * it turns down by returning null. xUnit creates a new instance of the class for each test case,
 * so every case has its own folder, which Dispose deletes together with its contents.
 */
using System.Diagnostics;
using Engine;

namespace Engine.Tests.Assets;

public sealed class DirectoryTextAssetSourceTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("assets-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Some of these, such as the doubled slash and the dot segments, would lead the file system to
    /// the existing level.json, so the null has to come from checking the key itself.
    /// </summary>
    [Theory]
    [InlineData("levels/level\0.json")]
    [InlineData("levels/level\u0001.json")]
    [InlineData("levels/le\nvel.json")]
    [InlineData("levels\\level.json")]
    [InlineData("levels//level.json")]
    [InlineData("levels/./level.json")]
    [InlineData("levels/../levels/level.json")]
    [InlineData("c:level.json")]
    [InlineData("levels/level.json/")]
    [InlineData(" levels/level.json")]
    public void Keys_that_are_not_plain_file_names_read_nothing(string key)
    {
        Directory.CreateDirectory(Path.Combine(_root, "levels"));
        File.WriteAllText(Path.Combine(_root, "levels", "level.json"), "{}");
        var source = new DirectoryTextAssetSource(_root);

        Assert.Null(source.Read(key));
        Assert.Equal("{}", source.Read("levels/level.json"));
    }

    [Fact]
    public async Task A_named_pipe_is_refused_at_once()
    {
        // Opening a pipe for reading normally blocks until a writer opens it, and none does here.
        var pipe = Path.Combine(_root, "pipe.json");
        using (var mkfifo = Process.Start("mkfifo", pipe))
        {
            await mkfifo.WaitForExitAsync();
        }

        var source = new DirectoryTextAssetSource(_root);
        // The read races a delay on another thread, so a blocked read fails the test after ten
        // seconds and does not hang it.
        var read = Task.Run(() => source.Read("pipe.json"));

        var finished = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.Same(read, finished);
        Assert.Null(await read);
    }

    [Fact]
    public void A_file_over_the_size_limit_is_refused_and_one_at_the_limit_is_read()
    {
        // The letter a takes one byte in UTF-8 and WriteAllText adds no byte order mark, so text
        // length equals file size and the two files lie one byte apart at the limit.
        File.WriteAllText(Path.Combine(_root, "big.json"), new string('a', DirectoryTextAssetSource.MaxBytes + 1));
        File.WriteAllText(Path.Combine(_root, "limit.json"), new string('a', DirectoryTextAssetSource.MaxBytes));
        var source = new DirectoryTextAssetSource(_root);

        Assert.Null(source.Read("big.json"));
        Assert.Equal(DirectoryTextAssetSource.MaxBytes, source.Read("limit.json")?.Length);
    }

    [Fact]
    public void A_byte_order_mark_is_not_part_of_the_text()
    {
        File.WriteAllBytes(Path.Combine(_root, "bom.json"), [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);

        Assert.Equal("{}", new DirectoryTextAssetSource(_root).Read("bom.json"));
    }
}
