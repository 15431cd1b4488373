using App.Tests.Scenes.Editor;
using App.Tests.Scenes.Map;
using App.Tests.Support;
using Engine;
using Engine.Raylib;
using SkiaSharp;

namespace App.Tests.Texts;

/// <summary>
/// Every name on the editor's buttons and windows, the map's dock and the popups of "My levels" and
/// the daily challenge fits on its button or line, on its lines or shrunk as it is drawn, measured
/// again in the shipped font, in every language, and is
/// made of letters the window's font sheet holds (any other is drawn as a question mark).
/// </summary>
public sealed class MakerLabelsFitTests
{
    public static TheoryData<string> Languages => ["en", "fr", "es", "de", "ru"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_editors_names_fit_their_buttons(string language)
    {
        using var folder = new TemporaryFolder();
        using var game = new EditorGame(folder.Path);
        game.Root.Catalog.Texts.CurrentLanguage!.SelectedLanguage = language;
        game.OpenTheEditor();
        game.Scene.Settings.Open();
        game.Scene.Leave.Open();
        game.Host.RunFrames(20);

        AssertFits(language, game.Scene.Editor.SceneObject, game.Scene.Settings.SceneObject, game.Scene.Leave.SceneObject);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_docks_and_the_popups_names_fit_their_places(string language)
    {
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 3, dataFolder: folder.Path);
        game.Root.MadeLevels.Save(GameComponents.Levels.Authoring.LevelTextGrid.Parse("ballCount: 20\nicon: Penguin\nrows:\nR R G G B").Data);
        game.Root.MadeLevelBook.RecordWin(1, 3, 1_234_567);
        game.Root.Catalog.Texts.CurrentLanguage!.SelectedLanguage = language;
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        popups.MyLevels.Open();
        popups.MyLevels.rows[0].delete!.Press();
        popups.Daily.Open();
        game.Host.RunFrames(20);

        AssertFits(language, game.Scene.Dock.Make.Transform.Parent!.SceneObject, popups.MyLevels.SceneObject, popups.Daily.SceneObject);
    }

    private static void AssertFits(string language, params SceneObject[] roots)
    {
        using var typeface = SKTypeface.FromFile(FontLocator.FindFontFile()) ?? throw new InvalidOperationException("no font");
        var sheet = RaylibTexts.Codepoints().ToHashSet();
        var texts = new List<UiText>();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(texts);
        }

        var checkedAny = false;
        foreach (var text in texts.Where(text => text.Text.Length > 0))
        {
            var rect = text.GetComponent<UiRect>()!;
            var fit = text.Fit;
            Assert.True(fit.Fits && fit.Lines.Count > 0, $"'{text.Text}' ({language}, {text.SceneObject.Name} of {text.Transform.Parent?.SceneObject.Name}) fits its place at no size down to {fit.FontSize:0.#}");
            foreach (var line in fit.Lines)
            {
                var width = Width(typeface, line, fit.FontSize, text.OutlineWidth);
                Assert.True(width <= rect.Size.X, $"'{line}' ({language}, {text.SceneObject.Name} of {text.Transform.Parent?.SceneObject.Name}) is {width:F0} wide at size {fit.FontSize:0.#} on a place {rect.Size.X:F0} wide");
            }

            var missing = text.Text.EnumerateRunes().Where(letter => letter.Value >= ' ' && !sheet.Contains(letter.Value)).Select(letter => letter.ToString()).ToList();
            Assert.True(missing.Count == 0, $"'{text.Text}' ({language}, {text.SceneObject.Name} of {text.Transform.Parent?.SceneObject.Name}) holds {string.Join(", ", missing)}, which the window's font sheet lacks");
            checkedAny = true;
        }

        Assert.True(checkedAny, "no name was found to measure");
    }

    /// <summary>A line's width in its canvas units, as the renderers draw it: a font size is the height of a line, and the outline goes round.</summary>
    private static float Width(SKTypeface typeface, string text, float size, float outlineWidth)
    {
        using var font = new SKFont(typeface, size);
        var line = font.Metrics.Descent - font.Metrics.Ascent;
        font.Size = size * size / line;
        return font.MeasureText(text) + (2f * outlineWidth * size);
    }
}
