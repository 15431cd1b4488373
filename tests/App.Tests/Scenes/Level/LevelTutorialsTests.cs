/*
 * Covers the helpers around the board: the pointing hand, the level hint and the cheering
 * character. xUnit creates a new instance of the class for each test case, so the game in the
 * field is not shared and remembered hints do not leak between cases.
 */
using App.Texts;
using Engine;
using GameComponents.LevelHint;
using GameComponents.MainCharacter;
using GameComponents.Tutorial_Hand;

namespace App.Tests.Scenes.Level;

public sealed class LevelTutorialsTests : IDisposable
{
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

    [Fact]
    public void A_level_that_brings_in_something_new_shows_its_hint_once_and_the_game_remembers_it()
    {
        var hint = Find<LevelHintView>();

        Start(12);
        Assert.True(hint.view!.ActiveSelf);
        var lines = new List<WorldText>();
        hint.view.GetComponentsInChildren(lines);
        // The hint is spread over several text objects; the empty ones are skipped and the rest
        // joined with spaces to compare with the one stored text.
        Assert.Equal(_game.Text(TextKeys.HintHidden), string.Join(" ", lines.Select(line => line.Text).Where(text => text.Length > 0)));
        _game.Host.RunFrames(60 * 7);
        Assert.False(hint.view.ActiveSelf);

        // The same level again in the same game: its hint has been seen and stays away, while
        // index 13 brings a new one and index 18 has none to show.
        Start(12);
        Assert.False(hint.view.ActiveSelf);
        Start(13);
        Assert.True(hint.view.ActiveSelf);
        Start(18);
        Assert.False(hint.view.ActiveSelf);
    }

    [Fact]
    public void The_character_cheers_when_the_level_is_cleared()
    {
        _game.PlayUntilPlayable(0);
        var anim = Find<MainCharacterView>().anim!;

        _game.Scene.Hud.Status.TriggerDropAllBall();

        // No frame runs after the signal, so the cheer has to start within that call.
        Assert.Equal(MainCharacterView.Congrat, anim.Playing);
    }

    /// <summary>Starts a level and plays two seconds of it, less than a hint shows.</summary>
    private void Start(int levelIndex)
    {
        _game.Scene.Flow.Play(levelIndex);
        _game.Host.RunFrames(120);
    }

    /// <summary>
    /// Inactive objects are searched too, because the views looked for may be hidden. Single fails
    /// when the scene holds none or more than one.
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
