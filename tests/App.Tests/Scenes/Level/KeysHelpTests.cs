/*
 * Checks two overlays of the level scene, the list of keys opened with F1 and the veil shown while
 * the host is paused. Each overlay is found as a component on a root object, and its Showing flag
 * is compared with the texts in the draw list.
 */
using App.Scenes.Level;
using App.Texts;
using Engine;

namespace App.Tests.Scenes.Level;

public sealed class KeysHelpTests
{
    [Fact]
    public void F1_shows_the_keys_and_hides_them_again()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(1);
        var help = Find<KeysHelp>(game);
        Assert.False(help.Showing);

        game.Tap(Key.F1);
        Assert.True(help.Showing);
        // The flag alone would not prove that anything is visible, so the help text must also be
        // among the drawn items.
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == game.Text(TextKeys.HelpShoot));

        game.Tap(Key.F1);
        Assert.False(help.Showing);
    }

    [Fact]
    public void The_pause_veil_says_paused_only_while_the_host_is_paused()
    {
        using var game = new LevelGame();
        game.Host.RunFrames(2);
        var overlay = Find<PauseOverlay>(game);

        game.Host.SetPaused(true);
        game.Host.RunFrames(2);
        Assert.True(overlay.Showing);
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == game.Text(TextKeys.Paused));

        game.Host.SetPaused(false);
        game.Host.RunFrames(2);
        Assert.False(overlay.Showing);
        Assert.DoesNotContain(game.Host.DrawList.Items.ToArray(), item => item.Text == game.Text(TextKeys.Paused));
    }

    /// <summary>
    /// Looks at root objects only, not their children, and Single throws unless exactly one of them
    /// has the component.
    /// </summary>
    private static T Find<T>(LevelGame game)
        where T : Component =>
        game.Scene.Scene.RootObjects.Select(o => o.GetComponent<T>()).Single(c => c is not null)!;
}
