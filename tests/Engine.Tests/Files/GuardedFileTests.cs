/*
 * Checks file access that must not be fooled by links, devices, pipes or folders standing where a
 * data file belongs, and the lock and free space floor used beside it. Most tests plant something
 * at the target, its temporary name or the lock file's name, run one operation, then check both
 * the result and that the other file was left untouched. Operations that could block on a pipe run
 * through Within, which turns a hang into a failure. KindOf and AssertRegular look at the path
 * itself, so a link cannot pass for the file it points to.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Engine;
using Tests.Shared.Files;

namespace Engine.Tests.Files;

/// <summary>What stands in a data file's place is never followed, waited on or read past its bound.</summary>
[SupportedOSPlatform("linux")]
public sealed class GuardedFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case plants into a fresh folder that
    /// Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("guarded-file-").FullName;

    private string Target => Path.Combine(_folder, "data.dat");

    private string OtherFile => Path.Combine(_folder, "notes.txt");

    public static TheoryData<Planted> Kinds => [.. PlantedFiles.All];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_planted_file_is_refused_at_once_as_no_regular_file(Planted kind)
    {
        PlantedFiles.Plant(Target, kind, OtherFile);

        var read = await Within(() => GuardedFile.Read(Target, maxBytes: 1024));

        Assert.Equal(GuardedReadStatus.NotRegular, read.Status);
        Assert.Null(read.Bytes);
    }

    [Theory]
    [InlineData(0, GuardedReadStatus.Read)]
    [InlineData(1024, GuardedReadStatus.Read)]
    [InlineData(1025, GuardedReadStatus.TooLarge)]
    public void A_regular_file_is_read_up_to_its_bound(int bytes, GuardedReadStatus expected)
    {
        File.WriteAllBytes(Target, new byte[bytes]);

        var read = GuardedFile.Read(Target, 1024);

        Assert.Equal(expected, read.Status);
        // Refused content gives null bytes, not a cut-off array: 1025 bytes against a bound of
        // 1024 yields null, while an empty file yields an array of length 0.
        Assert.Equal(expected == GuardedReadStatus.Read ? bytes : null, read.Bytes?.Length);
    }

    [Fact]
    public void A_missing_file_is_missing_and_so_is_one_under_a_file_in_place_of_a_folder()
    {
        File.WriteAllText(OtherFile, "x");

        Assert.Equal(GuardedReadStatus.Missing, GuardedFile.Read(Target, 10).Status);
        // Here a parent of the path is a regular file. The system reports that differently from a
        // plain missing name, yet the status must be the same.
        Assert.Equal(GuardedReadStatus.Missing, GuardedFile.Read(Path.Combine(OtherFile, "data.dat"), 10).Status);
    }

    [Fact]
    public void Following_links_still_refuses_a_device_that_never_ends()
    {
        // With followLinks the link is no longer a reason to refuse, so the refusal has to come
        // from the device behind it.
        File.CreateSymbolicLink(Target, "/dev/zero");

        Assert.Equal(GuardedReadStatus.NotRegular, GuardedFile.Read(Target, 1024, followLinks: true).Status);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_replacement_never_writes_through_what_stands_at_its_temporary_name(Planted kind)
    {
        // Plants at the very name the replacement wants for its temporary file, so the write meets
        // the obstacle before it reaches the target.
        var temporary = Target + GuardedFile.TemporarySuffix;
        PlantedFiles.Plant(temporary, kind, OtherFile);

        await Within(() =>
        {
            GuardedFile.Replace(Target, stream => stream.Write("saved"u8));
            return true;
        });

        AssertRegular(Target, "saved");

        // A folder is not the game's to remove; anything else planted there is gone, and nothing of the save is left.
        Assert.Equal(kind == Planted.Folder, Path.Exists(temporary) || new FileInfo(temporary).LinkTarget is not null);
        // GetFiles lists no folders, so a planted folder passes here, while a leftover file under
        // the temporary name or a longer one starting with it would fail.
        Assert.Empty(Directory.GetFiles(_folder, "data.dat.tmp*"));
        Assert.True(PlantedFiles.OtherFileUntouched(OtherFile));
    }

    [Theory]
    [InlineData(Planted.LinkToOtherFile)]
    [InlineData(Planted.LinkToZeroDevice)]
    [InlineData(Planted.DanglingLink)]
    [InlineData(Planted.NamedPipe)]
    public void A_replacement_puts_a_regular_file_in_place_of_what_stood_at_its_name(Planted kind)
    {
        PlantedFiles.Plant(Target, kind, OtherFile);

        GuardedFile.Replace(Target, stream => stream.Write("saved"u8));

        AssertRegular(Target, "saved");
        Assert.True(PlantedFiles.OtherFileUntouched(OtherFile));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_new_file_is_made_only_where_nothing_stands_and_never_through_what_does(Planted kind)
    {
        PlantedFiles.Plant(Target, kind, OtherFile);
        // Taken before the attempt, so that the same look afterwards shows whether the planted
        // thing was replaced.
        var planted = KindOf(Target);

        Assert.False(GuardedFile.TryCreate(Target, stream => stream.Write("saved"u8)));

        // Rules out a plant that was a regular file to begin with, for which the equal kinds below
        // would prove nothing.
        Assert.NotEqual("regular file", planted);
        Assert.Equal(planted, KindOf(Target));
        Assert.Empty(Directory.GetFiles(_folder, "data.dat.tmp*"));
        Assert.True(PlantedFiles.OtherFileUntouched(OtherFile));
    }

    [Fact]
    public void A_new_file_is_made_where_nothing_stands_and_never_over_a_file_that_does()
    {
        Assert.True(GuardedFile.TryCreate(Target, stream => stream.Write("first"u8)));
        Assert.False(GuardedFile.TryCreate(Target, stream => stream.Write("second"u8)));

        AssertRegular(Target, "first");
        // The target is the only file left, so neither the successful nor the refused attempt
        // leaves a temporary file.
        Assert.Equal([Target], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_failed_replacement_leaves_the_old_file_and_no_temporary_file()
    {
        File.WriteAllText(Target, "old");

        // The exception is thrown from inside the writing callback, after Replace has begun its
        // work, and must reach the caller unchanged in type.
        Assert.Throws<IOException>(() => GuardedFile.Replace(Target, _ => throw new IOException("No space left on device")));

        AssertRegular(Target, "old");
        Assert.Equal([Target], Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData(Planted.LinkToOtherFile)]
    [InlineData(Planted.LinkToZeroDevice)]
    [InlineData(Planted.DanglingLink)]
    [InlineData(Planted.NamedPipe)]
    [InlineData(Planted.Folder)]
    public async Task Appending_refuses_at_once_what_is_no_regular_file(Planted kind)
    {
        PlantedFiles.Plant(Target, kind, OtherFile);

        // Record.Exception catches the refusal inside the worker, so Within returns it as a value.
        // Had the open succeeded, Dispose would close the stream and the null result would fail
        // the next assert.
        var refusal = await Within(() => Record.Exception(() => GuardedFile.OpenForAppending(Target).Dispose()));

        Assert.NotNull(refusal);
        Assert.True(refusal is IOException or UnauthorizedAccessException, refusal.ToString());
        Assert.True(PlantedFiles.OtherFileUntouched(OtherFile));
    }

    [Fact]
    public void Appending_makes_a_file_only_its_user_may_read_and_appends_to_it()
    {
        using (var first = GuardedFile.OpenForAppending(Target))
        {
            first.Write("a\n"u8);
        }

        // The second opening finds the file made by the first and must add after its content, not
        // truncate it.
        using (var second = GuardedFile.OpenForAppending(Target))
        {
            second.Write("b\n"u8);
        }

        Assert.Equal("a\nb\n", File.ReadAllText(Target));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Target));
    }

    [Fact]
    public void The_folder_lock_is_an_advisory_lock_another_process_sees_until_it_is_let_go()
    {
        var folder = DataFolder.Open(_folder);
        var lockFile = Path.Combine(_folder, DataFolderLock.FileName);

        using (var taken = DataFolderLock.TryTake(folder, out _, out var problem))
        {
            Assert.NotNull(taken);
            Assert.Null(problem);
            // Asked while the lock is held: the other process is turned away with 1. The second
            // TryTake below shows that this same process is refused too and learns the holder's
            // id.
            Assert.Equal(1, OtherProcessTriesLock(lockFile));
            Assert.Null(DataFolderLock.TryTake(folder, out var holder, out _));
            Assert.Equal($"process {Environment.ProcessId}", holder);
        }

        // The using block has released the lock by now, so the same question is answered with 0.
        Assert.Equal(0, OtherProcessTriesLock(lockFile));
    }

    [Theory]
    [InlineData(Planted.LinkToOtherFile)]
    [InlineData(Planted.DanglingLink)]
    [InlineData(Planted.NamedPipe)]
    public void A_lock_file_planted_as_a_link_or_a_pipe_is_made_afresh(Planted kind)
    {
        PlantedFiles.Plant(Path.Combine(_folder, DataFolderLock.FileName), kind, OtherFile);

        using (var taken = DataFolderLock.TryTake(DataFolder.Open(_folder), out _, out var problem))
        {
            Assert.NotNull(taken);
            Assert.Null(problem);
        }

        // The lock file holds the id of the process that took it and a newline. It keeps that text
        // after the lock is let go.
        AssertRegular(Path.Combine(_folder, DataFolderLock.FileName), $"{Environment.ProcessId}\n");
        Assert.True(PlantedFiles.OtherFileUntouched(OtherFile));
    }

    [Theory]
    [InlineData(0L, true)]
    [InlineData(long.MaxValue / 4, false)]
    public void Writing_that_can_be_given_up_stops_below_the_free_space_floor(long floor, bool allowed)
    {
        // The upper case asks for about 2.3 quintillion bytes to stay free, more than the disk can
        // offer, so even 100 bytes are refused; a floor of 0 lets them through.
        var guard = new FreeSpaceFloor(_folder, floor);

        Assert.Equal(allowed, guard.Allows(100));
        // Asked again because a repeated question must get the same answer as the first.
        Assert.Equal(allowed, guard.Allows(100));
    }

    /// <summary>The work's result, failing the test when it waits (on a pipe) for more than a few seconds.</summary>
    private static async Task<T> Within<T>(Func<T> work)
    {
        // The work gets a pool thread, so an open that blocks on a pipe holds up that thread and
        // not the test.
        var task = Task.Run(work);
        var finished = await Task.WhenAny(task, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.True(ReferenceEquals(task, finished), "the file operation waited on what stood at the path");
        // The task is finished here, so this only unwraps its result or rethrows its own
        // exception.
        return await task;
    }

    /// <summary>What stands at the path, as stat names it ("symbolic link", "fifo", "directory", "regular file"), never following a link.</summary>
    private static string KindOf(string path)
    {
        // Without its -L option stat describes a link itself, not its target.
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        // Output is read to its end before waiting, so the tool cannot stall on a full pipe.
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind;
    }

    private static void AssertRegular(string path, string text)
    {
        // Comes first because reading the text follows links: a link to a file with the expected
        // text would otherwise pass.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.True(File.Exists(path), $"{path} is no regular file");
        Assert.Equal(text, File.ReadAllText(path));
    }

    /// <summary>The exit code of the system's flock tool asking for the lock without waiting: 1 when it is held.</summary>
    private static int OtherProcessTriesLock(string lockFile)
    {
        // When flock gets the lock it runs "true", exits with 0 and so lets the lock go again; the
        // question itself leaves nothing locked.
        using var process = Process.Start(new ProcessStartInfo("flock", ["--nonblock", "--conflict-exit-code", "1", lockFile, "true"]) { UseShellExecute = false })!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
