/*
 * Pins down the lookup rules of the ball type data: attributes on a type, sub type links, ball
 * templates, level icons and the special ball lists. Objects are built by hand and queried
 * directly, without loading a board. Much of it concerns which entry wins when several match, what
 * comes back when none does, and whether a caller receives the stored list or a copy.
 */
using Engine;
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.Levels;

namespace Game.Tests.Board.BallTypes;

public sealed class BallTypeIdTests
{
    [Fact]
    public void Attribute_test_skips_empty_slots_and_takes_the_first_match()
    {
        var empty = new BallTypeId("Plain");
        Assert.False(empty.HasAttribute<CanBeShootAttribute>());

        var near = new BombRadiusAttribute { radius = 1 };
        // The null slot must be passed over without failing, and of the two radius attributes the
        // earlier one, radius 1, is returned.
        var type = new BallTypeId("Bomb") { ballAttributes = [null, near, new BombRadiusAttribute { radius = 3 }] };
        Assert.Same(near, type.GetAttribute<BombRadiusAttribute>());
        Assert.False(type.HasAttribute<TargetBallAttribute>());
    }

    /// <summary>
    /// The links form a ring A, B, C, A. The walk starts with the type itself and lists each type
    /// once, so returning to A ends it; a type linked to itself yields just itself.
    /// </summary>
    [Fact]
    public void All_types_follow_sub_type_links_transitively_and_stop_on_cycles()
    {
        var a = new BallTypeId("A");
        var b = new BallTypeId("B");
        var c = new BallTypeId("C");
        a.ballAttributes.Add(new SubTypeAttribute { ballType = b });
        b.ballAttributes.Add(new SubTypeAttribute { ballType = c });
        c.ballAttributes.Add(new SubTypeAttribute { ballType = a });
        var self = new BallTypeId("Self");
        self.ballAttributes.Add(new SubTypeAttribute { ballType = self });

        Assert.Equal([a, b, c], a.GetAllBallType());
        Assert.Equal([self], self.GetAllBallType());
    }

    [Fact]
    public void Template_lookup_by_name_is_exact_and_takes_list_order()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var first = new BallTypeId("Red");
        // Same id as the first but a separate object, which tells lookup by name from lookup by
        // instance.
        var twin = new BallTypeId("Red");
        var store = new BallTemplateStore
        {
            balls = [TestBoard.MakeBallTemplate(host, first, []), TestBoard.MakeBallTemplate(host, twin, [])],
        };

        Assert.Same(store.balls[0], store.GetBall("Red"));
        // Lookup by type compares instances: twin finds the second template although the name
        // "Red" finds the first, and a fresh "Red" type finds nothing.
        Assert.Same(store.balls[1], store.GetBall(twin));
        Assert.Null(store.GetBall("red"));
        Assert.Null(store.GetBall(string.Empty));
        Assert.Null(store.GetBall(new BallTypeId("Red")));
        // Callers get a different list object from the one held in the field.
        Assert.NotSame(store.balls, store.GetBalls());
    }

    [Fact]
    public void Icon_store_falls_back_to_the_first_entry_and_to_panda()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        using var expected = host.Log.ExpectError("Cannot Find Any BallLevelIcon Of Sprite other! RETURN PANDA!");
        var panda = new Sprite("panda", 1, 1, new byte[4], default, 1f);
        var star = new Sprite("star", 1, 1, new byte[4], default, 1f);
        var store = new BallLevelIconStore(host.Log)
        {
            data = [new() { id = BallLevelIcon.Star, sprite = star }, new() { id = BallLevelIcon.Panda, sprite = panda }],
        };

        Assert.Same(panda, store.GetSprite(BallLevelIcon.Panda));
        // Penguin has no entry, so the first sprite, star, is returned. The reverse lookup
        // differs: an unknown sprite gives Panda and logs an error.
        Assert.Same(star, store.GetSprite(BallLevelIcon.Penguin));
        Assert.Equal(BallLevelIcon.Star, store.GetLevelIcon(star));
        Assert.Equal(BallLevelIcon.Panda, store.GetLevelIcon(new Sprite("other", 1, 1, new byte[4], default, 1f)));
        Assert.True(host.Log.Contains(LogLevel.Error, "Cannot Find Any BallLevelIcon Of Sprite other! RETURN PANDA!"));
        // With no entries there is no first one to fall back on, so the result is null.
        Assert.Null(new BallLevelIconStore(host.Log).GetSprite(BallLevelIcon.Panda));
    }

    [Fact]
    public void Snow_list_is_a_copy_and_cloud_list_is_shared()
    {
        var define = new SpecialBallTypeDefine { snowBalls = [new BallTypeId("Snow")] };
        // Clearing the returned list leaves the field with its one entry, while the Add on the
        // next line reaches the stored cloud list.
        define.SnowBalls.Clear();
        define.BallTypeCloudBallCanAttack.Add(new BallTypeId("Red"));
        Assert.Single(define.snowBalls);
        Assert.Single(define.cloudBallCanAttack);
    }
}
