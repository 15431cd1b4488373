using App.Texts;
using Engine;
using Packs.DataManager;
using Packs.UiKitPack;

namespace App.Scenes.Popups;

/// <summary>
/// The boosters offered on a level-start popup: extra balls and the launcher's third slot. One the
/// player owns can be chosen (its star lights) and chosen again to drop it; Play uses the chosen ones
/// on the level it starts, once. A line under them says what the one pointed at does, or how to earn
/// one.
/// </summary>
public sealed class BoosterChoice : Component
{
    public SavedDataIntObject? extraBallsOwned;
    public SavedDataIntObject? ringSlotsOwned;

    /// <summary>What the level's start reads: the extra balls and the third slot granted to it.</summary>
    public SavedDataIntObject? buffBallCount;
    public SavedDataBoolObject? buffBallInRing;
    public int extraBalls = 5;
    public KitButton? extraBallsButton;
    public KitButton? ringSlotButton;
    public SceneObject? extraBallsChosenMark;
    public SceneObject? ringSlotChosenMark;
    public KitLabel? extraBallsCaption;
    public KitLabel? ringSlotCaption;
    public KitLabel? help;
    public KitFocus? focus;

    public bool ExtraBallsChosen { get; private set; }

    public bool RingSlotChosen { get; private set; }

    /// <summary>The popup opens: nothing is chosen yet.</summary>
    public void Reset()
    {
        ExtraBallsChosen = false;
        RingSlotChosen = false;
        Refresh();
    }

    public void TriggerToggleExtraBalls()
    {
        ExtraBallsChosen = !ExtraBallsChosen && Owned(extraBallsOwned) > 0;
        Refresh();
    }

    public void TriggerToggleRingSlot()
    {
        RingSlotChosen = !RingSlotChosen && Owned(ringSlotsOwned) > 0;
        Refresh();
    }

    /// <summary>Play: the chosen boosters go to the level about to start and leave the player's stock; a second press uses nothing more.</summary>
    public void TriggerPlay()
    {
        if (ExtraBallsChosen && extraBallsOwned is { Value: > 0 } extra && buffBallCount is not null)
        {
            extra.Value--;
            buffBallCount.Value = extraBalls;
        }

        if (RingSlotChosen && ringSlotsOwned is { Value: > 0 } slots && buffBallInRing is not null)
        {
            slots.Value--;
            buffBallInRing.Value = true;
        }

        ExtraBallsChosen = false;
        RingSlotChosen = false;
    }

    protected override void Update() => ShowHelp();

    private static int Owned(SavedDataIntObject? owned) => owned?.Value ?? 0;

    private void Refresh()
    {
        Show(extraBallsButton, extraBallsChosenMark, extraBallsCaption, Owned(extraBallsOwned), ExtraBallsChosen);
        Show(ringSlotButton, ringSlotChosenMark, ringSlotCaption, Owned(ringSlotsOwned), RingSlotChosen);
        ShowHelp();
    }

    private void Show(KitButton? button, SceneObject? mark, KitLabel? caption, int owned, bool chosen)
    {
        if (button is not null)
        {
            button.Interactable = owned > 0;
        }

        mark?.SetActive(chosen);
        if (chosen)
        {
            caption?.Show(TextKeys.BoosterChosen);
        }
        else
        {
            caption?.Show(TextKeys.BoosterOwned, owned);
        }
    }

    /// <summary>The booster under the pointer, else the one with the keyboard's focus, says what it does.</summary>
    private void ShowHelp()
    {
        if (help is null)
        {
            return;
        }

        var pointed = extraBallsButton is { State: ButtonState.Hover } ? extraBallsButton
            : ringSlotButton is { State: ButtonState.Hover } ? ringSlotButton
            : focus?.Focused;
        var key = pointed == extraBallsButton ? TextKeys.BoosterExtraBallsHelp
            : pointed == ringSlotButton ? TextKeys.BoosterRingSlotHelp
            : Owned(extraBallsOwned) + Owned(ringSlotsOwned) > 0 ? TextKeys.BoosterChoose
            : TextKeys.BoosterNone;
        if (help.Key != key)
        {
            help.Show(key, extraBalls);
        }
    }
}
