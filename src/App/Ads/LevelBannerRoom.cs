using App.Scenes.Level;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.CameraViews;
using Packs.AdsManager.Views;
using AdsControllerAsset = Packs.AdsController.AdsController;
using AdsManagerAsset = Packs.AdsManager.AdsManager;

namespace App.Ads;

/// <summary>
/// Keeps the play field clear of the banner, and never moves it while a level is played: between
/// levels (as one starts) the space kept below the launcher grows by the banner's height in the
/// world and the camera moves down by the change, so the launcher rises and the board follows;
/// only then is the banner shown. A banner whose height is not known yet (its first load) stays
/// hidden until the next level starts, and none shows before <see cref="bannerAllowed"/> says so.
/// </summary>
public sealed class LevelBannerRoom : Component
{
    public AdsManagerAsset? adsManager;
    public AdsControllerAsset? adsController;
    public Camera? cam;
    public CameraMover? cameraMover;
    public RefitOnResize? refit;
    public BallStoreMover? ballStoreMover;
    public LevelFlow? flow;
    public float spaceBelowCanon;

    /// <summary>Whether the player has come far enough for a banner (the first level won).</summary>
    public Func<bool> bannerAllowed = () => true;

    private float _applied;
    private float _pixels;

    /// <summary>The world height kept free for the banner now.</summary>
    public float Room => _applied;

    /// <summary>Between levels: the room for the banner is made (or given back), then the banner is shown (or hidden).</summary>
    public void TriggerBetweenLevels()
    {
        var allowed = adsManager is { enableAds: true } && bannerAllowed();
        var height = allowed ? adsManager!.GetBannerHeightInPixels() : 0f;
        _pixels = height > 1f ? height : 0f;
        if (refit is null)
        {
            Apply();
        }
        else
        {
            // The field is fitted into the window less the banner, and the room is made on the refit.
            refit.bannerPixels = _pixels;
            refit.Refit();
        }

        if (_pixels > 0f)
        {
            adsController?.ShowBanner();
        }
        else if (adsManager is { enableAds: true })
        {
            adsController?.HideBanner();
        }
    }

    protected override void OnEnable()
    {
        flow?.LevelStarting += TriggerBetweenLevels;

        // A new window size refits the field anyway; the banner's height in the world follows it.
        refit?.Refitted += Apply;
    }

    protected override void OnDisable()
    {
        flow?.LevelStarting -= TriggerBetweenLevels;
        refit?.Refitted -= Apply;
    }

    private void Apply()
    {
        if (cam is null)
        {
            return;
        }

        var room = BannerSizeView.ScreenDistanceToWorldDistance(cam, _pixels);
        if (Math.Abs(room - _applied) < 0.001f)
        {
            return;
        }

        var position = cam.Transform.Position;
        cam.Transform.Position = position with { Y = position.Y - (room - _applied) };
        _applied = room;
        cameraMover?.spaceBottomOfCanon = spaceBelowCanon + room;
        refit?.spaceBelowCanon = spaceBelowCanon + room;

        // The board follows the view down, so its top stays in sight.
        ballStoreMover?.TryUpdatePosition();
    }
}
