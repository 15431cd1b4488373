/*
 * Checks that FontLocator returns the Inter-Bold.ttf in the content folder beside the test
 * binaries, and that the log it is given holds one info line naming that path.
 */
using Engine;

namespace App.Tests.Texts;

public sealed class ShippedFontTests
{
    [Fact]
    public void The_font_shipped_with_the_game_is_the_first_choice_and_the_log_says_so()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });

        var font = FontLocator.FindFontFile(host.Log);

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Inter-Bold.ttf"), font);
        Assert.Equal(1, host.Log.Count(LogLevel.Info, $"Text is drawn with {font}, shipped with the game."));
        Assert.Equal(0, host.Log.Count(LogLevel.Warning, string.Empty));
    }
}
