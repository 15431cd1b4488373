/*
 * Lays out the end-of-level window once, with empty texts, and returns the LevelOutcomeView that
 * fills and opens it later. Build creates the canvas, window and panel, then hands each label and
 * button to the view and joins the button clicks to the view's events.
 */
using System.Numerics;
using App.Art;
using App.Catalog;
using App.Texts;
using Engine;

namespace App.Scenes.Level;

/// <summary>Composes the end-of-level message from the interface kit: a dimmed screen, a panel, two lines and two buttons.</summary>
public static class LevelOutcomePanel
{
    public const int CanvasOrder = 50;
    /// <summary>
    /// LevelOutcomeView also reads this: it centres the replay button when that is the only one and
    /// puts it back here otherwise.
    /// </summary>
    public const float ReplayX = -200f;
    public const float NextX = 200f;
    public const float ButtonsY = -170f;
    public const float TitleFontSize = 86f;
    public const float DetailFontSize = 54f;
    public const float ButtonFontSize = 46f;

    public static LevelOutcomeView Build(SceneBuildContext scene, GameCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        var kit = catalog.Kit;
        var texts = catalog.Texts;
        var canvasObject = scene.CreateObject("Outcome Canvas");
        kit.Canvas(canvasObject, CanvasOrder);
        var window = kit.Window(canvasObject, "Outcome");
        var panel = kit.Panel(window.content!.SceneObject, "Panel", Vector2.Zero, new Vector2(KitArt.PanelWidth, KitArt.PanelHeight)).SceneObject;

        var view = window.SceneObject.AddComponent<LevelOutcomeView>();
        view.window = window;
        view.texts = texts;
        // The box is 1.4 times the font size high, 120.4 for the title, which leaves room around
        // one line. The text stays empty until the view shows a result.
        view.title = kit.Label(kit.Rect(panel, "Title", new Vector2(0f, 170f), new Vector2(800f, TitleFontSize * 1.4f)), string.Empty, TitleFontSize);
        view.detail = kit.Label(kit.Rect(panel, "Detail", new Vector2(0f, 50f), new Vector2(800f, DetailFontSize * 1.4f)), string.Empty, DetailFontSize);
        var buttonSize = new Vector2(KitArt.ButtonWidth, KitArt.ButtonHeight);
        view.replayButton = kit.Button(panel, "Replay", new Vector2(ReplayX, ButtonsY), buttonSize, texts.Get(TextKeys.OutcomeReplay), ButtonFontSize);
        view.nextButton = kit.Button(panel, "Next", new Vector2(NextX, ButtonsY), buttonSize, texts.Get(TextKeys.OutcomeNext), ButtonFontSize);
        // Clicks raise the same events as the view's R and N keys, so a listener needs to
        // subscribe only once.
        view.replayButton.button!.OnClick.AddListener(view.onReplay.Invoke);
        view.nextButton.button!.OnClick.AddListener(view.onNext.Invoke);
        window.focus!.buttons.AddRange([view.replayButton, view.nextButton]);
        return view;
    }
}
