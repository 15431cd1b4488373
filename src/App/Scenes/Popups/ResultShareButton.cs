using System.Numerics;
using App.Composition;
using App.Services;
using App.Texts;
using Engine;
using Packs.Share;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>
/// Share on the win popup, beside Continue: the game's page goes to the clipboard with a picture of
/// the win saved beside the progress, and a short message says so.
/// </summary>
public static class ResultShareButton
{
    /// <summary>Puts Share on the left of <paramref name="next"/>'s row and <paramref name="next"/> on the right; both take the keys, Continue first.</summary>
    public static KitButton Add(SceneObject panel, AppRoot root, KitWindow window, KitButton next)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(next);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var row = next.GetComponent<UiRect>()!;
        var y = row.AnchoredPosition.Y;
        row.AnchoredPosition = new Vector2(RightX, y);
        var share = Press(kit, panel, "Share", new Vector2(LeftX, y), TextKeys.PopupResultShare, () =>
        {
            if (root.Host.Services.TryGet<DesktopServices>(out var services))
            {
                services.Share.ShareWithScreenShoot(result =>
                {
                    if (result == ShareResult.Shared)
                    {
                        root.Toasts.InvokeEventShowToast(texts.Get(TextKeys.PopupResultShared));
                    }
                });
            }
        });
        window.focus!.buttons.Insert(0, share);
        return share;
    }
}
