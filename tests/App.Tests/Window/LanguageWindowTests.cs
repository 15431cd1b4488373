/*
 * Opens the start popup of level one in a window and headless for each shipped language, and
 * compares the title area of the two pictures. The language reaches both processes through locale
 * variables, and each run has its own data folder, so nothing stored by one can steer another. The
 * English window picture is kept to show that a title with other words also looks different.
 */
using App.Tests.Support;
using App.Texts;

namespace App.Tests.Window;

public class LanguageWindowTests
{
    /// <summary>
    /// Mean difference per channel that divides the two verdicts: below it titles count as the
    /// same, from it upwards as different.
    /// </summary>
    private const double SameTitle = 20;

    [WindowFact]
    public void The_window_titles_the_start_popup_in_the_system_language_as_the_headless_picture_does()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var englishShot = string.Empty;
        // English has to come before any language with another title, because those are compared
        // with englishShot, which is only set once English has run.
        foreach (var (code, _, _) in GameLanguages.Shipped)
        {
            // LC_ALL outranks LANG in the usual locale rules; setting both keeps the machine's own
            // locale out of the result.
            var environment = new Dictionary<string, string> { ["LC_ALL"] = code + ".UTF-8", ["LANG"] = code + ".UTF-8" };
            var (windowShot, headlessShot) = (folder.File($"window-{code}.png"), folder.File($"headless-{code}.png"));

            var run = AppProcess.Run(
                ["--level", "1", "--no-ads", "--frames", "120", "--screenshot", windowShot, "--data-dir", folder.File("data-" + code)],
                underVirtualDisplay: access == DisplayAccess.VirtualDisplay,
                environment: environment);
            var headless = AppProcess.Run(["--headless", "--level", "1", "--frames", "120", "--screenshot", headlessShot, "--data-dir", folder.File("headless-data-" + code)], environment: environment);

            Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode} in {code}: {run.Error}");
            Assert.Equal(0, headless.ExitCode);
            PopupPicture.AssertShowsLevelStart(windowShot);
            var difference = PopupPicture.MeanDifference(windowShot, headlessShot, PopupPicture.Title);
            Assert.True(difference < SameTitle, $"In {code} the window's title differs from the headless picture's by {difference:F1} per channel.");
            if (code == GameLanguages.English)
            {
                englishShot = windowShot;
            }
            else if (Title(code) != Title(GameLanguages.English))
            {
                // Reached only where the words differ, since a translation that keeps the English
                // title rightly gives the same picture.
                var fromEnglish = PopupPicture.MeanDifference(windowShot, englishShot, PopupPicture.Title);
                Assert.True(fromEnglish >= SameTitle, $"The {code} title looks like the English one (difference {fromEnglish:F1}).");
            }

            GameLog.AssertNoErrors(folder.File("data-" + code));
        }
    }

    /// <summary>
    /// Looks the title up in the content file, which tells whether two languages ought to look
    /// different at all. GetProperty throws if the key is absent.
    /// </summary>
    private static string Title(string code) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", GameTexts.Key(code))))
            .RootElement.GetProperty(TextKeys.PopupLevelStartTitle).GetString()!;
}
