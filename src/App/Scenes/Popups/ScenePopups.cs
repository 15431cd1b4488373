/*
 * Puts a scene's popups under one holder object with its own canvas, and keeps a typed reference
 * to most of them for the scene to use. Build is the way in: it makes the holder, the toasts and
 * the try-again popup, then the manager and the remaining popups. Last, it connects the manager,
 * the back helper and the shortcut keys to the root's popup channel, through which PopupKeys finds
 * the manager. The scene still has to name its own menu and settings popup afterwards.
 */
using App.Composition;
using Engine;
using GameComponents.ButtonBackHelper;
using GameComponents.Popups.PopupBuyLife;
using GameComponents.Popups.PopupConfirmGoToMenu;
using GameComponents.Popups.PopupConfirmQuit;
using GameComponents.Popups.PopupConfirmReplay;
using GameComponents.Popups.PopupDebug;
using GameComponents.Popups.PopupGameResult;
using GameComponents.Popups.PopupInviteNotification;
using GameComponents.Popups.PopupInviteRate;
using GameComponents.Popups.PopupOpenLevel;
using GameComponents.Popups.PopupRevive;
using GameComponents.Popups.PopupSettings;
using GameComponents.Popups.PopupSettingsInMap;
using GameComponents.Popups.PopupTryAgain;
using GameComponents.Popups.PopupTutorialLevel1;
using Packs.Popup;
using Packs.Toast;

namespace App.Scenes.Popups;

/// <summary>
/// A scene's popups under one manager, each made by its own builder: the level-start popup, the
/// popups around a level's end, the confirmations, settings and invitations, and the quit question
/// that the back key (Escape) opens and closes.
/// </summary>
public sealed class ScenePopups
{
    /// <summary>
    /// ToastBuilder adds one to this, giving 61, so raising it lifts the toasts as well and keeps
    /// them above the popups.
    /// </summary>
    public const int CanvasOrder = 60;

    /// <summary>
    /// Private, so that instances come from Build, which also does the wiring that the required
    /// properties can't enforce.
    /// </summary>
    private ScenePopups(PopupManager manager) => Manager = manager;

    public PopupManager Manager { get; }

    public required PopupOpenLevel LevelStart { get; init; }

    public required PopupConfirmQuit Quit { get; init; }

    public required PopupGameResult Result { get; init; }

    /// <summary>
    /// Also the popup that Revive leads to through its actionOpenPopupTryAgain.
    /// </summary>
    public required PopupTryAgain TryAgain { get; init; }

    public required PopupRevive Revive { get; init; }

    public required PopupConfirmReplay ConfirmReplay { get; init; }

    public required PopupConfirmGoToMenu ConfirmHome { get; init; }

    public required PopupSettings Settings { get; init; }

    /// <summary>
    /// A separate popup from Settings, though both show the same switches; a scene chooses which of
    /// them P opens.
    /// </summary>
    public required PopupSettingsInMap MapSettings { get; init; }

    public required PopupOptions Options { get; init; }

    public required PopupKeysHelp KeysHelp { get; init; }

    public required PopupInviteRate InviteRate { get; init; }

    public required PopupInviteNotification InviteNotification { get; init; }

    public required PopupMoreLife MoreLives { get; init; }

    public required PopupTutorialLevel1 Tutorial { get; init; }

    public required PopupDebug Debug { get; init; }

    /// <summary>The player's own levels.</summary>
    public required GameComponents.Popups.PopupMyLevels.PopupMyLevels MyLevels { get; init; }

    public required GameComponents.Popups.PopupDailyChallenge.PopupDailyChallenge Daily { get; init; }

    /// <summary>Escape and the gamepad's B and Start; the scene names the menu that Start opens.</summary>
    public required ButtonBackHelper Back { get; init; }

    /// <summary>P and, for a developer, F2; the scene names the settings that P opens.</summary>
    public required PopupKeys Shortcuts { get; init; }

    /// <summary>The popups that end a level; a new level closes them.</summary>
    public IEnumerable<Popup> LevelEnd => [Result, TryAgain, Revive, InviteRate];

    public static ScenePopups Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var holder = scene.CreateObject("Popups");
        root.Catalog.Kit.Canvas(holder, CanvasOrder);
        // One map object serves the four popups that take it: try again, result, confirm replay
        // and confirm home.
        var map = root.Host.Services.Get<LevelMapStandIn>();
        // The returned view isn't kept, because messages are raised through root.Toasts. It gets
        // its own object beside the holder, not under it.
        ToastBuilder.Build(scene, root);
        // Built ahead of the others because Revive needs it, and an object initializer can't read
        // a property of the object it is still filling.
        var tryAgain = TryAgainPopupBuilder.Build(holder, root, map);
        // The constructor's argument is evaluated before the initializer, so the manager is on the
        // holder before the popups below are built, in the order written.
        var popups = new ScenePopups(holder.AddComponent<PopupManager>())
        {
            LevelStart = LevelStartPopupBuilder.Build(holder, root),
            Quit = QuitPopupBuilder.Build(holder, root),
            Result = GameResultPopupBuilder.Build(holder, root, map),
            TryAgain = tryAgain,
            Revive = RevivePopupBuilder.Build(holder, root, tryAgain, root.Host.Services.Get<App.Ads.HouseAds>()),
            ConfirmReplay = ConfirmReplayPopupBuilder.Build(holder, root, map),
            ConfirmHome = ConfirmHomePopupBuilder.Build(holder, root, map),
            Settings = SettingsPopupBuilder.Build(holder, root),
            MapSettings = MapSettingsPopupBuilder.Build(holder, root),
            Options = OptionsPopupBuilder.Build(holder, root),
            KeysHelp = KeysHelpPopupBuilder.Build(holder, root),
            InviteRate = InviteRatePopupBuilder.Build(holder, root, root.Variables.RateInvitationShown),
            InviteNotification = InviteNotificationPopupBuilder.Build(holder, root),
            MoreLives = MoreLivesPopupBuilder.Build(holder, root),
            Tutorial = TutorialPopupBuilder.Build(holder, root),
            Debug = DebugPopupBuilder.Build(holder, root, root.Toasts),
            MyLevels = MyLevelsPopupBuilder.Build(holder, root),
            Daily = DailyPopupBuilder.Build(holder, root),
            Back = holder.AddComponent<ButtonBackHelper>(),
            Shortcuts = holder.AddComponent<PopupKeys>(),
        };
        // These two live under the same holder, but no property here refers to them.
        ConsentPopupBuilder.Build(holder, root);
        LanguagePopupBuilder.Build(holder, root);
        // All three get the same channel; PopupKeys ignores its keys while the channel has no
        // manager.
        popups.Manager.popupEvent = root.PopupEvent;
        popups.Back.popupEvent = root.PopupEvent;
        // The settingsPopup field is left for the scene, and until it is set a press of P does
        // nothing.
        popups.Shortcuts.popupEvent = root.PopupEvent;
        popups.Shortcuts.developer = root.Developer;
        return popups;
    }
}
