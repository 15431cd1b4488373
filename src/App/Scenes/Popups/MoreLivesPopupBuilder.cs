using System.Globalization;
using System.Numerics;
using App.Catalog;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupBuyLife;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>"Out of hearts": when the next one comes back, on the life bar, and OK, which goes back to the map when no level is being played.</summary>
public static class MoreLivesPopupBuilder
{
    public static PopupMoreLife Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var (window, panel) = Window(kit, holder, "More Lives");
        var popup = window.SceneObject.AddComponent<PopupMoreLife>();
        Line(kit, panel, "Title", 200f, TextKeys.PopupMoreLivesTitle, TitleFontSize);
        var minutes = (GameVariables.LifeRegenerationSeconds / 60f).ToString(CultureInfo.CurrentCulture);
        Line(kit, panel, "Detail", 90f, TextKeys.PopupMoreLivesDetail, DetailFontSize * 0.8f).Show(TextKeys.PopupMoreLivesDetail, minutes);
        LifeBarBuilder.Build(panel, root, new Vector2(0f, -30f));
        var okay = Press(kit, panel, "OK", new Vector2(0f, ButtonsY), TextKeys.PopupOkay, () =>
        {
            popup.Close();

            // Offered in place of a level that never started: back to the map rather than an empty board.
            if (root.Flow.Level is { } level && !level.Controller.GameStarted)
            {
                root.Flow.ShowMap();
            }
        });
        Link(window, popup, okay, okay);
        GoesBackWith(window, okay);
        return popup;
    }
}
