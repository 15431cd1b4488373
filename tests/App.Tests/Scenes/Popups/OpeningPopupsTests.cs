/*
 * Checks which popup a level opens with, depending on the lives left, and that the reminders
 * invitation asks for permission only after the player accepts it.
 */
using App.Scenes.Popups;
using App.Tests.Scenes.Level;
using Engine;

namespace App.Tests.Scenes.Popups;

public sealed class OpeningPopupsTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Opening_a_level_offers_its_start_popup_only_with_a_life_left(int lives, bool offered)
    {
        using var game = new LevelGame();
        game.Host.RunFrame(1f / 60f);
        // The lives are set before the level is opened, because that is when the choice between
        // the two popups is made.
        game.Root.Variables.CurrentLife.Value = lives;

        game.Root.Flow.OpenLevel(2);

        var popups = game.Current.Popups!;
        Assert.Equal(offered, popups.LevelStart.Showing);
        Assert.Equal(!offered, popups.MoreLives.Showing);
        // Exactly one popup may be showing, so the offer and the request for lives never appear
        // together.
        Assert.Same(popups.LevelStart.Showing ? popups.LevelStart : popups.MoreLives, popups.Manager.GetShowingPopup.Single());
    }

    [Fact]
    public void The_reminders_invitation_asks_for_the_permission_only_when_the_player_allows_it()
    {
        using var game = new LevelGame();
        game.Host.RunFrame(1f / 60f);
        var asked = 0;

        NotificationInvitation.Open(game.Host, () => asked++);
        var invitation = game.Current.Popups!.InviteNotification;
        Assert.True(invitation.Showing);
        // Showing the invitation must not call the action; only Enter on it does, and only once.
        Assert.Equal(0, asked);
        game.Host.RunFrames(20);
        game.Tap(Key.Enter);

        Assert.Equal(1, asked);
        Assert.False(invitation.Showing);
    }
}
