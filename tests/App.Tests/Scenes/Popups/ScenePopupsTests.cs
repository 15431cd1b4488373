/*
 * Drives the popups of the level scene through real key input and frames on a host with a null
 * backend, and checks the quit question, the fit of the level start popup and the toast. Open
 * builds host, root and scene in that order and runs two frames before a test touches anything.
 * The caller owns the returned host and must dispose it.
 */
using System.Numerics;
using App.Composition;
using App.Tests.Support;
using Engine;
using Packs.Toast;

namespace App.Tests.Scenes.Popups;

public sealed class ScenePopupsTests
{
    /// <summary>
    /// The window size matters to the fit test alone. The data folder is needed where a test looks
    /// for a saved file; otherwise the host gets null.
    /// </summary>
    private static (GameHost Host, AppRoot Root, App.Scenes.Level.LevelScene Scene) Open(int width = 540, int height = 960, DataFolder? data = null)
    {
        var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(width, height), DataFolder = data });
        var root = AppRoot.Create(host);
        var scene = root.Flow.OpenLevelScene();
        host.RunFrames(2);
        return (host, root, scene);
    }

    [Fact]
    public void Escape_opens_the_quit_question_over_the_level_and_escape_again_closes_it()
    {
        var (host, _, scene) = Open();
        using var _ = host;
        var quit = scene.Popups!.Quit;

        host.Input.TapKey(Key.Escape);
        host.RunFrames(15);
        Assert.True(quit.Showing);

        host.Input.TapKey(Key.Escape);
        // A single frame is enough here: Showing turns false as soon as the key is handled,
        // without waiting for a closing animation.
        host.RunFrame(1f / 60f);
        Assert.False(quit.Showing);
        Assert.False(host.Application.IsQuitRequested);
    }

    [Fact]
    public void Enter_on_quit_in_the_quit_question_saves_and_quits()
    {
        using var folder = new TemporaryFolder();
        var (host, root, scene) = Open(data: DataFolder.Open(folder.Path));
        using var _ = host;
        root.Variables.CurrentScore.Value = 1234;

        host.Input.TapKey(Key.Escape);
        host.RunFrames(15);
        // Right moves the selection to the quit choice. It gets a frame of its own, so that Enter
        // is handled after the move and not together with it.
        host.Input.TapKey(Key.Right);
        host.RunFrames(1);
        host.Input.TapKey(Key.Enter);
        host.RunFrames(3);

        Assert.True(host.Application.IsQuitRequested);
        Assert.True(File.Exists(root.Variables.Storage.DataPath), "nothing was saved before quitting");
        // The Enter that confirmed quitting must not also act on the level below and bring up its
        // start popup.
        Assert.False(scene.Popups!.LevelStart.Showing);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void The_level_start_popup_fits_the_window_whatever_its_shape(int width, int height)
    {
        var (host, root, scene) = Open(width, height);
        using var _ = host;

        root.Flow.OpenLevel(0);
        host.RunFrames(30);

        var popup = scene.Popups!.LevelStart;
        Assert.True(popup.Showing);
        var rects = new List<UiRect>();
        popup.SceneObject.GetComponentsInChildren(rects);
        foreach (var rect in rects.Where(r => r.SceneObject.Name is "Panel" or "Title" or "Play" or "Close"))
        {
            // Two opposite corners of the rect are taken to screen pixels. The transform may flip
            // an axis, so either corner can come out smaller; hence the Min and Max below. Half a
            // pixel is allowed for rounding.
            var min = Vector2.Transform(new Vector2(rect.LocalRect.X, rect.LocalRect.Y), rect.ToScreen);
            var max = Vector2.Transform(new Vector2(rect.LocalRect.X + rect.LocalRect.Width, rect.LocalRect.Y + rect.LocalRect.Height), rect.ToScreen);
            Assert.InRange(Math.Min(min.X, max.X), -0.5f, width + 0.5f);
            Assert.InRange(Math.Max(min.X, max.X), -0.5f, width + 0.5f);
            Assert.InRange(Math.Min(min.Y, max.Y), -0.5f, height + 0.5f);
            Assert.InRange(Math.Max(min.Y, max.Y), -0.5f, height + 0.5f);
        }
    }

    [Fact]
    public void A_toast_shows_over_the_scene_and_hides_by_itself()
    {
        var (host, root, scene) = Open();
        using var _ = host;

        root.Toasts.InvokeEventShowToast("Link copied");
        host.RunFrame(1f / 60f);
        var shown = new List<ToastMessageView>();
        scene.Scene.RootObjects.Single(o => o.Name == "Toasts").GetComponentsInChildren(shown);
        var toast = Assert.Single(shown);
        Assert.Equal("Link copied", toast.textView!.Text);

        // ShowTime in seconds becomes frames at 60 a second, with five to spare: a ShowTime of 2
        // would give 125 frames.
        host.RunFrames((int)(App.Scenes.Popups.ToastBuilder.ShowTime * 60) + 5);
        Assert.False(toast.SceneObject.ActiveSelf);
    }
}
