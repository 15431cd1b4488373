/*
 * Measures the map screen in several window shapes and checks that the dock, the HUD, the versus
 * button and the level buoys keep off each other, then that the dock's keys and popups answer as
 * they should. Each test starts its own MapGame, brings it to the map and closes the start popup
 * that opens there by itself. ScreenBox and BuoyBox turn UI rectangles and map nodes into pixel
 * boxes in one shared space, so that Box.Overlaps can compare them. A key tap or a camera move
 * shows only after frames have been run, so the checks follow a RunFrames or RunUntil.
 */
using System.Numerics;
using App.Art;
using App.Tests.Support;
using Engine;

namespace App.Tests.Scenes.Map;

public sealed class MapDockTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_dock_stays_clear_of_the_hearts_the_gear_and_the_banner_strip_at_any_window_shape(int width, int height)
    {
        using var game = new MapGame(levelsWon: 3, width, height);
        game.OpenTheMapAndCloseTheStartPopup();
        var dock = game.Scene.Dock;
        // Yields six boxes in the order button, its label, next button, its label. A label is
        // found by name under the button's parent, as the button's own name plus " Label", so
        // renaming either one breaks the lookup.
        var parts = new[] { dock.Make, dock.Mine, dock.Daily }
            .SelectMany(button => new[] { button.SceneObject, SceneSearch.Find(button.Transform.Parent!, button.SceneObject.Name + " Label")!.SceneObject })
            .Select(part => ScreenBox(part.GetComponent<UiRect>()!))
            .ToList();
        var hearts = ScreenBox(game.Scene.Lives.Transform.Parent!.SceneObject.GetComponent<UiRect>()!);
        var gear = ScreenBox(game.Scene.SettingsButton.GetComponent<UiRect>()!);
        var versus = ScreenBox(game.Scene.VersusButton!.GetComponent<UiRect>()!);
        // Pixels per unit of art, taken from a button whose art size is known: if the button is
        // drawn at half of RoundButtonSize, the scale is 0.5 and the banner's strip is half of
        // BannerHeight in pixels.
        var scale = ScreenBox(dock.Make.GetComponent<UiRect>()!).Height / MakerArt.RoundButtonSize;
        var bannerTop = App.Ads.HouseAdArt.BannerHeight * scale;

        Assert.All(parts, part =>
        {
            Assert.False(part.Overlaps(hearts) || part.Overlaps(gear) || part.Overlaps(versus), $"{part} meets the hearts {hearts}, the gear {gear} or the versus button {versus}");
            Assert.True(part.Bottom >= bannerTop, $"{part} reaches into the banner's strip below {bannerTop:F0}");
            Assert.True(part.Left >= 0 && part.Right <= width && part.Top <= height, $"{part} runs off the {width}x{height} window");
        });
        // Pairs each box with the next one in the list, so six boxes give five pairs of
        // neighbours.
        Assert.All(parts.Zip(parts.Skip(1)), pair => Assert.False(pair.First.Overlaps(pair.Second) && pair.First != pair.Second, $"{pair.First} meets {pair.Second}"));
    }

    /// <summary>A fresh profile at each of the first four levels, in the portrait, landscape and small windows.</summary>
    public static TheoryData<int, int, int> FirstLevelsAtThreeShapes()
    {
        // Three window shapes times zero to three levels won makes twelve cases.
        var cases = new TheoryData<int, int, int>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(540, 960), (1280, 720), (600, 500)])
        {
            for (var won = 0; won < 4; won++)
            {
                cases.Add(width, height, won);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(FirstLevelsAtThreeShapes))]
    public void The_current_levels_buoy_stands_clear_of_the_dock_versus_and_the_hud_and_the_maps_top_is_cloud_to_the_edge(int width, int height, int levelsWon)
    {
        using var game = new MapGame(levelsWon, width, height);
        if (levelsWon == 0)
        {
            // A fresh profile's Play goes straight into the first level; the map comes after it.
            game.Root.Flow.Start();
            game.Host.RunFrames(90);
            // Goes to the map directly, since Play would not lead there with this profile. The
            // start popup still opens by itself and has to be closed, as in the other branch.
            game.Root.Flow.ShowMap();
            game.WaitForTheMap();
            game.Host.RunUntil(() => game.Scene.Popups.LevelStart.Showing, 60);
            game.Scene.Popups.LevelStart.Close();
        }
        else
        {
            game.OpenTheMapAndCloseTheStartPopup();
        }

        game.Host.RunFrames(30);
        var scene = game.Scene;
        // Takes whatever hangs beside the Make button under the same parent and has a UiRect;
        // OfType drops the children without one.
        var dock = scene.Dock.Make.Transform.Parent!.Children.Select(child => child.SceneObject.GetComponent<UiRect>()).OfType<UiRect>().Select(ScreenBox);
        var versus = ScreenBox(scene.VersusButton!.GetComponent<UiRect>()!);
        var hud = new[] { ScreenBox(scene.Lives.Transform.Parent!.SceneObject.GetComponent<UiRect>()!), ScreenBox(scene.SettingsButton.GetComponent<UiRect>()!) };
        // Levels count from zero, so the number of levels won is also the index of the current
        // one: with three won, indices 0 to 2 are done and FindNode(3) is the buoy of level 4.
        var buoy = BuoyBox(game, game.Map.FindNode(levelsWon)!);
        Assert.All([.. dock, versus, .. hud], cover => Assert.False(buoy.Overlaps(cover), $"level {levelsWon + 1}'s buoy {buoy} lies under {cover} in the {width}x{height} window"));

        // A height far above any map, which leaves the camera at its upper limit. A quarter of the
        // largest float stays finite even when it is doubled.
        game.Map.CameraY = float.MaxValue / 4f;
        game.Host.RunFrames(2);
        foreach (var segment in game.Map.ShowingSegments.Cast<GameComponents.Maps.MapView>())
        {
            if (segment.cloudView is { ActiveSelf: true } cloud)
            {
                var picture = cloud.GetComponent<SpriteRenderer>()!.Sprite!;
                // The cloud's top edge is its centre raised by half the picture's height,
                // projected to pixels. One pixel of tolerance is left for rounding.
                var top = game.Map.camView!.WorldToScreenPoint(cloud.Transform.Position + new Vector3(0f, picture.Size.Y / 2f, 0f)).Y;
                Assert.True(top >= height - 1f, $"the cloud over the map's top ends at {top:F0}, below the {height}-pixel window's top edge");
                continue;
            }

            foreach (var node in segment.Nodes.Where(node => node.Showing))
            {
                var box = BuoyBox(game, node);
                Assert.All(hud, cover => Assert.False(box.Overlaps(cover), $"at the map's top, level {node.LevelIndex + 1}'s buoy {box} lies under the HUD's {cover}"));
            }
        }
    }

    [Theory]
    [InlineData(Key.N, "editor")]
    [InlineData(Key.L, "my levels")]
    [InlineData(Key.D, "daily")]
    public void Each_key_of_the_dock_opens_what_its_button_opens_while_no_popup_is_up(Key key, string opens)
    {
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 3, dataFolder: folder.Path);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        // The key is tried first under an open popup, where it must do nothing, and again once
        // that popup is closed.
        popups.MapSettings.Open();
        game.Host.Input.TapKey(key);
        game.Host.RunFrames(2);
        Assert.False(popups.MyLevels.Showing || popups.Daily.Showing, "a dock key reached past an open popup");
        popups.MapSettings.Close();
        game.Host.RunFrames(2);

        game.Host.Input.TapKey(key);
        // The switch is evaluated again as frames pass, because opening may take many of them; the
        // wait gives up after FrameLimit, 1800 frames.
        var opened = game.Host.RunUntil(() => opens switch
        {
            "editor" => game.Root.Flow.Editor is not null,
            "my levels" => popups.MyLevels.Showing,
            _ => popups.Daily.Showing,
        }, MapGame.FrameLimit);

        Assert.True(opened, $"{key} did not open {opens}");
    }

    [Theory]
    [InlineData("my levels")]
    [InlineData("daily")]
    public void Escape_closes_the_docks_popups_without_asking_to_quit(string which)
    {
        // Declared before the game, so it is disposed after it: the game lets go of its data
        // before the folder goes.
        using var folder = new TemporaryFolder();
        using var game = new MapGame(levelsWon: 3, dataFolder: folder.Path);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        Packs.Popup.Popup popup = which == "daily" ? popups.Daily : popups.MyLevels;
        popup.Open();
        game.Host.RunFrames(20);

        game.Host.Input.TapKey(Key.Escape);
        game.Host.RunFrames(20);

        Assert.False(popup.Showing, $"Escape left {which} open");
        // Escape on the bare map may ask to quit, so one tap must be used up by the popup and not
        // reach the map as well.
        Assert.False(popups.Quit.Showing, "Escape asked to quit instead of closing the popup");
    }

    /// <summary>A buoy's square on screen, as wide as the buoy is drawn.</summary>
    private static Box BuoyBox(MapGame game, GameComponents.Maps.ILevelNodeView node)
    {
        var camera = game.Map.camView!;
        var centre = camera.WorldToScreenPoint(node.Transform.Position);
        // An orthographic view shows twice its size in world units over PixelHeight pixels. With
        // 960 pixels and a size of 5, one unit is 96 pixels, so half a buoy is NodeSize times 48.
        var half = App.Scenes.Map.MapSettings.NodeSize / 2f * camera.PixelHeight / (2f * camera.OrthographicSize);
        return new Box(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half);
    }

    private static Box ScreenBox(UiRect rect)
    {
        var local = rect.LocalRect;
        // Two opposite corners are enough while ToScreen only moves, scales or flips; the Min and
        // Max below put the edges in order if an axis is flipped.
        var a = Vector2.Transform(new Vector2(local.X, local.Y), rect.ToScreen);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMax), rect.ToScreen);
        return new Box(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>A box on screen in pixels, y counting up from the bottom.</summary>
    private sealed record Box(float Left, float Bottom, float Right, float Top)
    {
        public float Height => Top - Bottom;

        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge do not overlap: one ending
        /// at 10 and one starting at 10 are clear of each other.
        /// </summary>
        public bool Overlaps(Box other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
    }
}
