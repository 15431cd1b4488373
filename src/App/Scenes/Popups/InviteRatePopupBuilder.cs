/*
 * Builds the rating question around two flags: the saved one for having rated, and one supplied by
 * the caller for having been shown in this run. The popup component holds both, while the Rate
 * click is handled here because it also needs the host's services.
 */
using System.Numerics;
using App.Composition;
using App.Services;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupInviteRate;
using Packs.EventDataObject;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>"Enjoying the voyage?": Rate opens the store page and is remembered; Later closes.</summary>
public static class InviteRatePopupBuilder
{
    public static PopupInviteRate Build(SceneObject holder, AppRoot root, EventDataBoolObject shownInThisRun)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Invite Rate");
        var popup = window.SceneObject.AddComponent<PopupInviteRate>();
        popup.rated = root.Variables.Rated;
        popup.shownInThisSession = shownInThisRun;
        Line(kit, panel, "Title", 170f, TextKeys.PopupRateTitle, TitleFontSize * 0.8f);
        Line(kit, panel, "Detail", 40f, TextKeys.PopupRateDetail, DetailFontSize);
        var later = Press(kit, panel, "Later", new Vector2(LeftX, ButtonsY), TextKeys.PopupRateNo, popup.Close);
        var rate = Press(kit, panel, "Rate", new Vector2(RightX, ButtonsY), TextKeys.PopupRateYes, () =>
        {
            // Set before the link is tried, so the answer is remembered even where no desktop
            // services are registered. In that case the click only sets the flag and closes the
            // popup.
            root.Variables.Rated.Value = true;
            if (root.Host.Services.TryGet<DesktopServices>(out var services))
            {
                services.Rate.OpenRateLink();
            }

            popup.Close();
        });
        Link(window, popup, rate, later, rate);
        GoesBackWith(window, later);
        return popup;
    }
}
