using App.Composition;
using Engine;
using GameComponents.ButtonBackHelper;
using GameComponents.Popups.PopupConfirmQuit;
using GameComponents.Popups.PopupOpenLevel;
using Packs.Popup;

namespace App.Scenes.Popups;

/// <summary>
/// A scene's popups under one manager, each made by its own builder: the level-start popup and the
/// quit question that the back key (Escape) opens and closes.
/// </summary>
public sealed class ScenePopups
{
    public const int CanvasOrder = 60;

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
        var levelStart = LevelStartPopupBuilder.Build(holder, root);
        var quit = QuitPopupBuilder.Build(holder, root);
        LanguagePopupBuilder.Build(holder, root);
        var manager = holder.AddComponent<PopupManager>();
        manager.popupEvent = root.PopupEvent;
        holder.AddComponent<ButtonBackHelper>().popupEvent = root.PopupEvent;
        return new ScenePopups(manager, levelStart, quit);
    }
}
