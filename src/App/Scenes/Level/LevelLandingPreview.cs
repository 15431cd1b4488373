using App.Catalog;
using Engine;
using GameComponents.GameView.RayCast;

namespace App.Scenes.Level;

/// <summary>Composes the ghost ball that shows, while aiming, the cell where the shot will settle.</summary>
public static class LevelLandingPreview
{
    public static readonly Color GhostColor = new(1f, 1f, 1f, 0.45f);

    public static LandingPreviewView Build(SceneBuildContext scene, GameCatalog catalog, RayCastView ray)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(ray);
        var preferences = catalog.Host.Preferences;
        var holder = scene.CreateObject("Landing Preview", ray.Transform);
        var preview = holder.AddComponent<LandingPreviewView>();
        var ghost = holder.CreateChild("Ghost").AddComponent<SpriteRenderer>();
        ghost.Color = GhostColor;
        ghost.SortingOrder = BallTemplateSettings.BallSortingOrder;
        preview.ghost = ghost;
        preview.ballTemplateStore = catalog.BallTemplateStore;
        preview.isShown = () => LandingPreviewSetting.IsOn(preferences);
        preview.Hide();
        ray.landingPreview = preview;
        return preview;
    }
}
