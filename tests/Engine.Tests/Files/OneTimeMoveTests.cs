/*
 * Checks the move of named files from an old data folder to a new one, run at each start and
 * expected to lose nothing. Each test sets up what the two folders hold, calls OneTimeMove.Run,
 * and then checks the files as well as the notes it returns. The cases cover a clean move, a move
 * cut short at several points, a different file already at the new name, planted links, pipes and
 * folders on either side, and two names for one folder. The helpers share a root folder that
 * contains both data folders.
 */
using System.Runtime.Versioning;
using Engine;
using Tests.Shared.Files;

namespace Engine.Tests.Files;

/// <summary>Files move once to their new folder and are never lost: cut short at any point, found already there, or met by what was planted.</summary>
[SupportedOSPlatform("linux")]
public sealed class OneTimeMoveTests : IDisposable
{
    private const string Name = "preferences.json";
    /// <summary>
    /// Short known content, so that a whole, partial or extended copy can be told apart by
    /// comparing text.
    /// </summary>
    private const string Old = "{\"language\":{\"string\":\"fr\"}}";

    private readonly string _root = Directory.CreateTempSubdirectory("one-time-move-").FullName;

    /// <summary>
    /// Both folders are opened before any test body runs, so tests can write straight to Source and
    /// Target.
    /// </summary>
    public OneTimeMoveTests()
    {
        From = DataFolder.Open(Path.Combine(_root, "data"));
        To = DataFolder.Open(Path.Combine(_root, "config"));
    }

    /// <summary>Where the move can have been cut short: what the folders held when the process died.</summary>
    public enum CutShort
    {
        BeforeItBegan,
        WhileWritingTheNewFile,
        WhenTheNewFileWasWrittenUnderItsTemporaryName,
        WhenTheNewFileWasLinkedInButItsTemporaryNameNotRemoved,
        BeforeTheOldFileWasRemoved,
        BeforeTheOldFileWasRemovedAndTheNewOneWasAppendedTo,
    }

    public static TheoryData<Planted> Kinds => [.. PlantedFiles.All];

    private DataFolder From { get; }

    private DataFolder To { get; }

    private string Source => From.File(Name);

    private string Target => To.File(Name);

    /// <summary>
    /// The name GuardedFile gives its temporary file for this target; the cut-short cases leave
    /// their half-done work there.
    /// </summary>
    private string Temporary => Target + GuardedFile.TemporarySuffix;

    /// <summary>
    /// Lies in the root, outside both data folders, so it never shows up when their entries are
    /// listed.
    /// </summary>
    private string OtherFile => Path.Combine(_root, "notes.txt");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Each_file_found_moves_whole_and_leaves_the_old_folder_and_a_file_not_there_is_no_news()
    {
        File.WriteAllText(Source, Old);
        File.WriteAllText(From.File("game.log"), "line 1\nline 2\n");

        // Three names are asked for but only two exist, so two notes come back: a missing file is
        // passed over in silence.
        var notes = OneTimeMove.Run(From, To, [Name, "game.log", "analytics.jsonl"]);

        Assert.Equal(Old, File.ReadAllText(Target));
        Assert.Equal("line 1\nline 2\n", File.ReadAllText(To.File("game.log")));
        // FileNames sorts by ordinal, which puts "game.log" first, while the notes below keep the
        // order in which the names were given.
        Assert.Equal(["game.log", Name], FileNames(To));
        Assert.Empty(FileNames(From));
        Assert.Equal([$"{Source} was moved to {Target}.", $"{From.File("game.log")} was moved to {To.File("game.log")}."], notes.Select(note => note.Message));
        Assert.All(notes, note => Assert.Equal(LogLevel.Info, note.Level));
    }

    [Theory]
    [InlineData(CutShort.BeforeItBegan)]
    [InlineData(CutShort.WhileWritingTheNewFile)]
    [InlineData(CutShort.WhenTheNewFileWasWrittenUnderItsTemporaryName)]
    [InlineData(CutShort.WhenTheNewFileWasLinkedInButItsTemporaryNameNotRemoved)]
    [InlineData(CutShort.BeforeTheOldFileWasRemoved)]
    [InlineData(CutShort.BeforeTheOldFileWasRemovedAndTheNewOneWasAppendedTo)]
    public void A_move_cut_short_anywhere_is_finished_by_the_next_start_with_nothing_lost_or_left_over(CutShort when)
    {
        File.WriteAllText(Source, Old);
        // Begins with the whole old text. That is what lets the new file count as a finished copy
        // that has since grown, unlike one with other content.
        var appended = Old + "\nwritten by the run after the cut\n";
        // BeforeItBegan has no case of its own: only the old file exists, as written above.
        switch (when)
        {
            case CutShort.WhileWritingTheNewFile:
                // The first five characters, {"lan, stand for a write that stopped midway. The
                // next run must not take them for the file.
                File.WriteAllText(Temporary, Old[..5]);
                break;
            case CutShort.WhenTheNewFileWasWrittenUnderItsTemporaryName:
                File.WriteAllText(Temporary, Old);
                break;
            case CutShort.WhenTheNewFileWasLinkedInButItsTemporaryNameNotRemoved:
                File.WriteAllText(Temporary, Old);
                // Both names now refer to one file on disk, so the leftover name has to go without
                // harming the target.
                LinkHard(Temporary, Target);
                break;
            case CutShort.BeforeTheOldFileWasRemoved:
                File.WriteAllText(Target, Old);
                break;
            case CutShort.BeforeTheOldFileWasRemovedAndTheNewOneWasAppendedTo:
                File.WriteAllText(Target, appended);
                break;
        }

        OneTimeMove.Run(From, To, [Name]);

        // Appended text must survive: copying the old file again would drop the line written after
        // the cut.
        Assert.Equal(when == CutShort.BeforeTheOldFileWasRemovedAndTheNewOneWasAppendedTo ? appended : Old, File.ReadAllText(Target));
        Assert.Equal([Name], FileNames(To));
        Assert.Empty(FileNames(From));
        // Another run finds no old file and has nothing to tell, which shows that the first one
        // finished the job.
        Assert.Empty(OneTimeMove.Run(From, To, [Name]));
    }

