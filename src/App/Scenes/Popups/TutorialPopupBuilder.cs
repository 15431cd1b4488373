using System.Numerics;
using App.Art;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupTutorialLevel1;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>
/// The first level's lesson, how to aim and shoot and what pops: a hint over the empty middle of
/// the field rather than a window, so the pointer goes through it to aim; the first shot closes it.
/// It is drawn on a layer of its own under every popup, card and help panel, as every hint is.
/// </summary>
public static class TutorialPopupBuilder
{
    public const float HintY = -260f;

    /// <summary>Over the HUD, under the keys help and the popups.</summary>
    public const int CanvasOrder = App.Scenes.Level.LevelKeysHelp.CanvasOrder - 5;

    /// <summary>Room for each of the two sentences to take two lines, as the longer translations do.</summary>
    public static readonly float HintHeight = (2f * LineHeight(DetailFontSize, 2)) + 70f;

    public static PopupTutorialLevel1 Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var rect = holder.CreateChild("Tutorial Level 1").AddComponent<UiRect>();
        rect.Stretch();
        kit.Canvas(rect.SceneObject, CanvasOrder);
        var popup = rect.SceneObject.AddComponent<PopupTutorialLevel1>();
        var panel = kit.Panel(rect.SceneObject, "Panel", new Vector2(0f, HintY), new Vector2(KitArt.PanelWidth, HintHeight));
        panel.SceneObject.GetComponent<UiImage>()!.RaycastTarget = false;

        var step = LineHeight(DetailFontSize, 2) / 2f;
        Line(kit, panel.SceneObject, "Aim", step, TextKeys.PopupTutorialAim, DetailFontSize, lines: 2);
        Line(kit, panel.SceneObject, "Match", -step, TextKeys.PopupTutorialMatch, DetailFontSize, lines: 2);
        return popup;
    }
}
