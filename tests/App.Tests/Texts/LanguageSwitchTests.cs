/*
 * Starts a game in one language, switches it to another in the middle of a level and collects the
 * drawn texts that did not follow. The level and its popups are checked as they stood when the
 * switch came, the map after being opened in the new language. ShownTexts reads the drawn texts
 * and judges them, and EveryPopup opens a screen's popups one after another for it.
 */
using App.Composition;
using App.Tests.Support;
using Engine;
using Packs.Popup;

namespace App.Tests.Texts;

public sealed class LanguageSwitchTests
{
    private const int OpenFrames = 20;

    [Theory]
    [InlineData("en", "fr")]
    [InlineData("ru", "de")]
    [InlineData("es", "en")]
    public void After_a_switch_no_screen_and_no_popup_shows_a_text_of_the_old_language(string old, string chosen)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, SystemLanguages = [old], Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        root.Variables.LevelResults.SetData(0, new GameComponents.Maps.LevelResultData { star = 3, score = 500 });
        root.Flow.PlayLevel(2);
        Assert.True(host.RunUntil(() => root.Flow.Level is { } level && level.Controller.UserControlling && !root.Fader.Instance!.Fading, 60 * 30), "the level never became playable");
        var shown = new ShownTexts(root.Catalog.Texts);
        var problems = new List<string>();

        // The level is already built and drawn in the old language here, so a label that does not
        // listen for the change keeps its old text and is caught.
        root.Catalog.Texts.CurrentLanguage!.SelectedLanguage = chosen;
        host.RunFrames(2);
        problems.AddRange(shown.Problems(ShownTexts.Drawn(host), old, chosen).Select(problem => "the level: " + problem));
        problems.AddRange(EveryPopup(host, root.Flow.Level!.Popups!.Manager, shown, old, chosen));

        root.Flow.ShowMap();
        Assert.True(host.RunUntil(() => root.Flow.Map is not null && !root.Fader.Instance!.Fading, 60 * 30), "the map never showed");
        host.RunFrames(OpenFrames);
        problems.AddRange(shown.Problems(ShownTexts.Drawn(host), old, chosen).Select(problem => "the map: " + problem));
        problems.AddRange(EveryPopup(host, root.Flow.Map!.Popups.Manager, shown, old, chosen));

        // Problems are gathered from both screens before this check, so one failure names them
        // all.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    private static IEnumerable<string> EveryPopup(GameHost host, PopupManager manager, ShownTexts shown, string old, string chosen)
    {
        var popups = new List<Popup>();
        manager.SceneObject.GetComponentsInChildren(popups, includeInactive: true);
        // With no popup the loop would report nothing and the test would pass without having
        // looked.
        Assert.NotEmpty(popups);
        var problems = new List<string>();
        foreach (var popup in popups)
        {
            popup.Open();
            host.RunFrames(OpenFrames);
            problems.AddRange(shown.Problems(ShownTexts.Drawn(host), old, chosen).Select(problem => $"{popup.SceneObject.Name}: {problem}"));
            popup.Close();
            host.RunFrames(OpenFrames);
        }

        return problems;
    }
}
