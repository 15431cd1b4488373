using System.Numerics;
using App.Art;
using App.Composition;
using App.Scenes.Popups;
using Engine;
using GameComponents.Popups.MapUI;

namespace App.Scenes.Map;

/// <summary>
/// The life bar in the top-left corner of the map's screen, level with the gear on the right. Its own
/// canvas keeps it in the corner at any window shape, under the popups, whose backdrop covers it.
/// </summary>
public static class MapLivesBuilder
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static HealthBarView Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var holder = scene.CreateObject("Lives");
        kit.Canvas(holder, MapSettingsButton.CanvasOrder);

        // Centred on the same line as the gear, whatever their sizes.
        var y = -(MapSettingsButton.Margin + (MapArt.SettingsButtonSize / 2f));
        var corner = kit.Rect(holder, "Corner", new Vector2(MapSettingsButton.Margin + (LifeBarBuilder.Width / 2f), y), new Vector2(LifeBarBuilder.Width, LifeBarBuilder.HeartSize), TopLeft);
        return LifeBarBuilder.Build(corner.SceneObject, root, Vector2.Zero);
    }
}