    [Fact]
    public void A_file_already_at_the_new_name_is_never_overwritten_and_the_old_one_stays()
    {
        File.WriteAllText(Source, Old);
        File.WriteAllText(Target, "{\"language\":{\"string\":\"de\"}}");

        // Other content at the new name means the two files differ for real, so both are kept and
        // a single note says which one is in use.
        var note = Assert.Single(OneTimeMove.Run(From, To, [Name]));

        Assert.Equal("{\"language\":{\"string\":\"de\"}}", File.ReadAllText(Target));
        Assert.Equal(Old, File.ReadAllText(Source));
        Assert.Equal($"{Source} is left where it is: {Target} is there already, and is the one in use.", note.Message);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_stands_in_place_of_the_old_file_is_not_followed_moved_or_removed(Planted kind)
    {
        PlantedFiles.Plant(Source, kind, OtherFile);

        var note = Assert.Single(OneTimeMove.Run(From, To, [Name]));

        Assert.Equal(LogLevel.Warning, note.Level);
        Assert.StartsWith($"{Source} is not moved to {Target}: it is ", note.Message, StringComparison.Ordinal);
        Assert.True(Path.Exists(Source) || new FileInfo(Source).LinkTarget is not null, "the planted thing was removed");
        // Looks at all entries, so a temporary file or a copied link in the new folder would fail
        // as well.
        Assert.Empty(Directory.GetFileSystemEntries(To.Path));
        Assert.True(PlantedFiles.OtherFileUntouched(OtherFile));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_was_planted_at_the_new_name_is_never_followed_and_the_file_is_never_lost(Planted kind)
    {
        File.WriteAllText(Source, Old);
        PlantedFiles.Plant(Target, kind, OtherFile);

        var notes = OneTimeMove.Run(From, To, [Name]);

        Assert.Equal(LogLevel.Warning, notes[0].Level);
        // A planted folder stops the move, so the warning says it failed. Anything else planted is
        // replaced, and the warning tells what stood there.
        Assert.StartsWith(kind == Planted.Folder ? $"{Source} could not be moved to {Target}" : $"{Target} was no regular file (it is ", notes[0].Message, StringComparison.Ordinal);
        Assert.True(PlantedFiles.OtherFileUntouched(OtherFile));
        Assert.False(File.Exists(Temporary), "a temporary file was left behind");
        if (kind == Planted.Folder)
        {
            // A folder is not the game's to remove: the file stays where it was.
            Assert.Equal(Old, File.ReadAllText(Source));
            Assert.True(Directory.Exists(Target));
            return;
        }

        // Checked before the text, since reading would follow a link and could find the right
        // content elsewhere.
        Assert.Null(new FileInfo(Target).LinkTarget);
        Assert.Equal(Old, File.ReadAllText(Target));
        Assert.False(File.Exists(Source));
    }

    [Fact]
    public void One_folder_under_two_names_moves_nothing_onto_itself()
    {
        File.WriteAllText(Source, Old);
        var sameUnderAnotherName = Path.Combine(_root, "config-link");
        // Both folder names lead to the same directory, so source and target are one file. Copying
        // and then removing the source would destroy it.
        Directory.CreateSymbolicLink(sameUnderAnotherName, From.Path);

        var notes = OneTimeMove.Run(From, DataFolder.Open(sameUnderAnotherName), [Name]);

        Assert.Empty(notes);
        Assert.Equal(Old, File.ReadAllText(Source));
        Assert.Equal([Name], FileNames(From));
    }

    /// <summary>
    /// Lists files, folders and links alike, so leftovers of every kind count. Sorting is needed
    /// because the file system promises no order.
    /// </summary>
    private static string[] FileNames(DataFolder folder) =>
        [.. Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).Cast<string>()];

    /// <summary>
    /// Calls ln without -s, which makes a second name for the same file and not a symbolic link. A
    /// failed call fails the test here, before it can mislead a later assert.
    /// </summary>
    private static void LinkHard(string existing, string name)
    {
        using var ln = System.Diagnostics.Process.Start("ln", [existing, name]);
        ln.WaitForExit();
        Assert.Equal(0, ln.ExitCode);
    }
}
