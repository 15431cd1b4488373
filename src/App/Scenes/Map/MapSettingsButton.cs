using System.Numerics;
using App.Art;
using Engine;
using Packs.Popup;
using Packs.UiKitPack;

namespace App.Scenes.Map;

/// <summary>
/// The gear in the top-right corner of the map's screen, which opens the map's settings. The path
/// winds through the middle and the ship sails on its left, so that corner stays clear; the canvas
/// keeps it in the corner at any window shape, under the popups, whose backdrop covers it.
/// </summary>
public static class MapSettingsButton
{
    public const int CanvasOrder = 20;

    /// <summary>Canvas units between the button's picture and the screen's edges.</summary>
    public const float Margin = 18f;

    public static KitButton Build(SceneBuildContext scene, UiKit kit, MapArt art, Popup settings)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(settings);
        var holder = scene.CreateObject("Settings Button");
        kit.Canvas(holder, CanvasOrder);
        var offset = Margin + (MapArt.SettingsButtonSize / 2f);
        var button = kit.IconButton(holder, "Gear", new Vector2(-offset, -offset), new Vector2(MapArt.SettingsButtonSize), art.SettingsButton, Vector2.One);
        button.button!.OnClick.AddListener(settings.Open);
        return button;
    }
}
