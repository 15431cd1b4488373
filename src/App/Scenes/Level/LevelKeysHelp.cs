/*
 * Builds the hidden help panel and the ways to close it. Build keeps the KeysHelp component on the
 * outer holder and puts everything visible under an inactive child, which the component receives
 * as its panel. Panel does the layout alone and is public, so the same list can be placed on
 * another parent, with spare room below it.
 */
using System.Numerics;
using App.Catalog;
using App.Texts;
using Engine;
using Packs.UiKitPack;

namespace App.Scenes.Level;

/// <summary>Composes the help panel of the keys, one line each, over the play field and under the popups; a click anywhere hides it.</summary>
public static class LevelKeysHelp
{
    public const int CanvasOrder = 55;
    public const float TitleSize = 66f;
    public const float LineSize = 38f;
    public const float LineHeight = 64f;
    public const float Width = 1000f;

    private static readonly string[] Lines =
    [
        TextKeys.HelpAim, TextKeys.HelpFineAim, TextKeys.HelpShoot, TextKeys.HelpSwap, TextKeys.HelpPower,
        TextKeys.HelpPad, TextKeys.HelpPadBack, TextKeys.HelpPadMenu, TextKeys.HelpWindow, TextKeys.HelpClose,
    ];

    public static KeysHelp Build(SceneBuildContext scene, GameCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        var kit = catalog.Kit;
        var holder = scene.CreateObject("Keys Help");
        kit.Canvas(holder, CanvasOrder);
        var shown = kit.Cover(holder, "Shown");
        shown.SceneObject.SetActive(false);
        var cover = kit.Cover(shown.SceneObject, "Cover");
        // A clear image draws nothing, yet gives the cover a graphic to go with the button added
        // to it below.
        cover.SceneObject.AddComponent<UiImage>().Color = Color.Clear;
        Panel(kit, shown.SceneObject);
        var help = holder.AddComponent<KeysHelp>();
        help.panel = shown.SceneObject;
        // Connected only now because the handler belongs to the help component, which is created
        // after the cover. The focus's back event leads to the same Hide.
        cover.SceneObject.AddComponent<UiButton>().OnClick.AddListener(help.Hide);
        help.focus = shown.SceneObject.AddComponent<KitFocus>();
        help.focus.onBack.AddListener(help.Hide);
        return help;
    }

    /// <summary>The panel with its title and a line per key, centred on <paramref name="parent"/>, with <paramref name="footer"/> free at the bottom.</summary>
    public static UiRect Panel(UiKit kit, SceneObject parent, float footer = 0f)
    {
        ArgumentNullException.ThrowIfNull(kit);
        string[] lines = [.. Lines, TextKeys.HelpHint];
        // Ten keys and the hint make 11 lines, so the height is 13.75 * 64 = 880 without a footer.
        var height = ((lines.Length + 2.75f) * LineHeight) + footer;
        var panel = kit.Panel(parent, "Panel", Vector2.Zero, new Vector2(Width, height));
        var top = (height / 2f) - LineHeight;
        kit.Label(kit.Rect(panel.SceneObject, "Title", new Vector2(0f, top), new Vector2(Width, LineHeight)), TextKeys.HelpTitle, TitleSize);
        for (var i = 0; i < lines.Length; i++)
        {
            // With no footer, top is 376, the first line's centre is at 280 and the last at -360.
            // That leaves 48 below the last row; a footer of 100 makes it 148, since the lines
            // move up with the top edge.
            var at = new Vector2(0f, top - ((i + 1.5f) * LineHeight));
            kit.Label(kit.Rect(panel.SceneObject, "Line" + i, at, new Vector2(Width - 40f, LineHeight)), LineSize).Show(lines[i], LevelSettings.HintsPerLevel);
        }

        return panel;
    }
}
