using System.Numerics;
using App.Catalog;
using App.Texts;
using Engine;
using SkiaSharp;

namespace App.Scenes.Level;

/// <summary>Composes the "Paused" veil over everything the level shows, popups included.</summary>
public static class LevelPauseOverlay
{
    public const int CanvasOrder = 90;
    public const float FontSize = 140f;
    public static readonly Vector2 LabelSize = new(1000f, 220f);

    public static PauseOverlay Build(SceneBuildContext scene, GameCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        var kit = catalog.Kit;
        var holder = scene.CreateObject("Pause Overlay");
        kit.Canvas(holder, CanvasOrder);
        var veil = kit.Cover(holder, "Veil");
        // A painted white picture rather than none: the window draws an image without a picture from raylib's font texture.
        kit.Image(veil, SpritePainter.Paint("PauseVeil", 4, 4, canvas => canvas.Clear(SKColors.White))).Color = kit.Look.Backdrop;
        kit.Label(kit.Rect(veil.SceneObject, "Paused", Vector2.Zero, LabelSize), TextKeys.Paused, FontSize);
        veil.SceneObject.SetActive(false);
        var overlay = holder.AddComponent<PauseOverlay>();
        overlay.veil = veil.SceneObject;
        return overlay;
    }
}
