/*
 * Checks that the damage found between two frames is enough to repaint only part of the screen.
 * The main test changes random boxes, runs a frame, asks for the damage, repairs the kept picture
 * inside the damaged rectangles and compares it with a full redraw. Two smaller tests pin down the
 * empty, moved and whole-screen cases. Damage is measured against the list seen by the previous
 * search, so a search has to follow every frame that is run.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

/// <summary>
/// The screen is 120x90 pixels and the camera shows world x in [-6, 6], y in [-4.5, 4.5] (10 pixels a
/// unit). Pictures come from a tiny rasterizer of solid, half-transparent boxes, where drawing order matters.
/// </summary>
public sealed class FrameDamageTests
{
    private const int Width = 120;
    private const int Height = 90;

    /// <summary>
    /// The seed fixes the whole run of changes, so a failing case can be repeated exactly.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Clearing_every_damaged_rectangle_then_redrawing_each_over_the_last_picture_gives_the_whole_picture(int seed)
    {
        var random = new Random(seed);
        using var host = NewHost();
        var boxes = Enumerable.Range(0, 30).Select(_ => AddBox(host, random)).ToList();
        var damage = new FrameDamage();
        host.RunFrame(1 / 60f);
        damage.Find(host.DrawList, wholeFrame: false);
        // The first search has no earlier frame to compare with, so everything counts as damaged.
        Assert.True(damage.Whole);
        // This picture is carried from frame to frame. An error in one partial repair stays in it
        // until a whole redraw, unless the comparison stops the test first.
        var kept = Picture(host.DrawList, damage, clip: null, into: null);
        var partialFrames = 0;

        for (var frame = 0; frame < 200; frame++)
        {
            Change(host, boxes, random);
            host.RunFrame(1 / 60f);
            damage.Find(host.DrawList, wholeFrame: false);
            if (damage.Whole)
            {
                kept = Picture(host.DrawList, damage, clip: null, into: null);
                continue;
            }

            partialFrames++;
            // All rectangles are cleared before any is drawn, so no clear can wipe out what was
            // already redrawn. A pixel lying in two rectangles would be blended twice by the
            // see-through boxes, so the comparison also catches overlaps.
            foreach (var rect in damage.Rects)
            {
                Clear(kept, rect);
            }

            foreach (var rect in damage.Rects)
            {
                Draw(host.DrawList, damage, rect, kept);
            }

            // Exact equality of floats can hold because both pictures apply the same blends to a
            // pixel in the same order.
            Assert.Equal(Picture(host.DrawList, damage, clip: null, into: null), kept);
        }

        // Whole redraws match trivially, so without this the test could pass while never trying a
        // partial one.
        Assert.True(partialFrames > 150, $"Only {partialFrames} of 200 frames were partial.");
    }

    [Fact]
    public void An_unchanged_frame_has_no_damage_and_a_moved_box_damages_where_it_was_and_where_it_is()
    {
        using var host = NewHost();
        var random = new Random(5);
        var box = AddBox(host, random);
        // Fixed place and size replace the random ones; the generator still picks the colour and
        // the sorting order.
        box.Transform.LocalPosition = new Vector3(-4f, 0f, 0f);
        box.Transform.LocalScale = Vector3.One;
        var damage = new FrameDamage();
        host.RunFrame(1 / 60f);
        damage.Find(host.DrawList, wholeFrame: false);

        host.RunFrame(1 / 60f);
        damage.Find(host.DrawList, wholeFrame: false);
        Assert.False(damage.Whole);
        Assert.Equal(0, damage.Rects.Length);

        box.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        host.RunFrame(1 / 60f);
        damage.Find(host.DrawList, wholeFrame: false);
        Assert.False(damage.Whole);
        var covered = damage.Rects.ToArray().Aggregate(default(ScreenBox), (all, rect) => all.Union(rect));
        // At 10 pixels a unit the box covers x 15 to 25 before the move and 95 to 105 after it.
        // The test is one-sided, so rectangles padded by some pixels still pass, while the area
        // check below bounds how far they may grow.
        Assert.True(covered.X0 <= 15 && covered.X1 >= 105, $"{covered}");
        Assert.True(covered.Width * covered.Height < Width * Height * FrameDamage.WholeFrameShare);
    }

    [Fact]
    public void A_new_view_a_refresh_or_a_change_over_most_of_the_screen_is_drawn_whole()
    {
        using var host = NewHost();
        var box = AddBox(host, new Random(6));
        box.Transform.LocalPosition = Vector3.Zero;
        box.Transform.LocalScale = Vector3.One;
        var damage = new FrameDamage();
        host.RunFrame(1 / 60f);
        damage.Find(host.DrawList, wholeFrame: false);

        host.RunFrame(1 / 60f);
        // Nothing changed in this frame, so the argument alone makes it whole.
        damage.Find(host.DrawList, wholeFrame: true);
        Assert.True(damage.Whole);

        // Only the camera moves here, which shifts everything on screen even though no box
        // changed.
        host.MainCamera!.Transform.LocalPosition = new Vector3(0.5f, 0f, -10f);
        host.RunFrame(1 / 60f);
        damage.Find(host.DrawList, wholeFrame: false);
        Assert.True(damage.Whole);

        // 11 by 8 units are 110 by 80 pixels, 8800 of the screen's 10800 or about 81%. The camera
        // has stayed still since the last search, so the size of the change decides.
        box.Transform.LocalScale = new Vector3(11f, 8f, 1f);
        host.RunFrame(1 / 60f);
        damage.Find(host.DrawList, wholeFrame: false);
        Assert.True(damage.Whole);
    }

    private static void Change(GameHost host, List<SpriteRenderer> boxes, Random random)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            // Five of the 40 numbers do something, so a box changes one time in eight: about four
            // of the 30 boxes a frame, few enough to leave most frames partial.
            switch (random.Next(40))
            {
                case 0:
                    boxes[i].Transform.LocalPosition += new Vector3(((float)random.NextDouble() - 0.5f) * 2f, ((float)random.NextDouble() - 0.5f) * 2f, 0f);
                    break;
                case 1:
                    boxes[i].Color = RandomColor(random);
                    break;
                case 2:
                    boxes[i].SortingOrder = random.Next(10);
                    break;
                case 3:
                    boxes[i].SceneObject.SetActive(!boxes[i].SceneObject.ActiveSelf);
                    break;
                case 4:
                    boxes[i].SceneObject.Destroy();
                    // The new renderer takes the destroyed one's slot, so later frames never touch
                    // a destroyed object.
                    boxes[i] = AddBox(host, random);
                    break;
            }
        }
    }

    /// <summary>Draws the list's boxes in order into a fresh picture, or into <paramref name="into"/> inside <paramref name="clip"/> only.</summary>
    private static Vector4[] Picture(DrawList list, FrameDamage damage, ScreenBox? clip, Vector4[]? into)
    {
        var picture = into ?? new Vector4[Width * Height];
        var area = clip ?? new ScreenBox(0, 0, Width, Height);
        Clear(picture, area);
        Draw(list, damage, clip, picture);
        return picture;
    }

    private static void Clear(Vector4[] picture, ScreenBox area)
    {
        for (var y = area.Y0; y < area.Y1; y++)
        {
            for (var x = area.X0; x < area.X1; x++)
            {
                // Opaque black is the background that both the full and the repaired picture start
                // from. X1 and Y1 are exclusive.
                picture[(y * Width) + x] = new Vector4(0f, 0f, 0f, 1f);
            }
        }
    }

    /// <summary>Blends the list's boxes in order over the picture, inside <paramref name="clip"/> only when one is given.</summary>
    private static void Draw(DrawList list, FrameDamage damage, ScreenBox? clip, Vector4[] picture)
    {
        var area = clip ?? new ScreenBox(0, 0, Width, Height);
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            // Skipping by the recorded box makes the test depend on it: a box too small for its
            // item would leave pixels out of the repair.
            if (clip is { } box && !damage.BoxOf(i).Overlaps(box))
            {
                continue;
            }

            var toScreen = list.ToScreen(items[i]);
            // Two opposite corners, measured from the pivot, describe the whole box because the
            // boxes are never rotated. The minimum and maximum taken below make it irrelevant
            // which corner ends up left or on top.
            var a = Vector2.Transform(-items[i].Pivot * items[i].Size, toScreen);
            var b = Vector2.Transform((Vector2.One - items[i].Pivot) * items[i].Size, toScreen);
            var color = new Vector4(items[i].Color.R, items[i].Color.G, items[i].Color.B, items[i].Color.A);
            for (var y = area.Y0; y < area.Y1; y++)
            {
                for (var x = area.X0; x < area.X1; x++)
                {
                    var centre = new Vector2(x + 0.5f, y + 0.5f);
                    // A pixel belongs to the box when its centre does. The lower bound is
                    // inclusive and the upper exclusive, so boxes that share an edge never share a
                    // pixel.
                    if (centre.X >= MathF.Min(a.X, b.X) && centre.X < MathF.Max(a.X, b.X) && centre.Y >= MathF.Min(a.Y, b.Y) && centre.Y < MathF.Max(a.Y, b.Y))
                    {
                        ref var pixel = ref picture[(y * Width) + x];
                        pixel = (color * color.W) + (pixel * (1f - color.W));
                    }
                }
            }
        }
    }

    private static GameHost NewHost()
    {
        var host = TestHost.Create(new HostOptions { Backend = new NullBackend(Width, Height) });
        var camera = host.CreateObject("camera").AddComponent<Camera>();
        // 4.5 units each way from the centre over 90 pixels give 10 pixels a unit.
        camera.OrthographicSize = 4.5f;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        return host;
    }

    private static SpriteRenderer AddBox(GameHost host, Random random)
    {
        var item = host.CreateObject("box");
        // Centres spread over the whole view, so some boxes hang over its edge.
        item.Transform.LocalPosition = new Vector3(((float)random.NextDouble() - 0.5f) * 12f, ((float)random.NextDouble() - 0.5f) * 9f, 0f);
        item.Transform.LocalScale = new Vector3(0.3f + ((float)random.NextDouble() * 1.5f), 0.3f + ((float)random.NextDouble() * 1.5f), 1f);
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("box", 10, 10, new byte[10 * 10 * 4], new Vector2(0.5f), 10f);
        renderer.Color = RandomColor(random);
        // Ten orders for 30 boxes force ties, so the repair must also keep the order among equals.
        renderer.SortingOrder = random.Next(10);
        return renderer;
    }

    private static Color RandomColor(Random random) =>
        new((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble(), 0.3f + ((float)random.NextDouble() * 0.5f));
}
