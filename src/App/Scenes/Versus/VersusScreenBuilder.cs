/*
 * Builds the static parts of the versus screen and hands the changing ones to a VersusHud.
 * BuildBackdrop makes the camera and its dimmed sky; BuildHud lays out the canvas and calls
 * BuildBoardHud once per player, mirroring the second side across x 0. BuildHud needs the board
 * hosts and the match runner to exist already, since it stores the runner and connects each host's
 * picture to a view. Landscape is also used for the canvas of the popups, so both share one
 * reference size.
 */
using System.Numerics;
using App.Art;
using App.Catalog;
using App.Scenes.Level;
using App.Texts;
using Engine;
using GameComponents.Versus;
using Packs.Localization;
using Packs.UiKitPack;

namespace App.Scenes.Versus;

/// <summary>
/// What the versus screen shows around the matches: a dimmed sky, the two boards side by side in
/// the landscape canvas, each with its player's name, rounds won, junk on its way, countdown and keys,
/// and between them the round.
/// </summary>
public static class VersusScreenBuilder
{
    /// <summary>
    /// Lower than VersusScene.PopupCanvasOrder, which keeps the windows above this screen.
    /// </summary>
    public const int HudCanvasOrder = 10;
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Canvas units between the two boards, for the round and the rounds won.</summary>
    public const float CentreWidth = 320f;

    /// <summary>
    /// With a height of 940 the boards span y -510 to 430, inside the canvas's -540 to 540, leaving
    /// the larger gap on top for the names.
    /// </summary>
    public const float BoardY = -40f;
    public const float NameFontSize = 54f;
    public const float RoundFontSize = 46f;
    public const float JunkFontSize = 64f;
    public const float BannerFontSize = 72f;
    public const float KeysFontSize = 28f;
    public const float PipSize = 52f;
    public const float BackgroundDim = 0.45f;

    /// <summary>The boards' size in canvas units: as tall as the canvas allows below the names, in the boards' own shape.</summary>
    public static readonly Vector2 BoardSize = new(940f * VersusSettings.BoardScreenWidth / VersusSettings.BoardScreenHeight, 940f);

    public static readonly Color JunkColor = new(1f, 0.45f, 0.4f);

