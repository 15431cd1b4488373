using System.Numerics;
using App.Catalog;
using App.Texts;
using Engine;

namespace App.Scenes.Level;

/// <summary>Composes the help panel of the keys, one line each, over the play field and under the popups.</summary>
public static class LevelKeysHelp
{
    public const int CanvasOrder = 55;
    public const float TitleSize = 66f;
    public const float LineSize = 38f;
    public const float LineHeight = 64f;
    public const float Width = 1000f;

    private static readonly string[] Lines =
    [
        TextKeys.HelpAim, TextKeys.HelpFineAim, TextKeys.HelpShoot, TextKeys.HelpSwap,
        TextKeys.HelpPad, TextKeys.HelpPadBack, TextKeys.HelpWindow, TextKeys.HelpClose,
    ];

    public static KeysHelp Build(SceneBuildContext scene, GameCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        var kit = catalog.Kit;
        var holder = scene.CreateObject("Keys Help");
        kit.Canvas(holder, CanvasOrder);
        string[] lines = [.. Lines.Select(catalog.Texts.Get), catalog.Texts.Format(TextKeys.HelpHint, LevelSettings.HintsPerLevel)];
        var height = (lines.Length + 2.75f) * LineHeight;
        var panel = kit.Panel(holder, "Panel", Vector2.Zero, new Vector2(Width, height));
        var top = (height / 2f) - LineHeight;
        kit.Label(kit.Rect(panel.SceneObject, "Title", new Vector2(0f, top), new Vector2(Width, LineHeight)), catalog.Texts.Get(TextKeys.HelpTitle), TitleSize);
        for (var i = 0; i < lines.Length; i++)
        {
            var at = new Vector2(0f, top - ((i + 1.5f) * LineHeight));
            kit.Label(kit.Rect(panel.SceneObject, "Line" + i, at, new Vector2(Width - 40f, LineHeight)), lines[i], LineSize);
        }

        panel.SceneObject.SetActive(false);
        var help = holder.AddComponent<KeysHelp>();
        help.panel = panel.SceneObject;
        return help;
    }
}
