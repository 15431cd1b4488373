/*
 * Builds the map scene in steps and hands the finished MapScene to the flow. Build makes the
 * camera and the map first, then the popups, then the buttons that open them, and last the input
 * components that refer to both. Parts are joined by listeners and public fields, and several
 * share the popup event and saved variables held by AppRoot. The map is not shown here:
 * MapStartTrigger does that when it starts, so the map's fields have to be filled by then.
 */
using System.Collections;
using System.Numerics;
using App.Art;
using App.Composition;
using App.Scenes.Popups;
using App.Texts;
using Engine;
using GameComponents.Maps;
using GameComponents.Maps.Ship;
using GameComponents.Popups.MapUI;
using Packs.UiKitPack;

namespace App.Scenes.Map;

/// <summary>The scene between levels: the sea map of levels, its ship, its popups, its settings button, its lives, its dock of the level maker and the daily challenge, and its keys.</summary>
public sealed class MapScene : IBuiltScene
{
    /// <summary>
    /// Private, so an instance comes only from Build, once the parts it holds exist. VersusButton
    /// is set by initializer rather than by parameter.
    /// </summary>
    private MapScene(Scene scene, MapAreaView map, ScenePopups popups, KitButton settingsButton, HealthBarView lives, MapKeyboardInput keys, MapDock dock)
    {
        Dock = dock;
        Scene = scene;
        Map = map;
        Popups = popups;
        SettingsButton = settingsButton;
        Lives = lives;
        Keys = keys;
    }

    public Scene Scene { get; }

    public MapAreaView Map { get; }

    public ScenePopups Popups { get; }

    public KitButton SettingsButton { get; }

    public HealthBarView Lives { get; }

    public MapKeyboardInput Keys { get; }

    /// <summary>Make a level, My levels and the daily challenge, along the bottom.</summary>
    public MapDock Dock { get; }

    /// <summary>The way to the versus scene.</summary>
    public KitButton? VersusButton { get; private init; }

    /// <summary>
    /// As an iterator, this runs nothing, not even the null checks, until the caller first advances
    /// it, and it gives control back at each yield. The flow receives the scene only after the last
    /// part is wired, just before the final yield.
    /// </summary>
    public static IEnumerator Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var art = root.Catalog.MapArt;
        var camera = BuildCamera(scene);
        yield return 0.3f;

        var map = scene.CreateObject("Map").AddComponent<MapAreaView>();
        map.camView = camera;
        map.playingLevelIndex = root.Variables.CurrentLevelIndex;
        map.levelResultObject = root.Variables.LevelResults;
        map.mapAreaViewInstanceObject = root.MapInstance;
        map.popupEvent = root.PopupEvent;
        // MapStartTrigger clamps the playing index below this count and treats the top index as
        // the last level: with 40 levels, a win at index 39 moves no ship, since 39 + 1 reaches
        // 40.
        map.levelCount = root.Catalog.LevelStore.LevelCount;
        map.mapViewTemplate = MapSegmentTemplate.Build(scene.Host, art);
        map.shipView = BuildShip(scene, art);
        map.onClickToLevelNode.AddListener(root.Flow.PlayLevel);
        yield return 0.6f;

        // The popups come before the buttons because the gear, the dock and the no-life listener
        // below bind to them or their Open methods as they are wired.
        var popups = ScenePopups.Build(scene, root);
        popups.Back.menuPopup = popups.MapSettings;
        popups.Shortcuts.settingsPopup = popups.MapSettings;
        var settingsButton = MapSettingsButton.Build(scene, root.Catalog.Kit, art, popups.MapSettings);
        var lives = MapLivesBuilder.Build(scene, root);
        var versus = MapVersusButton.Build(scene, root);
        var dock = MapDockBuilder.Build(scene, root, popups);

        // In the window the daily level is proven while the player looks at the map, so Play is ready sooner.
        if (!root.Host.Time.IsManual)
        {
            root.DailyProofFor(GameComponents.Daily.DailyDate.Today(root.Host.WallClock));
        }

        map.currentLifeView = root.Variables.CurrentLife;
        map.onNoLifeLeft.AddListener(popups.MoreLives.Open);
        var texts = root.Catalog.Texts;
        // The index counts from zero while the text counts from one, so a furthest index of 4
        // reads as level 5.
        map.onLockedNodeClicked.AddListener(furthest => root.Toasts.InvokeEventShowToast(texts.Format(TextKeys.MapLocked, furthest + 1)));
        var input = scene.CreateObject("Map Input");
        var tap = input.AddComponent<LevelNodeTapInput>();
        tap.mapAreaView = map;
        tap.camView = camera;
        tap.tapRadius = MapSettings.NodeTapRadius;
        // Child 0 is the "View" picture that BuildShip creates under the ship. A child added ahead
        // of it would be taken for the picture instead.
        tap.shipPicture = map.shipView.Transform.GetChild(0);
        tap.shipTapRadius = MapSettings.ShipTapRadius;
        var keys = input.AddComponent<MapKeyboardInput>();
        keys.mapAreaView = map;
        keys.popupEvent = root.PopupEvent;
        // Order 12 puts the marker over a node's picture (10) and number (11), but under its lit
        // stars (13) and the ship (30).
        keys.selectionMarker = Picture(scene, map.Transform, "Chosen Node", art.SelectionRing, MapSettings.NodeSortingOrder + 2);
        var help = input.AddComponent<MapHelpKey>();
        help.popupEvent = root.PopupEvent;
        help.help = popups.KeysHelp;
        var start = input.AddComponent<MapStartTrigger>();
        start.mapAreaView = map;
        start.instance = root.MapInstance;
        start.variables = root.Variables;
        start.arrival = root.Flow.MapArrival;
        start.level = root.Host.Services.Get<LevelMapStandIn>();
        start.popupEvent = root.PopupEvent;
        if (root.Flow.TakeMapShown() is { } then)
        {
            // MapStartTrigger calls this at the end of Start, after ShowMap. After a win the
            // ship's routine may still be running then, and a popup opened here keeps the next
            // level's popup from opening over it.
            start.afterShowing = () => then(popups);
        }

        root.Flow.Built(new MapScene(scene.Scene, map, popups, settingsButton, lives, keys, dock) { VersusButton = versus });
        yield return 1f;
    }

    private static Camera BuildCamera(SceneBuildContext scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.05f, 0.22f, 0.42f);
        // The orthographic size is half the visible height: 16 units of view give 8.
        camera.OrthographicSize = MapSettings.ViewHeight / 2f;
        return camera;
    }

    private static ShipView BuildShip(SceneBuildContext scene, MapArt art)
    {
        var ship = scene.CreateObject("Ship").AddComponent<ShipView>();
        ship.delayTime = MapSettings.ShipDelay;
        ship.moveSpeed = MapSettings.ShipSpeed;
        var view = Picture(scene, ship.Transform, "View", art.Ship, MapSettings.ShipSortingOrder);
        // The offset moves only the picture, so the ship object's own position can stay on a node
        // while the drawing sits 1.05 units to its left.
        view.Transform.LocalPosition = MapSettings.ShipOffset;
        view.AddComponent<ShipBob>();
        return ship;
    }

    private static SceneObject Picture(SceneBuildContext scene, Transform parent, string name, Sprite sprite, int order)
    {
        var picture = scene.CreateObject(name, parent);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return picture;
    }
}