    public static void BuildBackdrop(SceneBuildContext scene, GameCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.04f, 0.09f, 0.19f);
        camera.OrthographicSize = 5f;
        var background = scene.CreateObject("Background", cameraObject.Transform).AddComponent<SpriteRenderer>();
        background.Sprite = catalog.Art.Background;
        // Blue is dimmed less than red and green (0.55 against 0.45), which gives the sky a cool
        // tint.
        background.Color = new Color(BackgroundDim, BackgroundDim, BackgroundDim + 0.1f);
        background.SortingOrder = LevelCamera.BackgroundSortingOrder;
        // The sprite is fitted to this camera's view, so both references must be set.
        var fit = background.SceneObject.AddComponent<FillTheView>();
        fit.camera = camera;
        fit.target = background;
    }

    /// <summary>A canvas laid out for a landscape screen, which keeps all of itself in any window.</summary>
    public static void Landscape(UiKit kit, SceneObject holder, int sortOrder)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var canvas = kit.Canvas(holder, sortOrder);
        canvas.ReferenceWidth = ReferenceWidth;
        canvas.ReferenceHeight = ReferenceHeight;
    }

    public static VersusHud BuildHud(SceneBuildContext scene, GameCatalog catalog, VersusArt art, IReadOnlyList<VersusBoardHost> boards, VersusMatchRunner runner)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(boards);
        var kit = catalog.Kit;
        var texts = catalog.Texts;
        var holder = scene.CreateObject("Versus Screen");
        Landscape(kit, holder, HudCanvasOrder);
        var hud = holder.AddComponent<VersusHud>();
        hud.runner = runner;
        hud.texts = texts;
        hud.art = art;
        hud.round = kit.Label(kit.Rect(holder, "Round", new Vector2(0f, 470f), new Vector2(CentreWidth, 70f)), RoundFontSize);
        kit.Label(kit.Rect(holder, "Versus", new Vector2(0f, 380f), new Vector2(CentreWidth, 90f)), TextKeys.VersusTitle, RoundFontSize * 1.2f);
        // Distance from the middle to a board's centre: half a board plus half the gap, so the
        // inner edges stand exactly CentreWidth apart.
        var side = (BoardSize.X / 2f) + (CentreWidth / 2f);
        for (var player = 0; player < VersusMatch.Players; player++)
        {
            var x = player == 0 ? -side : side;
            var area = kit.Rect(holder, "Board " + (player + 1), new Vector2(x, BoardY), BoardSize);
            var view = area.SceneObject.AddComponent<DrawListView>();
            // The view draws the picture of the host at the same index, so boards must hold an
            // entry for each player, in player order.
            view.Source = boards[player].Picture;
            view.Area = area;
            // Added in player order, so an index into hud.boards is the player's number.
            hud.boards.Add(BuildBoardHud(holder, kit, art, player, x, area));
        }

        var bannerPanel = kit.Panel(holder, "Round Result", new Vector2(0f, 60f), new Vector2(1500f, 170f));
        hud.bannerPanel = bannerPanel;
        hud.banner = kit.Label(kit.Cover(bannerPanel.SceneObject, "Text"), BannerFontSize);
        // Hidden only after its label is built; the HUD holds the panel to show it later.
        bannerPanel.SceneObject.SetActive(false);
        hud.waiting = kit.Label(kit.Rect(holder, "Waiting", new Vector2(0f, -480f), new Vector2(1400f, 70f)), RoundFontSize);
        return hud;
    }

    private static VersusBoardHud BuildBoardHud(SceneObject holder, UiKit kit, VersusArt art, int player, float x, UiRect area)
    {
        // The board's upper edge, -40 + 470 = 430; the name is centred 40 above it, at 470.
        var top = BoardY + (BoardSize.Y / 2f);
        var name = kit.Label(kit.Rect(holder, "Name " + (player + 1), new Vector2(x, top + 40f), new Vector2(BoardSize.X, 76f)), NameFontSize);

        // Each board's rounds and junk stand on its own half of the middle.
        var outward = player == 0 ? -1f : 1f;
        // One pip for each round needed to win, so the row follows the rules.
        var pips = new UiImage[VersusRules.Standard.RoundsToWin];
        for (var pip = 0; pip < pips.Length; pip++)
        {
            // Pips run from the board towards the middle in steps of 66: for the second player the
            // first is at x 110 and the next at 44. A third would land at -22, on the other
            // player's half.
            var pipX = outward * ((CentreWidth / 2f) - 50f - (pip * (PipSize + 14f)));
            pips[pip] = kit.Image(kit.Rect(holder, $"Round Won {player + 1}.{pip + 1}", new Vector2(pipX, 290f), new Vector2(PipSize)), art.PipOpen);
        }

        // Centred 80 from the middle and 150 wide, it covers 5 to 155 of the half's 160 units.
        var junk = kit.Label(kit.Rect(holder, "Junk " + (player + 1), new Vector2(outward * ((CentreWidth / 2f) - 80f), 180f), new Vector2(150f, 80f)), JunkFontSize, JunkColor);
        // A child of the board's area, as the keys line is, so its position counts from the
        // board's centre.
        var countdown = kit.Label(kit.Rect(area.SceneObject, "Countdown", new Vector2(0f, 80f), new Vector2(BoardSize.X, VersusHud.CountdownFontSize * 1.2f)), VersusHud.CountdownFontSize);
        // Half the board's height down and 26 back up puts the centre at -444, so the 44-unit line
        // ends 4 above the lower edge.
        var keys = kit.Label(kit.Rect(area.SceneObject, "Keys", new Vector2(0f, 26f - (BoardSize.Y / 2f)), new Vector2(BoardSize.X - 20f, 44f)), KeysFontSize);
        return new VersusBoardHud { Name = name, Pips = pips, Junk = junk, Countdown = countdown, Keys = keys };
    }
}
