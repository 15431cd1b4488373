/*
 * Plays real levels and the map on a test host to check how boosters are earned, chosen and spent,
 * and how the power meter is filled, used and explained. Each test builds its own game and writes
 * the stock, the stars or the meter before the step that reads them. It then sends keys and runs
 * frames, because popups, intros and animations need frames to move on. Results are read from the
 * stored variables, the launcher, the popups and the texts in the draw list. Choice reaches the
 * booster part of a start popup, and Keys sends taps one at a time.
 */
using App.Scenes.Level;
using App.Scenes.Popups;
using App.Tests.Scenes.Level;
using App.Tests.Scenes.Map;
using App.Texts;
using Engine;
using GameComponents.GameView.LevelController;

namespace App.Tests.Scenes.Popups;

/// <summary>The start-of-level boosters are earned, offered on the level-start popup, chosen and used; the power meter has a key of its own.</summary>
public sealed class BoostersTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_booster_chosen_on_the_start_popup_is_used_on_the_level_and_leaves_the_stock(bool extraBalls, bool ringSlot)
    {
        // The stock of two and one is written before Play is pressed, so the start popup opens
        // with both boosters on offer.
        using var game = new MapGame(levelsWon: 4);
        game.Root.Variables.ExtraBallsBoosters.Value = 2;
        game.Root.Variables.RingSlotBoosters.Value = 1;
        game.StartAndPressPlay();
        // Waits for the popup and for the end of the fade, so the taps below begin on a settled
        // screen.
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map?.Popups is { LevelStart.Showing: true } && !game.Root.Fader.Instance!.Fading, MapGame.FrameLimit), "the start popup never opened");
        var choice = Choice(game.Scene.Popups);
        Assert.True(choice.extraBallsButton!.Interactable && choice.ringSlotButton!.Interactable);

        // The keys reach the boosters before Play: the first is two steps up from Play, the second one.
        if (extraBalls)
        {
            // Focus begins on Play. Two steps up and Enter choose the extra balls, and the two
            // Tabs bring focus back to Play, from where the next block and the final Enter count
            // their steps.
            Keys(game.Host, Key.Up, Key.Up, Key.Enter, Key.Tab, Key.Tab);
        }

        if (ringSlot)
        {
            Keys(game.Host, Key.Up, Key.Enter, Key.Tab);
        }

        Assert.Equal((extraBalls, ringSlot), (choice.ExtraBallsChosen, choice.RingSlotChosen));
        Assert.Equal(extraBalls, choice.extraBallsChosenMark!.ActiveSelf);
        Keys(game.Host, Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Level is { Controller.GameStarted: true }, MapGame.FrameLimit), "the level never started");
        var level = game.Root.Flow.Level!;
        // The expected count starts from the level's own number, so the test holds whatever level
        // the map offers.
        var balls = level.Board.Board.BallLevel!.ballCount + (extraBalls ? LevelSettings.BoosterBalls : 0);
        var ring = ringSlot ? GameView.BoostedRingSize : GameView.RingSize;

        // The boosters come after the level's intro, each with its animation; then the level is played for a while.
        game.Host.RunFrames(60 * 6);
        Assert.Equal(balls, level.Launcher.BallCountRemain);
        Assert.Equal(ring, level.Launcher.Balls.Count);
        // From a stock of 2 and 1, choosing both leaves 1 and 0, and choosing neither leaves 2 and
        // 1.
        Assert.Equal((extraBalls ? 1 : 2, ringSlot ? 0 : 1), (game.Root.Variables.ExtraBallsBoosters.Value, game.Root.Variables.RingSlotBoosters.Value));
        // Whichever boosters were chosen, both buff variables must be back at 0 and false once the
        // level is under way.
        Assert.Equal(0, game.Root.Variables.BuffBallCount.Value);
        Assert.False(game.Root.Variables.BuffBallInRing.Value);
    }

    [Fact]
    public void Without_boosters_they_cannot_be_chosen_and_the_popup_says_how_to_earn_one()
    {
        using var game = new LevelGame();
        game.Root.Flow.OpenLevel(1);
        game.RunUntilTheStartPopupOf(1);
        var choice = Choice(game.Current.Popups!);

        // One step up from Play and Enter would choose a booster if there were stock, as in the
        // test above. Here it must change nothing.
        Keys(game.Host, Key.Up, Key.Enter);

        Assert.False(choice.extraBallsButton!.Interactable);
        Assert.False(choice.ringSlotButton!.Interactable);
        Assert.False(choice.ExtraBallsChosen || choice.RingSlotChosen);
        Assert.Equal(game.Text(TextKeys.BoosterNone), choice.help!.Text);
        Assert.Equal(game.Texts.Format(TextKeys.BoosterOwned, 0), choice.extraBallsCaption!.Text);
    }

    /// <summary>
    /// Level indexes count from zero, so 2, 5 and 8 are the third, sixth and ninth levels. They
    /// earn extra balls, a ring slot and extra balls again. Index 3 earns nothing, and neither does
    /// index 2 when it was won before.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1, 0)]
    [InlineData(2, true, 0, 0)]
    [InlineData(5, false, 0, 1)]
    [InlineData(8, false, 2, 0)]
    [InlineData(3, false, 0, 0)]
    public void The_first_win_of_every_third_level_earns_a_booster_the_two_kinds_in_turn(int levelIndex, bool wonBefore, int extraBalls, int ringSlots)
    {
        using var game = new LevelGame();
        var results = game.Root.Variables.LevelResults;
        for (var level = 0; level < levelIndex; level++)
        {
            // The levels before the tested one get two stars each, so the game looks like one
            // played up to this level.
            results.SetData(level, new GameComponents.Maps.LevelResultData { star = 2 });
        }

        results.SetData(levelIndex, new GameComponents.Maps.LevelResultData { star = wonBefore ? 1 : 0 });
        // The ninth level starts with one extra-balls booster in stock, which shows that a win
        // adds to the stock: 1 becomes the expected 2.
        game.Root.Variables.ExtraBallsBoosters.Value = levelIndex == 8 ? 1 : 0;

        game.PlayUntilPlayable(levelIndex);
        game.WinAndWaitForTheResult();

        Assert.Equal((extraBalls, ringSlots), (game.Root.Variables.ExtraBallsBoosters.Value, game.Root.Variables.RingSlotBoosters.Value));
        // The expected stock is compared with the starting stock. For index 8 that is 2 > 1, so
        // one was earned; for index 3 it is 0 > 0, so none was.
        var earned = extraBalls + ringSlots > (levelIndex == 8 ? 1 : 0);
        // When nothing is earned this falls to the ring slot's message, which the next line then
        // expects not to be drawn.
        var message = game.Texts.Format(TextKeys.BoosterEarned, extraBalls > 0 ? game.Texts.Format(TextKeys.BoosterExtraBalls, LevelSettings.BoosterBalls) : game.Text(TextKeys.BoosterRingSlot));
        Assert.Equal(earned, game.Host.DrawList.Items.ToArray().Any(item => item.Text == message));
    }

    /// <summary>
    /// E empties the full meter and leaves the settings closed, while P opens the settings and
    /// leaves the meter full.
    /// </summary>
    [Theory]
    [InlineData(Key.E, true, false)]
    [InlineData(Key.P, false, true)]
    public void The_power_meter_has_a_key_of_its_own_and_p_only_opens_the_settings(Key key, bool spent, bool settings)
    {
        using var game = new LevelGame();

        // Level 4 is the first to offer the power.
        game.PlayUntilPlayable(3);
        game.Host.RunFrames(120);
        var meter = game.Current.Power!;
        Assert.True(meter.SceneObject.ActiveInHierarchy);
        meter.Buff(1f);
        Assert.True(meter.IsFull);

        game.Tap(key);
        game.Host.RunFrames(5);

        Assert.Equal(!spent, meter.IsFull);
        Assert.Equal(settings, game.Current.Popups!.Settings.Showing);
    }

    [Fact]
    public void The_first_full_meter_says_what_it_is_for_and_the_keys_help_lists_its_key()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(3);
        // These frames let the level's opening pass, so the check below starts from a screen
        // without the hint.
        game.Host.RunFrames(60 * 7);
        var hint = game.Text(TextKeys.HintPower);
        // Only the hint's first word is looked for, in all drawn texts joined by spaces, so the
        // check does not depend on how the hint is broken into lines.
        bool HintShows() => string.Concat(game.Host.DrawList.Items.ToArray().Where(item => item.Text is { Length: > 0 }).Select(item => item.Text + " ")).Contains(hint.Split(' ')[0], StringComparison.Ordinal);
        // Without this check, the same word drawn for another reason would let the later one pass.
        Assert.False(HintShows());

        game.Current.Power!.Buff(1f);
        game.Host.RunFrames(2);
        Assert.True(HintShows(), "the full meter was not explained");

        // The meter is emptied and the first hint given time to go, so a hint seen after the
        // second filling could only be a new one.
        game.Current.Power.Use();
        game.Host.RunFrames(60 * 7);
        game.Current.Power.Buff(1f);
        game.Host.RunFrames(2);
        Assert.False(HintShows(), "the meter's hint came a second time");

        var help = game.Current.Scene.RootObjects.Select(o => o.GetComponent<KeysHelp>()).Single(c => c is not null)!;
        var lines = new List<UiText>();
        // Inactive children are included, so the lines are found without opening the help.
        help.panel!.GetComponentsInChildren(lines, includeInactive: true);
        Assert.Contains(game.Text(TextKeys.HelpPower), lines.Select(line => line.Text));
    }

    private static BoosterChoice Choice(ScenePopups popups) => popups.LevelStart.SceneObject.GetComponentInChildren<BoosterChoice>(includeInactive: true)!;

    private static void Keys(GameHost host, params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.Input.TapKey(key);
            // Two frames after each tap let the popup move its focus before the next key arrives.
            host.RunFrames(2);
        }
    }
}
