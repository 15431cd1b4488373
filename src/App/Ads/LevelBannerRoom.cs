using App.Scenes.Level;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.CameraViews;
using Packs.AdsManager.Views;
using AdsManagerAsset = Packs.AdsManager.AdsManager;

namespace App.Ads;

/// <summary>
/// Keeps the play field clear of the banner: the space kept below the launcher grows by the
/// banner's height in the world, and the camera moves down by the change, so the launcher rises, and the board follows.
/// </summary>
public sealed class LevelBannerRoom : Component
{
    public AdsManagerAsset? adsManager;
    public Camera? cam;
    public CameraMover? cameraMover;
    public RefitOnResize? refit;
    public BallStoreMover? ballStoreMover;
    public float spaceBelowCanon;

    private float _applied;

    /// <summary>The world height kept free for the banner now.</summary>
    public float Room => _applied;

    protected override void LateUpdate()
    {
        if (cam is null)
        {
            return;
        }

        var pixels = adsManager is { enableAds: true } manager ? manager.GetBannerHeightInPixels() : 0f;
        var room = BannerSizeView.ScreenDistanceToWorldDistance(cam, pixels);
        if (Math.Abs(room - _applied) < 0.001f)
        {
            return;
        }

        var position = cam.Transform.Position;
        cam.Transform.Position = position with { Y = position.Y - (room - _applied) };
        _applied = room;
        if (cameraMover is not null)
        {
            cameraMover.spaceBottomOfCanon = spaceBelowCanon + room;
        }

        if (refit is not null)
        {
            refit.spaceBelowCanon = spaceBelowCanon + room;
        }

        // The board follows the view down, so its top stays in sight.
        ballStoreMover?.TryUpdatePosition();
    }
}
