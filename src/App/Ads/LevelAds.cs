using App.Scenes.Level;

namespace App.Ads;

/// <summary>
/// Ads in the level scene: the banner along the bottom, shown between levels with room kept for it
/// once the first level is won. The between-levels ad is the result popup's own.
/// </summary>
public static class LevelAds
{
    public static void Bind(LevelScene level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (!level.Root.Host.Services.TryGet<HouseAds>(out var ads))
        {
            return;
        }

        var camera = level.Camera.Camera;
        var holder = camera.SceneObject;
        var root = level.Root;
        var room = holder.AddComponent<LevelBannerRoom>();
        room.adsManager = ads.Manager;
        room.adsController = ads.Controller;
        room.cam = camera;
        room.cameraMover = level.Camera.Mover;
        room.refit = holder.GetComponent<RefitOnResize>();
        room.spaceBelowCanon = LevelSettings.SpaceBelowCanon;
        room.ballStoreMover = level.Board.Mover;
        room.flow = level.Flow;
        room.bannerAllowed = () => root.PlayedFirstLevel;
    }
}
