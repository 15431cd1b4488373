/*
 * Checks two rules of the popups' buttons: hasty presses on Play load the level once, and a
 * question that costs something opens on the answer that costs nothing. The first test counts
 * loads through the controller's event while keys or clicks come a few frames apart. The second
 * reads the focused button's name, then presses Enter and checks that no life, level or game was
 * lost. Find maps the names in the test data to popups.
 */
using System.Numerics;
using App.Catalog;
using App.Tests.Scenes.Level;
using Engine;
using Packs.Popup;
using Packs.UiKitPack;

namespace App.Tests.Scenes.Popups;

/// <summary>A button acts once, and a question that costs opens on its safe answer.</summary>
public sealed class PopupButtonsTests
{
    public enum Presses
    {
        EnterEnterSpace,
        TwoClicks,
    }

    [Theory]
    [InlineData(Presses.EnterEnterSpace)]
    [InlineData(Presses.TwoClicks)]
    public void Pressing_play_again_within_a_few_frames_loads_the_level_once(Presses presses)
    {
        using var game = new LevelGame();
        game.Root.Flow.OpenLevel(0);
        game.RunUntilTheStartPopupOf(0);
        game.Host.RunFrames(20);
        var loads = 0;
        // The listener is added while the start popup is showing, so only loads caused by the
        // presses below are counted.
        game.Current.Controller.onGeneratedLevel.AddListener(_ => loads++);
        var play = PlayButtonCentre(game);

        if (presses == Presses.EnterEnterSpace)
        {
            // The presses come two frames apart, so the later ones arrive while the first is still
            // being acted on.
            foreach (var key in (Key[])[Key.Enter, Key.Enter, Key.Space])
            {
                game.Host.Input.TapKey(key);
                game.Host.RunFrames(2);
            }
        }
        else
        {
            for (var i = 0; i < 2; i++)
            {
                game.Host.Input.PressPointer(play);
                game.Host.RunFrame(1f / 60f);
                game.Host.Input.ReleasePointer(play);
                game.Host.RunFrames(2);
            }
        }

        Assert.True(game.Host.RunUntil(() => game.Playable, LevelGame.FrameLimit), "the level never started");
        // The extra frames give a second load time to happen before the loads are counted.
        game.Host.RunFrames(120);
        Assert.Equal(1, loads);
        Assert.Equal(GameVariables.MaxLives, game.Root.Variables.CurrentLife.Value);
    }

    /// <summary>
    /// Each pair names a popup and the object that must have the focus when it opens.
    /// </summary>
    public static TheoryData<string, string> SafeAnswers => new()
    {
        { "Quit", "Stay" },
        { "ConfirmHome", "Cancel" },
        { "ConfirmReplay", "Cancel" },
        { "LevelStart", "Play" },
    };

    [Theory]
    [MemberData(nameof(SafeAnswers))]
    public void A_question_that_costs_opens_on_its_safe_answer_and_the_start_popup_on_play(string which, string focused)
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var popups = game.Current.Popups!;
        if (which == "LevelStart")
        {
            // The start popup belongs to a level, so it is opened through the flow instead of
            // directly.
            game.Root.Flow.OpenLevel(1);
        }
        else
        {
            Find(popups, which).Open();
        }

        game.Host.RunFrames(20);
        var popup = Find(popups, which);
        Assert.True(popup.Showing);
        Assert.Equal(focused, popup.SceneObject.GetComponent<KitWindow>()!.focus!.Focused!.SceneObject.Name);
        // Enter on Play would start the level, so the checks for a harmless answer apply to the
        // questions only.
        if (which == "LevelStart")
        {
            return;
        }

        game.Tap(Key.Enter);
        game.Host.RunFrames(90);
        Assert.False(popup.Showing);
        Assert.False(game.Host.Application.IsQuitRequested);
        Assert.Equal(GameVariables.MaxLives, game.Root.Variables.CurrentLife.Value);
        Assert.True(game.Current.Controller.UserControlling, "Enter on the question left the level");
    }

    /// <summary>
    /// Any name not listed falls to the start popup, so a new question needs its own case here.
    /// </summary>
    private static Popup Find(App.Scenes.Popups.ScenePopups popups, string which) => which switch
    {
        "Quit" => popups.Quit,
        "ConfirmHome" => popups.ConfirmHome,
        "ConfirmReplay" => popups.ConfirmReplay,
        _ => popups.LevelStart,
    };

    /// <summary>
    /// Only active children are searched, so the popup must be open before this is called.
    /// </summary>
    private static Vector2 PlayButtonCentre(LevelGame game)
    {
        var rects = new List<UiRect>();
        game.Current.Popups!.LevelStart.SceneObject.GetComponentsInChildren(rects);
        return Vector2.Transform(Vector2.Zero, rects.First(r => r.SceneObject.Name == "Play").ToScreen);
    }
}
