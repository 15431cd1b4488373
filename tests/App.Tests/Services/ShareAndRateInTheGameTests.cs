/*
 * Plays the game up to the share button and the rate invitation and checks what reaches the
 * desktop: the clipboard, a saved picture and opened links. Input goes through the host as a
 * player's would, and the backend records the clipboard text and the addresses instead of passing
 * them on. The last test sets the page by remote configuration and calls the services directly, to
 * show that sharing and rating use the same link.
 */
using System.Numerics;
using App.Services;
using App.Tests.Scenes.Level;
using App.Tests.Support;
using Engine;
using Packs.Share;

namespace App.Tests.Services;

/// <summary>On the desktop the win popup shares the game's page with a picture of the win, and the rate invitation opens that page.</summary>
public sealed class ShareAndRateInTheGameTests
{
    [Fact]
    public void Share_on_the_win_popup_copies_the_games_page_saves_a_picture_of_the_win_and_says_so()
    {
        using var folder = new TemporaryFolder();
        var backend = new HeadlessBackend(540, 960);
        using var game = new LevelGame(backend, DataFolder.Open(folder.File("data")));
        game.PlayUntilPlayable(1);
        game.WinAndWaitForTheResult();
        var share = ButtonCentre(game, "Share");

        game.Host.Input.PressPointer(share);
        // A frame between press and release lets the button see the pointer go down before it
        // comes up.
        game.Host.RunFrame(1f / 60f);
        game.Host.Input.ReleasePointer(share);
        game.Host.RunFrames(10);

        Assert.Equal(game.Host.Application.ProductName + "\n" + ServiceSettings.ProjectPage, backend.ClipboardText);
        Assert.True(File.Exists(Path.Combine(folder.File("data"), ShareConfig.ScreenshotFileName)), "no picture of the win was saved");
        // The player is told by a text on the screen, so the test looks for it among the items
        // drawn in the last frame.
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == game.Text(App.Texts.TextKeys.PopupResultShared));
        Assert.True(game.Current.Popups!.Result.Showing, "Share left the win popup");
    }

    [Fact]
    public void Rate_on_the_invitation_opens_the_games_page_not_a_store_page()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        // With no backend passed in, the game's own one is fetched to read the addresses it was
        // asked to open.
        var backend = (NullBackend)game.Host.Backend;
        var invite = game.Current.Popups!.InviteRate;
        invite.Open();
        game.Host.RunFrames(15);

        game.Tap(Key.Enter);

        Assert.Equal([ServiceSettings.ProjectPage], backend.OpenedUrls);
        Assert.True(game.Root.Variables.Rated.Value);
        Assert.False(invite.Showing);
    }

    /// <summary>
    /// Web addresses with http or https are taken as they are. A file address or a shell command is
    /// turned down and the built-in page is opened in its place.
    /// </summary>
    [Theory]
    [InlineData("https://studio.example/bubble-voyage", "https://studio.example/bubble-voyage")]
    [InlineData("http://studio.example/", "http://studio.example/")]
    [InlineData("file:///etc/passwd", ServiceSettings.ProjectPage)]
    [InlineData("xdg-open; rm -rf ~", ServiceSettings.ProjectPage)]
    [InlineData("", ServiceSettings.ProjectPage)]
    public void Remote_configuration_may_name_another_page_but_only_a_web_page(string configured, string opened)
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        // The file must exist before the game is created, as the game fetches its remote values
        // while starting up.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), "{\"" + ServiceSettings.ProjectPageKey + "\": \"" + configured.Replace("\"", "\\\"", StringComparison.Ordinal) + "\"}");
        using var game = new LevelGame(data: DataFolder.Open(data));
        var services = game.Host.Services.Get<DesktopServices>();
        // Before the values have arrived the link would still be the default, and the first two
        // rows would fail.
        Assert.True(game.Host.RunUntil(() => services.RemoteConfigReady.Value, 60 * 10), "the remote values never arrived");

        services.Rate.OpenRateLink();

        Assert.Equal([opened], ((NullBackend)game.Host.Backend).OpenedUrls);
        Assert.Equal(opened, services.Share.GetLink());
        // The warning must appear exactly when the configured page was not used, so an accepted
        // address must not be warned about.
        Assert.Equal(opened != configured, game.Host.Log.Contains(LogLevel.Warning, $"'{configured}' is not a web page"));
    }

    private static Vector2 ButtonCentre(LevelGame game, string name)
    {
        var rects = new List<UiRect>();
        game.Current.Popups!.Result.SceneObject.GetComponentsInChildren(rects);
        // The button's own origin is carried to screen coordinates, so the press lands on it
        // wherever the layout puts it. First throws if no child has that name.
        return Vector2.Transform(Vector2.Zero, rects.First(r => r.SceneObject.Name == name).ToScreen);
    }
}
