/*
 * Checks the two figures the memory probe writes to memory.txt: the bytes of sprite pixels let go
 * after upload, and the count of releases that answered them.
 */
using System.Globalization;
using App.Tests.Support;
using Engine;

namespace App.Tests.Window;

public class WindowMemoryTests(WindowMemoryProbeRun probe) : IClassFixture<WindowMemoryProbeRun>
{
    [WindowFact]
    public void Sprite_pixels_let_go_after_upload_reach_the_managed_heap_which_hands_them_back()
    {
        var figures = File.ReadAllText(probe.Picture("memory.txt")).Split(' ');
        var letGo = long.Parse(figures[0], CultureInfo.InvariantCulture);
        var releases = int.Parse(figures[1], CultureInfo.InvariantCulture);

        Assert.True(letGo > 0, "The window let no sprite's pixels go after upload, or did not tell the managed heap.");
        // A release is demanded only above the cap's default threshold; up to and including it,
        // zero releases pass.
        Assert.True(letGo <= ManagedHeapCap.DefaultLetGoAboveBytes || releases > 0, $"{letGo} bytes of pixels were let go, but no full collection handed them back.");
    }
}
