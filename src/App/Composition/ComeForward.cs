using System.Collections;
using System.Globalization;
using System.Text;
using Engine;

namespace App.Composition;

/// <summary>
/// A second start of the game on a data folder in use asks the running game to come forward: it
/// writes <see cref="RequestFileName"/> in the folder, which the running game looks at once a second
/// and answers by bringing its window in front.
/// </summary>
public sealed class ComeForward : Component
{
    public const string RequestFileName = "instance.raise";

    public const float CheckInterval = 1f;

    private string? _path;
    private DateTime _seen;

    /// <summary>Watches the host's data folder for requests, from now on.</summary>
    public static void Compose(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.DataFolder.IsWritable)
        {
            return;
        }

        // Any request there was made since this game took its folder (which cleared older ones): it is answered.
        var watcher = host.Scenes.CreateKept<ComeForward>();
        watcher._path = host.DataFolder.File(RequestFileName);
        watcher._seen = DateTime.MinValue;
    }

    /// <summary>Forgets the requests made to an earlier game on the folder, which has just been taken.</summary>
    public static void ClearOld(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            File.Delete(folder.File(RequestFileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A request that cannot be removed brings the window forward once at start; nothing worse.
        }
    }

    /// <summary>Asks the game running on <paramref name="folder"/> to come forward; a request that cannot be written is given up.</summary>
    public static void Ask(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            var asker = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            GuardedFile.Replace(folder.File(RequestFileName), stream => stream.Write(asker));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The running game simply stays where it is.
        }
    }

    protected override void OnEnable() => StartRoutine(IeWatch());

    private static DateTime Stamp(string path) => File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;

    private IEnumerator IeWatch()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(CheckInterval);
            if (_path is null || Stamp(_path) is var stamp && stamp == _seen)
            {
                continue;
            }

            _seen = stamp;
            Host.Log.Info("Another start of the game asked this one to come forward.", this);
            Host.Backend.BringToFront();
        }
    }
}
