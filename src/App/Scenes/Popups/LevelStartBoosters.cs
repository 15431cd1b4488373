using System.Numerics;
using App.Composition;
using App.Scenes.Level;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupOpenLevel;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>
/// The boosters' row on the level-start popup, between the stars and Play: "+5 balls" and "3rd
/// ball", each with how many the player has (or that it is chosen) under it and a line that says
/// what the one pointed at does.
/// </summary>
public static class LevelStartBoosters
{
    public const float RowY = -10f;
    public const float CaptionY = -95f;
    public const float HelpY = -160f;
    public const float CaptionFontSize = DetailFontSize * 0.75f;
    public const float MarkSize = 64f;

    public static BoosterChoice Add(SceneObject panel, AppRoot root, PopupOpenLevel popup, KitWindow window, KitButton play)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(popup);
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(play);
        var kit = root.Catalog.Kit;
        var variables = root.Variables;
        var choice = panel.AddComponent<BoosterChoice>();
        choice.focus = window.focus;
        choice.extraBallsOwned = variables.ExtraBallsBoosters;
        choice.ringSlotsOwned = variables.RingSlotBoosters;
        choice.buffBallCount = variables.BuffBallCount;
        choice.buffBallInRing = variables.BuffBallInRing;
        choice.extraBalls = LevelSettings.BoosterBalls;

        var extra = Press(kit, panel, "Extra Balls", new Vector2(LeftX, RowY), TextKeys.BoosterExtraBalls, choice.TriggerToggleExtraBalls);
        extra.label!.Show(TextKeys.BoosterExtraBalls, LevelSettings.BoosterBalls);
        var slot = Press(kit, panel, "Ring Slot", new Vector2(RightX, RowY), TextKeys.BoosterRingSlot, choice.TriggerToggleRingSlot);
        choice.extraBallsButton = extra;
        choice.ringSlotButton = slot;
        choice.extraBallsChosenMark = Mark(root, extra);
        choice.ringSlotChosenMark = Mark(root, slot);
        choice.extraBallsCaption = Caption(kit, panel, "Extra Balls Owned", LeftX);
        choice.ringSlotCaption = Caption(kit, panel, "Ring Slot Owned", RightX);
        choice.help = kit.Label(kit.Rect(panel, "Booster Help", new Vector2(0f, HelpY), new Vector2(App.Art.KitArt.PanelWidth - 60f, CaptionFontSize * 1.4f)), CaptionFontSize);

        window.focus!.buttons.InsertRange(0, [extra, slot]);
        popup.onOpen.AddListener(choice.Reset);
        play.button!.OnClick.AddListener(choice.TriggerPlay);
        return choice;
    }

    /// <summary>The line under a booster's button: how many the player has, or that it is chosen.</summary>
    private static KitLabel Caption(UiKit kit, SceneObject panel, string name, float x) =>
        kit.Label(kit.Rect(panel, name, new Vector2(x, CaptionY), new Vector2(ButtonSize.X, CaptionFontSize * 1.4f)), CaptionFontSize);

    /// <summary>A lit star on the button's top-right corner while the booster is chosen.</summary>
    private static SceneObject Mark(AppRoot root, KitButton button)
    {
        var kit = root.Catalog.Kit;
        var corner = new Vector2((ButtonSize.X / 2f) - (MarkSize * 0.35f), (ButtonSize.Y / 2f) - (MarkSize * 0.35f));
        var mark = kit.Rect(button.SceneObject, "Chosen", corner, new Vector2(MarkSize));
        kit.Image(mark, root.Catalog.HudArt.StarOn);
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }
}
