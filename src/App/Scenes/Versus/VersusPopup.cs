using App.Art;
using Engine;
using Packs.UiKitPack;

namespace App.Scenes.Versus;

/// <summary>A window of the versus scene: its builder gives it its content and its buttons their work.</summary>
public sealed class VersusPopup : Packs.Popup.Popup
{
    /// <summary>A hidden kit window with its panel and the popup that opens and closes it.</summary>
    public static (KitWindow Window, SceneObject Panel, VersusPopup Popup) Create(UiKit kit, SceneObject holder, string name, float height = KitArt.PanelHeight)
    {
        var (window, panel) = Popups.PopupWindows.Window(kit, holder, name, height);
        return (window, panel, window.SceneObject.AddComponent<VersusPopup>());
    }
}
