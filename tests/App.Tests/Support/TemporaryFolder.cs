/*
 * Gives a test its own folder under the system's temporary path and deletes it with its contents
 * on disposal.
 */
namespace App.Tests.Support;

internal sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"bubble-voyage-tests-{Guid.NewGuid():N}");

    /// <summary>
    /// Only builds the path; the file is not created.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
