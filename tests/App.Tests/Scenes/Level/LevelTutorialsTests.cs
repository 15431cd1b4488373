/*
 * Checks the helpers around a level: the pointing hand, the one-time hints and the character's
 * cheer. A LevelGame supplies the running scene, Start or PlayUntilPlayable brings a level up, and
 * Find picks the component under test out of the scene's objects.
 */
using App.Texts;
using Engine;
using GameComponents.LevelHint;
using GameComponents.MainCharacter;
using GameComponents.Tutorial_Hand;

namespace App.Tests.Scenes.Level;

public sealed class LevelTutorialsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case gets its own game and Dispose
    /// ends it.
    /// </summary>
    private readonly LevelGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void The_pointing_hand_shows_on_the_first_two_levels_only(int levelIndex, bool shown)
    {
        _game.PlayUntilPlayable(levelIndex);

        Assert.Equal(shown, Find<TutorialHand>().view!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, TextKeys.HintTarget)]
    [InlineData(4, TextKeys.HintTwoColour)]
    [InlineData(12, TextKeys.HintHidden)]
    public void The_first_level_that_brings_in_something_says_what_it_does_once_and_the_game_remembers_it(int levelIndex, string key)
    {
        var hint = Find<LevelHintView>();

        Start(levelIndex);
        Assert.True(hint.Showing);
        Assert.Equal(key, hint.Current);
        Assert.Equal(_game.Text(key), HintText(hint));
        // Together with the 120 frames in Start this makes nine seconds, by which time the hint
        // must have gone by itself.
        _game.Host.RunFrames(60 * 7);
        Assert.False(hint.Showing);

        Start(levelIndex);
        Assert.False(hint.Showing);
    }

    [Fact]
    public void A_level_with_nothing_new_says_nothing_and_a_hint_follows_a_change_of_language()
    {
        var hint = Find<LevelHintView>();
        Start(0);
        Assert.False(hint.Showing);

        Start(2);
        // Changed while the hint is on show, and read with no frame in between, so the text has to
        // follow the language at once.
        _game.Texts.CurrentLanguage!.SelectedLanguage = "de";
        Assert.Equal(_game.Texts.Get(TextKeys.HintTarget, "de"), HintText(hint));
    }

    [Fact]
    public void The_hand_leaves_once_the_player_aims_with_the_keys_and_comes_back_when_idle()
    {
        _game.PlayUntilPlayable(1);
        var hand = Find<TutorialHand>().view!;
        Assert.True(hand.ActiveInHierarchy);

        _game.Host.Input.PressKey(Key.Left);
        _game.Host.RunFrames(10);
        _game.Host.Input.ReleaseKey(Key.Left);
        _game.Host.RunFrames(2);
        Assert.False(hand.ActiveInHierarchy);

        // Turns the idle time from seconds into frames and adds ten to spare; an idle time of 5
        // would give 310.
        _game.Host.RunFrames((int)(App.Scenes.Level.LevelTutorials.TutorialIdleTime * 60) + 10);
        Assert.True(hand.ActiveInHierarchy);
    }

    private static string HintText(LevelHintView hint)
    {
        var lines = new List<WorldText>();
        hint.view!.GetComponentsInChildren(lines);
        return Assert.Single(lines).Text;
    }

    [Fact]
    public void The_character_cheers_when_the_level_is_cleared()
    {
        _game.PlayUntilPlayable(0);
        var anim = Find<MainCharacterView>().anim!;

        // Raises the drop-all signal directly instead of clearing the board. No frame runs
        // afterwards, so the cheer must start within the call.
        _game.Scene.Hud.Status.TriggerDropAllBall();

        Assert.Equal(MainCharacterView.Congrat, anim.Playing);
    }

    /// <summary>Starts a level and plays two seconds of it, less than a hint shows.</summary>
    private void Start(int levelIndex)
    {
        _game.Scene.Flow.Play(levelIndex);
        _game.Host.RunFrames(120);
    }

    /// <summary>
    /// Searches inactive objects too, since a hand or hint may be hidden when it is looked up. None
    /// or more than one match fails the test.
    /// </summary>
    private T Find<T>()
        where T : Component
    {
        var found = new List<T>();
        foreach (var root in _game.Scene.Scene.RootObjects)
        {
            root.GetComponentsInChildren(found, includeInactive: true);
        }

        return Assert.Single(found);
    }
}
