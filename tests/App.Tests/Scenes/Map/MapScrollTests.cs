/*
 * Tests how the map scrolls: where the camera stops, how segments are reused over a long map, and
 * how a fling slows, stops and bounces. The tests start a game, wait for the map and then drive
 * the MapAreaView, either directly through ScrollBy, ShowMap and ScrollToLevel or with pointer
 * input spread over frames. Expected positions and speeds are worked out from the view's own
 * constants, so tuning those does not by itself break the sums. AssertNodesInOrder checks the
 * segments on show and gathers the levels met on the way.
 */
using System.Numerics;
using Engine;
using GameComponents.Maps;

namespace App.Tests.Scenes.Map;

public sealed class MapScrollTests
{
    [Fact]
    public void The_camera_stops_at_the_first_levels_segment_and_below_a_starless_top_segment_which_wears_the_cloud()
    {
        using var game = new MapGame(levelsWon: 5);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var map = game.Map;
        var h = map.camView!.OrthographicSize;

        // The distance is far more than needed, so the limit decides where the camera ends. The
        // camera's Y is the middle of the view, so its lowest place is the segment's bottom plus
        // half the view height and the margin.
        map.ScrollBy(-1000f);
        var low = map.ShowingSegments.MinBy(s => s.Position.Y)!;
        Assert.Equal(low.BottomPoint.Y + h + MapAreaView.LimitMargin, map.CameraY, 3);
        // The lowest segment leaves its first nodes without a level, so level 0 sits at index
        // SkipFirstNode and not at 0.
        Assert.Equal(0, low.Nodes[MapAreaView.SkipFirstNode].LevelIndex);

        map.ScrollBy(1000f);
        var high = map.ShowingSegments.MaxBy(s => s.Position.Y)!;
        Assert.Equal(high.TopPoint.Y - h - MapAreaView.LimitMargin, map.CameraY, 3);
        Assert.All(high.Nodes, node => Assert.Equal(0, node.Star));
        Assert.True(high.cloudView!.ActiveSelf, "the starless top segment shows no cloud");
        Assert.All(map.ShowingSegments.Where(s => s != high), s => Assert.False(s.cloudView!.ActiveSelf));
    }

    [Fact]
    public void Scrolling_the_whole_way_up_and_back_reuses_a_few_segments_whose_nodes_carry_every_level_in_order()
    {
        const int levels = 400;
        using var game = new MapGame(levelsWon: 5);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var map = game.Map;

        // More levels than ship: results are kept only for levels that exist.
        game.Root.Variables.LevelResults.levelExists = level => level is >= 0 and < levels;
        for (var level = 0; level < levels; level++)
        {
            game.Root.Variables.LevelResults.SetData(level, new LevelResultData { star = 2 });
        }

        // The map is told of the new count only after the results are stored, and ShowMap then
        // lays the segments out again from level 0.
        map.levelCount = levels;
        map.ShowMap(0);
        game.Host.RunFrames(2);
        var seen = new HashSet<int>();
        // The step limit only keeps a broken map from looping for ever; the assertion after the
        // loop tells whether the last level was reached.
        for (var step = 0; step < 2000 && !seen.Contains(levels - 1); step++)
        {
            map.ScrollBy(0.7f);
            Assert.InRange(map.ShowingSegments.Count, 1, 3);
            AssertNodesInOrder(map, seen);
        }

        Assert.Contains(levels - 1, seen);
        for (var step = 0; step < 2000 && map.FindNode(0) is null; step++)
        {
            map.ScrollBy(-0.7f);
            AssertNodesInOrder(map, seen);
        }

        Assert.NotNull(map.FindNode(0));
        // The set holds a level once however often it is met, so 400 entries show that none was
        // passed over on the way.
        Assert.Equal(levels, seen.Count);
        // This counts the segments created over the whole trip, not those on show, so a map that
        // made new ones while scrolling would fail here.
        Assert.InRange(map.SegmentsMade, 2, 3);
    }

    [Fact]
    public void A_fling_slows_by_the_damping_each_frame_until_it_stops()
    {
        using var game = new MapGame(levelsWon: 14);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var map = game.Map;
        var input = game.Host.Input;
        game.Host.RunFrames(5);
        var start = new Vector2(270f, 300f);
        input.PressPointer(start);
        game.Host.RunFrame(1f / 60f);
        // The pointer moves 12 pixels a frame up to 48 and is released at that same point, so the
        // release adds no movement of its own.
        for (var i = 1; i <= 4; i++)
        {
            input.MovePointer(start + new Vector2(0f, 12f * i));
            game.Host.RunFrame(1f / 60f);
        }

        input.ReleasePointer(start + new Vector2(0f, 48f));
        game.Host.RunFrame(1f / 60f);
        var velocities = new List<float> { map.CameraVelocity };
        for (var i = 0; i < 200 && MathF.Abs(map.CameraVelocity) > MapAreaView.FlingStopSpeed; i++)
        {
            game.Host.RunFrame(1f / 60f);
            velocities.Add(map.CameraVelocity);
        }

        Assert.True(MathF.Abs(velocities[0]) > 0.1f, $"the drag left a speed of {velocities[0]}");
        for (var i = 1; i < velocities.Count; i++)
        {
            // The ratio holds only while the camera runs free: meeting a limit would bring the
            // bounce factor in as well, so the drag must stay small enough to stop before one.
            Assert.Equal(velocities[i - 1] * MapAreaView.FlingDamping, velocities[i], 4);
        }

        Assert.True(MathF.Abs(velocities[^1]) <= MapAreaView.FlingStopSpeed);
        var stopped = map.CameraY;
        game.Host.RunFrames(10);
        // The comparison is exact, so a camera still creeping below the stopping speed would fail.
        Assert.Equal(stopped, map.CameraY);
    }

