using System.Numerics;
using App.Texts;
using Engine;
using Packs.Localization;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Versus;

/// <summary>
/// The versus menu: two players at one keyboard or one against the bot (whose skill the button
/// beside it steps through) on the left; hosting or joining a game over the network and the way
/// back to the map on the right.
/// </summary>
public static class VersusMenuPopupBuilder
{
    public const float FirstRowY = 70f;
    public const float RowSpacing = 150f;

    public static VersusMenu Build(SceneObject holder, UiKit kit, TextTable texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var (window, panel, popup) = VersusPopup.Create(kit, holder, "Versus Menu");
        Line(kit, panel, "Title", 220f, TextKeys.VersusTitle, TitleFontSize);
        var twoPlayers = Button(kit, texts, panel, "Two Players", LeftX, 0, TextKeys.VersusMenuTwoPlayers);
        var againstBot = Button(kit, texts, panel, "Against The Bot", LeftX, 1, TextKeys.VersusMenuAgainstBot);
        var skill = kit.Button(panel, "Bot Skill", Place(LeftX, 2), ButtonSize, TextKeys.VersusMenuSkill, ButtonFontSize * 0.9f);
        var host = Button(kit, texts, panel, "Host", RightX, 0, TextKeys.VersusMenuHost);
        var join = Button(kit, texts, panel, "Join", RightX, 1, TextKeys.VersusMenuJoin);
        var map = Button(kit, texts, panel, "Map", RightX, 2, TextKeys.VersusMenuMap);
        Link(window, popup, twoPlayers, twoPlayers, againstBot, skill, host, join, map);
        return new VersusMenu(popup, twoPlayers, againstBot, skill, host, join, map);
    }

    private static Vector2 Place(float x, int row) => new(x, FirstRowY - (row * RowSpacing));

    private static KitButton Button(UiKit kit, TextTable texts, SceneObject panel, string name, float x, int row, string key)
    {
        var button = kit.Button(panel, name, Place(x, row), ButtonSize, key, ButtonFontSize * 0.9f);
        return button;
    }
}

/// <summary>The menu's parts: the scene gives the buttons their work and the skill button its text.</summary>
public sealed record VersusMenu(VersusPopup Popup, KitButton TwoPlayers, KitButton AgainstBot, KitButton Skill, KitButton Host, KitButton Join, KitButton Map);
