/*
 * Checks that queued writes leave each file with its newest bytes and that a failure reaches the
 * right receiver. A queued write hands its exception to the callback given with it, while with
 * WritesNow set the exception comes out of Write itself. WaitForAll has to precede the asserts,
 * since a queued write may not have finished before it returns.
 */
using Engine;

namespace Engine.Tests.Files;

public sealed class FileWriteQueueTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("write-queue-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Many_saves_of_a_file_end_with_its_newest_bytes_and_each_file_whole()
    {
        var queue = new FileWriteQueue();
        var failures = new List<Exception>();
        for (var i = 0; i < 200; i++)
        {
            foreach (var name in new[] { "data.dat", "preferences.json" })
            {
                queue.Write(Path.Combine(_folder, name), System.Text.Encoding.ASCII.GetBytes($"{name} {i}"), failures.Add);
            }
        }

        queue.WaitForAll();

        Assert.Empty(failures);
        Assert.Equal("data.dat 199", File.ReadAllText(Path.Combine(_folder, "data.dat")));
        Assert.Equal("preferences.json 199", File.ReadAllText(Path.Combine(_folder, "preferences.json")));
        // After 400 writes the folder holds just the two named files, so no temporary file
        // remains.
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void A_failure_off_the_frame_is_handed_to_its_saver_and_one_on_the_callers_thread_reaches_the_caller()
    {
        var queue = new FileWriteQueue();
        // The folder "gone" is never created, so writing there fails.
        var missingFolder = Path.Combine(_folder, "gone", "data.dat");
        Exception? failed = null;

        queue.Write(missingFolder, [1], exception => failed = exception);
        queue.WaitForAll();
        queue.WritesNow = true;

        Assert.IsAssignableFrom<IOException>(failed);
        Assert.ThrowsAny<IOException>(() => queue.Write(missingFolder, [1], _ => Assert.Fail("a write on the caller's thread reports to its caller")));
    }
}
