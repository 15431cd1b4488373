using System.Numerics;
using App.Art;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.ButtonBackHelper;
using GameComponents.Popups.PopupConfirmQuit;
using GameComponents.Popups.PopupGameResult.StarView;
using GameComponents.Popups.PopupOpenLevel;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;
using Packs.Popup;
using Packs.UiKitPack;

namespace App.Scenes.Popups;

/// <summary>
/// A scene's popups, built from the interface kit under one manager: the level-start popup and the
/// quit question that the back key (Escape) opens and closes.
/// </summary>
public sealed class ScenePopups
{
    public const int CanvasOrder = 60;
    public const float TitleFontSize = 96f;
    public const float DetailFontSize = 52f;
    public const float ButtonFontSize = 50f;
    public const float StarSize = 150f;
    public const float StarSpacing = 190f;

    private ScenePopups(PopupManager manager, PopupOpenLevel levelStart, PopupConfirmQuit quit)
    {
        Manager = manager;
        LevelStart = levelStart;
        Quit = quit;
    }

    public PopupManager Manager { get; }

    public PopupOpenLevel LevelStart { get; }

    public PopupConfirmQuit Quit { get; }

    public static ScenePopups Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var holder = scene.CreateObject("Popups");
        root.Catalog.Kit.Canvas(holder, CanvasOrder);
        var levelStart = BuildLevelStart(holder, root);
        var quit = BuildQuit(holder, root);
        var manager = holder.AddComponent<PopupManager>();
        manager.popupEvent = root.PopupEvent;
        holder.AddComponent<ButtonBackHelper>().popupEvent = root.PopupEvent;
        return new ScenePopups(manager, levelStart, quit);
    }

    private static PopupOpenLevel BuildLevelStart(SceneObject holder, AppRoot root)
    {
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Level Start");
        var popup = window.SceneObject.AddComponent<PopupOpenLevel>();
        popup.gameViewInstanceObject = root.GameViewInstance;
        popup.screenFader = new InterfaceObject<IScreenFader>(root.Host.Log) { objTarget = root.Fader };
        var title = kit.Label(kit.Rect(panel, "Title", new Vector2(0f, 200f), new Vector2(800f, TitleFontSize * 1.4f)), string.Empty, TitleFontSize);
        popup.actionSetLevel.AddListener(number => title.Text = texts.Format(TextKeys.PopupLevelStartTitle, number));
        for (var i = 0; i < 3; i++)
        {
            var slot = kit.Rect(panel, "Star " + (i + 1), new Vector2((i - 1) * StarSpacing, 40f), new Vector2(StarSize));
            kit.Image(slot, root.Catalog.HudArt.StarOff);
            var lit = kit.Cover(slot.SceneObject, "On");
            kit.Image(lit, root.Catalog.HudArt.StarOn);
            var star = slot.SceneObject.AddComponent<StarView>();
            star.starOn = lit.SceneObject;
            popup.starViews.Add(star);
        }

        var play = kit.Button(panel, "Play", new Vector2(0f, -190f), new Vector2(KitArt.ButtonWidth, KitArt.ButtonHeight), texts.Get(TextKeys.PopupLevelStartPlay), ButtonFontSize);
        play.button!.OnClick.AddListener(popup.TriggerClick);
        Link(window, popup, play, play);
        return popup;
    }

    private static PopupConfirmQuit BuildQuit(SceneObject holder, AppRoot root)
    {
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Quit");
        var popup = window.SceneObject.AddComponent<PopupConfirmQuit>();
        kit.Label(kit.Rect(panel, "Title", new Vector2(0f, 170f), new Vector2(800f, TitleFontSize * 1.4f)), texts.Get(TextKeys.PopupQuitTitle), TitleFontSize);
        kit.Label(kit.Rect(panel, "Detail", new Vector2(0f, 40f), new Vector2(800f, DetailFontSize * 1.4f)), texts.Get(TextKeys.PopupQuitDetail), DetailFontSize);
        var size = new Vector2(KitArt.ButtonWidth, KitArt.ButtonHeight);
        var stay = kit.Button(panel, "Stay", new Vector2(-200f, -170f), size, texts.Get(TextKeys.PopupQuitNo), ButtonFontSize);
        var leave = kit.Button(panel, "Quit", new Vector2(200f, -170f), size, texts.Get(TextKeys.PopupQuitYes), ButtonFontSize);
        stay.button!.OnClick.AddListener(popup.Close);
        leave.button!.OnClick.AddListener(popup.TriggerQuit);
        popup.actionBeforeQuit.AddListener(() => Packs.DataManager.BaseDataStorage.DataStorageBridgeHelper.Instance(root.Host).SaveBeforeExit());
        Link(window, popup, leave, stay, leave);
        return popup;
    }

    private static (KitWindow Window, SceneObject Panel) Window(UiKit kit, SceneObject holder, string name)
    {
        var window = kit.Window(holder, name);
        var panel = kit.Panel(window.content!.SceneObject, "Panel", Vector2.Zero, new Vector2(KitArt.PanelWidth, KitArt.PanelHeight)).SceneObject;
        return (window, panel);
    }

    /// <summary>The window opens with its popup, its main button focused; the buttons take the keys in order.</summary>
    private static void Link(KitWindow window, Popup popup, KitButton main, params KitButton[] buttons)
    {
        window.focus!.buttons.AddRange(buttons);
        popup.onOpen.AddListener(() => window.Open(main));
        popup.onClosed.AddListener(window.Hide);
    }
}
