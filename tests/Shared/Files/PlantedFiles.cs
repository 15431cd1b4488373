using System.Diagnostics;

namespace Tests.Shared.Files;

/// <summary>Puts a <see cref="Planted"/> thing in place of a file, and the other file a link would reach.</summary>
public static class PlantedFiles
{
    public const string OtherFileText = "the player's own notes, which no save may touch";

    public static readonly Planted[] All = Enum.GetValues<Planted>();

    /// <summary>Plants <paramref name="kind"/> at <paramref name="path"/>; a link to another file points at <paramref name="otherFile"/>, made with <see cref="OtherFileText"/>.</summary>
    public static void Plant(string path, Planted kind, string otherFile)
    {
        switch (kind)
        {
            case Planted.LinkToOtherFile:
                File.WriteAllText(otherFile, OtherFileText);
                File.CreateSymbolicLink(path, otherFile);
                break;
            case Planted.LinkToZeroDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Planted.LinkToRandomDevice:
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case Planted.DanglingLink:
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
            case Planted.NamedPipe:
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case Planted.Folder:
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>True while the other file a link pointed at still holds only what it held.</summary>
    public static bool OtherFileUntouched(string otherFile) => !File.Exists(otherFile) || File.ReadAllText(otherFile) == OtherFileText;
}