    [Theory]
    [InlineData(12, 7, 0)]
    [InlineData(5, 0, 3)]
    [InlineData(0, 0, 3)]
    [InlineData(17, 17, 0)]
    public void A_map_shown_at_a_level_starts_from_the_first_level_of_its_segment(int focusLevel, int firstLevel, int firstNodeUsed)
    {
        using var game = new MapGame(levelsWon: 5);
        // The rows fit segments of ten nodes, the lowest of which hides its first three: levels 0
        // to 6, then 7 to 16, then from 17. Level 12 therefore opens the segment starting at 7,
        // and level 17 is the first of its own.
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var map = game.Map;
        map.levelCount = 40;

        map.ShowMap(focusLevel);

        var segment = Assert.Single(map.ShowingSegments);
        Assert.All(segment.Nodes.Take(firstNodeUsed), node => Assert.False(node.Showing));
        Assert.Equal(firstLevel, segment.Nodes[firstNodeUsed].LevelIndex);
        // The last node follows from the first: with ten nodes, 7 + 10 - 1 - 0 gives 16, and in
        // the lowest segment 0 + 10 - 1 - 3 gives 6.
        Assert.Equal(firstLevel + segment.Nodes.Count - 1 - firstNodeUsed, segment.Nodes[^1].LevelIndex);
    }

    [Fact]
    public void A_fling_into_the_first_level_limit_turns_back_at_a_twentieth_of_its_speed()
    {
        using var game = new MapGame(levelsWon: 14);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var map = game.Map;
        var input = game.Host.Input;
        // Starting close to the first level leaves the fling little way to go before it meets the
        // lower limit, so it still has speed to turn back with.
        map.ScrollToLevel(2);
        game.Host.RunFrames(5);
        var start = new Vector2(270f, 200f);
        input.PressPointer(start);
        game.Host.RunFrame(1f / 60f);
        for (var i = 1; i <= 6; i++)
        {
            input.MovePointer(start + new Vector2(0f, 90f * i));
            game.Host.RunFrame(1f / 60f);
        }

        input.ReleasePointer(start + new Vector2(0f, 540f));
        var previous = map.CameraVelocity;
        var turned = false;
        for (var i = 0; i < 300 && !turned; i++)
        {
            game.Host.RunFrame(1f / 60f);
            // A speed of exactly zero also differs in sign from the one before, but it means the
            // camera stopped, not that it turned.
            turned = Math.Sign(map.CameraVelocity) != Math.Sign(previous) && map.CameraVelocity != 0f;
            if (turned)
            {
                // The frame that meets the limit applies the bounce and the usual damping
                // together, so both factors belong in the expected speed.
                Assert.Equal(previous * MapAreaView.FlingBounce * MapAreaView.FlingDamping, map.CameraVelocity, 4);
            }

            previous = map.CameraVelocity;
        }

        Assert.True(turned, "the fling never reached the limit");
        // The loop ends in the very frame of the turn, so the camera is still at the limit and has
        // not yet been carried away from it.
        var low = map.ShowingSegments.MinBy(s => s.Position.Y)!;
        Assert.Equal(low.BottomPoint.Y + map.camView!.OrthographicSize + MapAreaView.LimitMargin, map.CameraY, 2);
    }

    /// <summary>
    /// Hidden nodes are left out, as they carry no level. Within one segment the levels must rise
    /// by one and the nodes must stand higher each time; neighbouring segments are not compared
    /// with each other. The levels found are added to the caller's set, so it grows over repeated
    /// calls.
    /// </summary>
    private static void AssertNodesInOrder(MapAreaView map, HashSet<int> seen)
    {
        foreach (var segment in map.ShowingSegments)
        {
            var shown = segment.Nodes.Where(n => n.Showing).ToList();
            for (var i = 1; i < shown.Count; i++)
            {
                Assert.Equal(shown[i - 1].LevelIndex + 1, shown[i].LevelIndex);
                Assert.True(shown[i].Transform.Position.Y > shown[i - 1].Transform.Position.Y);
            }

            foreach (var node in shown)
            {
                seen.Add(node.LevelIndex);
            }
        }
    }
}
