using System.Collections;
using System.Numerics;
using App.Art;
using App.Composition;
using App.Scenes.Level.Hud;
using App.Services;
using App.Texts;
using Engine;
using Packs.Share;

namespace App.Scenes.Loading;

/// <summary>
/// The scene the app opens on: the sky, the bar that fills while the first scene is built behind
/// it, and Play; holding the pointer down here for a while switches the full log on for testers.
/// </summary>
public static class LoadingScene
{
    public const int CanvasOrder = 50;
    public const float BarY = -520f;
    public const float PlayFontSize = 60f;
    public const int EmblemSize = 360;
    public const float EmblemY = 330f;
    public const float TitleY = 60f;
    public const float TitleFontSize = 120f;

    public static IEnumerator Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var camera = SceneBackdrop.Build(scene, root.Catalog);
        VersionLabel.Build(scene);
        var kit = root.Catalog.Kit;
        var hud = root.Catalog.HudArt;
        var holder = scene.CreateObject("Loading");
        kit.Canvas(holder, CanvasOrder);
        var emblem = kit.Rect(holder, "Emblem", new Vector2(0f, EmblemY), new Vector2(EmblemSize));
        kit.Image(emblem, GameIconPicture.Paint(EmblemSize));
        var title = kit.Label(kit.Rect(holder, "Title", new Vector2(0f, TitleY), new Vector2(1000f, TitleFontSize * 1.4f)), TextKeys.LoadingTitle, TitleFontSize);
        var launch = holder.AddComponent<EmblemLaunch>();
        launch.emblem = emblem;
        launch.title = title.label;
        yield return 0.5f;

        var trough = kit.Rect(holder, "Progress", new Vector2(0f, BarY), new Vector2(HudSettings.BarWidth + (2f * HudSettings.TroughPadding), HudSettings.BarHeight + (2f * HudSettings.TroughPadding)) * 1.6f);
        kit.Image(trough, hud.Trough);
        var fill = kit.Image(kit.Rect(trough.SceneObject, "Fill", Vector2.Zero, new Vector2(HudSettings.BarWidth, HudSettings.BarHeight) * 1.6f), hud.BarFill);
        fill.Fill = FillMethod.Horizontal;
        var play = kit.Button(holder, "Play", new Vector2(0f, BarY), new Vector2(KitArt.ButtonWidth, KitArt.ButtonHeight) * 1.2f, TextKeys.LoadingPlay, PlayFontSize);
        var loader = camera.SceneObject.AddComponent<LevelLoader>();
        loader.root = root;
        loader.progressFill = fill;
        loader.progressView = trough.SceneObject;
        loader.buttonPlay = play.SceneObject;
        loader.launch = launch;
        loader.waitForPlay = root.Flow.WaitsForPlay;
        play.button!.OnClick.AddListener(loader.TriggerClickButtonPlay);

        // The testers' log switch lives here, out of reach of the long holds that aiming takes.
        holder.AddComponent<EnableLogTrick>().holdRequireTime = ServiceSettings.LogTrickHoldSeconds;
        yield return 1f;
    }
}
