/*
 * Runs the font search without a shipped font and checks that the log tells how it ended,
 * whichever way that was.
 */
using Engine;

namespace Engine.Tests.Rendering;

public sealed class FontLocatorTests
{
    [Fact]
    public void Without_a_shipped_font_the_search_goes_on_through_fontconfig_and_logs_each_step()
    {
        Assert.False(Directory.Exists(FontLocator.ShippedFontFolder), "this test project ships no font");
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });

        var font = FontLocator.FindFontFile(host.Log);

        Assert.Equal(1, host.Log.Count(LogLevel.Warning, "No font is shipped in"));
        // The result depends on the fonts of the machine, so both endings are accepted, each with
        // its own log lines.
        if (font is null)
        {
            Assert.Equal(FontLocator.PreferredFamilies.Count, host.Log.Count(LogLevel.Info, "Fontconfig gives no outline font file"));
        }
        else
        {
            Assert.Equal(1, host.Log.Count(LogLevel.Warning, $"Text is drawn with the system font {font}"));
        }
    }
}
