/*
 * Checks which sprites enter the draw list, in what order, and when a frame counts as equal to the
 * one before. Each test builds a host with one camera and a screen backend that needs no window,
 * adds named unit sprites, runs frames and reads the list. Names identify the items, because each
 * helper call makes its own sprite.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

/// <summary>The camera shows world x in [-2.8125, 2.8125] and y in [-5, 5] on 540x960; every sprite is a unit square.</summary>
public sealed class DrawListTests
{

    /// <summary>
    /// A unit sprite reaches 0.5 from its centre. At x = 3.2 its left edge is at 2.7, inside the
    /// view's 2.8125; at 3.4 it is at 2.9, outside. Likewise -5.4 reaches up to -4.9, while 5.6
    /// reaches down only to 5.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(3.2f, 0f, true)]
    [InlineData(0f, -5.4f, true)]
    [InlineData(3.4f, 0f, false)]
    [InlineData(-3.4f, 0f, false)]
    [InlineData(0f, 5.6f, false)]
    [InlineData(0f, -40f, false)]
    public void A_sprite_is_drawn_only_when_some_of_it_is_on_screen(float x, float y, bool drawn)
    {
        using var host = NewHost();
        var sprite = AddSprite(host, "ball", new Vector3(x, y, 0));

        host.RunFrame(1 / 60f);

        Assert.Equal(drawn, host.DrawList.Items.ToArray().Any(item => item.Sprite == sprite.Sprite));
    }

    [Fact]
    public void A_scaled_up_sprite_whose_centre_is_off_screen_still_draws_the_part_on_screen()
    {
        using var host = NewHost();
        var sprite = AddSprite(host, "wide", new Vector3(6f, 0, 0));
        // Eight units wide around x = 6, the sprite spans 2 to 10, so a strip from 2 to 2.8125 is
        // visible.
        sprite.Transform.LocalScale = new Vector3(8f, 1f, 1f);

        host.RunFrame(1 / 60f);

        Assert.Equal(1, host.DrawList.Count);
    }

    [Fact]
    public void World_items_come_out_by_layer_then_order_then_the_order_they_were_added()
    {
        using var host = NewHost();
        (string Name, int Layer, int Order)[] added = [("c", 1, 0), ("a", 0, 5), ("d", 1, 0), ("b", 0, 7), ("e", 40000, -1), ("z", -40000, 3)];
        foreach (var (name, layer, order) in added)
        {
            var renderer = AddSprite(host, name, Vector3.Zero);
            renderer.SortingLayer = layer;
            renderer.SortingOrder = order;
        }

        host.RunFrame(1 / 60f);

        var names = host.DrawList.Items.ToArray().Select(item => item.Sprite!.Name);
        Assert.Equal(["z", "a", "b", "c", "d", "e"], names);
    }

    [Fact]
    public void Items_out_of_order_stay_sorted_while_their_number_goes_back_and_forth_across_the_lists_size()
    {
        using var host = NewHost();
        var renderers = Enumerable.Range(0, 700).Select(i => AddSprite(host, $"s{i}", Vector3.Zero)).ToList();
        for (var i = 0; i < renderers.Count; i++)
        {
            // Falling orders make the drawn order the reverse of the order of adding, so the list
            // cannot come out right without sorting.
            renderers[i].SortingOrder = -i;
        }

        // The counts both grow and shrink between frames, so items left over from a longer frame,
        // or room kept from a shorter one, would spoil the result.
        foreach (var shown in new[] { 200, 300, 200, 300, 600, 250, 700, 100, 650 })
        {
            for (var i = 0; i < renderers.Count; i++)
            {
                renderers[i].SceneObject.SetActive(i < shown);
            }

            host.RunFrame(1 / 60f);

            var orders = host.DrawList.Items.ToArray().Select(item => int.Parse(item.Sprite!.Name[1..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
            // With n sprites shown, the numbers must run from n - 1 down to 0, none missing or
            // repeated.
            Assert.Equal(Enumerable.Range(0, shown).Reverse(), orders);
        }
    }

    [Fact]
    public void A_frame_looks_like_the_last_one_only_while_nothing_drawn_changes()
    {
        using var host = NewHost();
        var renderer = AddSprite(host, "ball", Vector3.Zero);
        var offScreen = AddSprite(host, "far", new Vector3(0, 30f, 0));
        // The second frame gives the list an equal frame to compare with.
        host.RunFrames(2);
        Assert.True(host.DrawList.LooksLikePrevious);

        offScreen.Transform.LocalPosition = new Vector3(0, 31f, 0);
        host.RunFrame(1 / 60f);
        Assert.True(host.DrawList.LooksLikePrevious);

        // The view is 10 units over 960 pixels, so 0.01 units is just under one pixel, and it
        // still counts as a change.
        renderer.Transform.LocalPosition = new Vector3(0.01f, 0, 0);
        host.RunFrame(1 / 60f);
        Assert.False(host.DrawList.LooksLikePrevious);

        host.RunFrame(1 / 60f);
        Assert.True(host.DrawList.LooksLikePrevious);

        renderer.Color = new Color(1, 1, 1, 0.5f);
        host.RunFrame(1 / 60f);
        Assert.False(host.DrawList.LooksLikePrevious);
    }

    private static GameHost NewHost()
    {
        var host = TestHost.Create(new HostOptions { Backend = new NullBackend(540, 960) });
        host.CreateObject("camera").AddComponent<Camera>().OrthographicSize = 5f;
        return host;
    }

    private static SpriteRenderer AddSprite(GameHost host, string name, Vector3 position)
    {
        var item = host.CreateObject(name);
        item.Transform.LocalPosition = position;
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, 4, 4, new byte[4 * 4 * 4], new Vector2(0.5f), 4f);
        return renderer;
    }
}
