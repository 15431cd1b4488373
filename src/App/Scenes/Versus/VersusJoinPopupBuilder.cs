/*
 * Lays out the join window from top to bottom on one panel and returns the parts that later code
 * must reach. Clicks are not handled here: VersusFlow.Wire adds the listeners, and its search
 * shows, hides and relabels the found buttons.
 */
using System.Numerics;
using App.Art;
using App.Texts;
using Engine;
using Packs.Localization;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Versus;

/// <summary>Joining a networked game: the host's address as it is typed, Join, the games found on the local network, and Back.</summary>
public static class VersusJoinPopupBuilder
{
    /// <summary>
    /// Sets the length of the Found array, which VersusFlow loops over. A third button would be
    /// centred at -290 and run into the row at -320.
    /// </summary>
    public const int FoundShown = 2;
    public const float AddressFontSize = 56f;

    public static VersusJoin Build(SceneObject holder, UiKit kit, TextTable texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var (window, panel, popup) = VersusPopup.Create(kit, holder, "Versus Join", height: 860f);
        Line(kit, panel, "Title", 340f, TextKeys.VersusJoinTitle, TitleFontSize * 0.8f);
        Line(kit, panel, "Hint", 250f, TextKeys.VersusJoinHint, DetailFontSize * 0.8f);
        var addressBox = kit.Panel(panel, "Address Box", new Vector2(0f, 160f), new Vector2(KitArt.PanelWidth - 120f, 100f));
        var address = kit.Label(kit.Cover(addressBox.SceneObject, "Address"), AddressFontSize);
        var field = addressBox.SceneObject.AddComponent<VersusAddressField>();
        // The field writes its text and caret into this label each frame; without it typing would
        // work unseen.
        field.label = address;
        var searching = Line(kit, panel, "Searching", 50f, TextKeys.VersusJoinSearching, DetailFontSize * 0.7f);
        var found = new KitButton[FoundShown];
        for (var i = 0; i < FoundShown; i++)
        {
            // Centres at -50 and -170: 100 high every 120, which leaves a gap of 20.
            found[i] = kit.Button(panel, "Found " + (i + 1), new Vector2(0f, -50f - (i * 120f)), new Vector2(KitArt.PanelWidth - 140f, 100f), TextKeys.VersusJoinFound, ButtonFontSize * 0.8f);
            // Hidden until the search finds a host for it.
            found[i].SceneObject.SetActive(false);
        }

        var join = kit.Button(panel, "Join", new Vector2(LeftX, -320f), ButtonSize, TextKeys.VersusJoinConnect, ButtonFontSize);
        var back = kit.Button(panel, "Back", new Vector2(RightX, -320f), ButtonSize, TextKeys.VersusBack, ButtonFontSize);
        // The found buttons are linked while still hidden, since they are created once and only
        // switched on and off later.
        Link(window, popup, join, [join, .. found, back]);
        return new VersusJoin(popup, field, searching, found, join, back);
    }
}

/// <summary>The join window's parts.</summary>
public sealed record VersusJoin(VersusPopup Popup, VersusAddressField Address, KitLabel Searching, KitButton[] Found, KitButton Join, KitButton Back);
