using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Map;

/// <summary>
/// The button in the map's bottom-right corner that opens the versus scene: two players at one keyboard,
/// one against the bot, or a game over the network. The path starts in the bottom-left, so that corner stays clear.
/// </summary>
public static class MapVersusButton
{
    /// <summary>Under the map's popups, whose backdrop covers it, like the settings button.</summary>
    public const int CanvasOrder = MapSettingsButton.CanvasOrder;

    public const float Margin = 24f;

    public static readonly Vector2 Size = new(300f, 110f);

    public static KitButton Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var holder = scene.CreateObject("Versus Button");
        kit.Canvas(holder, CanvasOrder);
        var corner = kit.Rect(holder, "Corner", new Vector2(-(Margin + (Size.X / 2f)), Margin + (Size.Y / 2f)), Size, Vector2.UnitX);
        var button = kit.Button(corner.SceneObject, "Versus", Vector2.Zero, Size, TextKeys.VersusTitle, ButtonFontSize * 0.9f);
        button.button!.OnClick.AddListener(() => root.Flow.OpenVersus());
        return button;
    }
}
