using App.Catalog;
using Engine;
using GameComponents.GameView.RayCast;

namespace App.Scenes.Level;

/// <summary>Composes the ghost ball that shows, while aiming, the cell where the shot will settle, and the rings over what it would pop or drop.</summary>
public static class LevelLandingPreview
{
    public static readonly Color GhostColor = new(1f, 1f, 1f, 0.45f);

    /// <summary>Faint enough to leave the balls' colours and symbols readable under it.</summary>
    public static readonly Color OutlineColor = new(1f, 1f, 1f, 0.8f);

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
        preview.ballStoreView = ray.ballStoreView;
        preview.outlineSprite = catalog.EffectArt.LandingOutline;
        preview.outlineColor = OutlineColor;
        preview.outlineSortingOrder = BallTemplateSettings.BallSortingOrder + 1;
        preview.isShown = () => LandingPreviewSetting.IsOn(preferences);
        preview.Hide();
        ray.landingPreview = preview;
        return preview;
    }
}
