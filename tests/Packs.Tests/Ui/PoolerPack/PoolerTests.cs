/*
 * Tests how Pooler hands out copies of a template and when it takes them back. A copy moves from
 * DontKnow, as delivered, to Active and then Inactive, and reuse depends on that status. Pooled
 * derives from ObjPooler, while Silent implements the interface itself, so the pool has to find
 * free copies of the two in different ways. Make supplies a host, a pool and a template, and the
 * caller disposes the host.
 */
using Engine;
using Packs.PoolerPack;

namespace Packs.Tests.Ui.PoolerPack;

public sealed class PoolerTests
{
    private sealed class Pooled : ObjPooler
    {
        /// <summary>
        /// Counts calls and not changes of state, so a needless second call on an idle copy would
        /// show.
        /// </summary>
        public int InactiveCalls { get; private set; }

        public override void Inactive()
        {
            base.Inactive();
            InactiveCalls++;
        }
    }

    // A pooled kind of its own, which cannot tell its store when it goes inactive.
    private sealed class Silent : Component, IObjPooler
    {
        public ObjPoolerStatus PoolerStatus { get; set; }

        public void Inactive()
        {
            SceneObject.SetActive(false);
            PoolerStatus = ObjPoolerStatus.Inactive;
        }
    }

    private static (GameHost Host, Pooler Pool, Pooled Template) Make(string name = "ball")
    {
        var host = PackHost.Create(new HostOptions { ConsoleLogLevel = null });
        var template = SceneObject.CreateTemplate(host, name, o => o.AddComponent<Pooled>()).GetComponent<Pooled>()!;
        return (host, new Pooler(host.Log), template);
    }

    [Fact]
    public void Copies_are_reused_only_after_inactive()
    {
        var (host, pool, template) = Make();
        using var _ = host;
        var first = pool.GetObj<Pooled>(template, null)!;
        first.Active();
        var second = pool.GetObj<Pooled>(template, null)!;
        Assert.NotSame(first, second);

        first.Inactive();
        Assert.Same(first, pool.GetObj<Pooled>(template, null));
        // Two entries after three requests prove that the last one made nothing new, and that
        // reuse leaves the order alone.
        Assert.Equal([first, second], pool.GetPooler(template).ListObj);
    }

    [Fact]
    public void A_copy_never_activated_is_not_handed_out_again()
    {
        var (host, pool, template) = Make();
        using var _ = host;
        var never = pool.GetObj<Pooled>(template, null)!;
        // DontKnow counts as in use: until Active and then Inactive have been called, the pool
        // leaves the copy to whoever asked for it.
        Assert.Equal(ObjPoolerStatus.DontKnow, never.PoolerStatus);
        Assert.NotSame(never, pool.GetObj<Pooled>(template, null));
    }

    [Fact]
    public void Inactive_all_skips_copies_already_inactive_and_list_active_keeps_creation_order()
    {
        var (host, pool, template) = Make();
        using var _ = host;
        var a = pool.GetObj<Pooled>(template, null)!;
        var b = pool.GetObj<Pooled>(template, null)!;
        var c = pool.GetObj<Pooled>(template, null)!;
        a.Active();
        c.Active();
        Assert.Equal([a, c], pool.GetPooler(template).ListActive);

        pool.InActiveAll();
        pool.InActiveAll();
        // The middle copy was never activated, yet it gets its one call, so DontKnow is not
        // skipped as Inactive is. The second sweep adds nothing to the three counts.
        Assert.Equal([1, 1, 1], new[] { a.InactiveCalls, b.InactiveCalls, c.InactiveCalls });
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Templates_with_the_same_name_have_separate_stores_and_a_missing_template_warns()
    {
        var (host, pool, template) = Make();
        using var _ = host;
        // Same name and same component as the first template, so a store looked up by name would
        // merge the two and give a count of 1.
        var twin = SceneObject.CreateTemplate(host, "ball", o => o.AddComponent<Pooled>()).GetComponent<Pooled>()!;
        pool.GetObj<Pooled>(template, null);
        pool.GetObj<Pooled>(twin, null);
        Assert.Equal(2, pool.GetListPoolerStore().Count);

        // The cast settles which overload a null goes to, since GetObj is also called with the
        // template object itself.
        Assert.Null(pool.GetObj<Pooled>((Component?)null, null));
        Assert.Equal(1, host.Log.Count(LogLevel.Warning, "Something wrong Because Call GetObj With Template Is Null!"));
    }

    [Fact]
    public void A_copy_is_reparented_keeping_its_world_position()
    {
        var (host, pool, template) = Make();
        using var _ = host;
        template.Transform.LocalPosition = new System.Numerics.Vector3(2, 3, 0);
        var parent = host.CreateObject("parent").Transform;
        parent.LocalPosition = new System.Numerics.Vector3(1, 1, 0);
        var copy = pool.GetObj<Pooled>(template, parent)!;
        Assert.Same(parent, copy.Transform.Parent);
        // The copy keeps the template's place in the world, so under a parent at (1, 1, 0) its
        // local position has to become (1, 2, 0).
        Assert.Equal(new System.Numerics.Vector3(2, 3, 0), copy.Transform.Position);
    }

    // Copies out of use are handed out earliest made first, however they went inactive, and again while unused.
    [Theory]
    [InlineData(new[] { 2, 0 }, new[] { 0, 2, 5 })]
    [InlineData(new[] { 4, 1, 3 }, new[] { 1, 3, 4, 5 })]
    [InlineData(new[] { 3, 3, 1 }, new[] { 1, 3, 5 })]
    [InlineData(new int[0], new[] { 5, 6 })]
    public void The_earliest_made_copy_out_of_use_is_handed_out_first(int[] madeInactive, int[] handedOut)
    {
        var (host, pool, template) = Make();
        using var _ = host;
        var copies = Enumerable.Range(0, 5).Select(_ => pool.GetObj<Pooled>(template, null)!).ToList();
        // All five must be active first, as a copy still at DontKnow would never come back, even
        // when idle.
        copies.ForEach(c => c.Active());
        foreach (var index in madeInactive)
        {
            copies[index].Inactive();
        }

        foreach (var expected in handedOut)
        {
            var copy = pool.GetObj<Pooled>(template, null)!;
            // Indexes from 5 up stand for copies not made yet. With { 3, 3, 1 } the pool gives 1,
            // then 3, and is then empty although 3 was returned twice, so the third request makes
            // number 5.
            if (expected >= copies.Count)
            {
                copies.Add(copy);
            }
            else
            {
                // Asking again before Active returns the same copy: a request does not reserve an
                // idle copy, activation does. A new copy is not asked for twice, because that
                // would make yet another.
                Assert.Same(copy, pool.GetObj<Pooled>(template, null));
            }

            copy.Active();
            Assert.Same(copies[expected], copy);
        }
    }

    [Fact]
    public void Copies_that_cannot_tell_the_store_are_found_by_a_search_in_creation_order()
    {
        using var host = PackHost.Create(new HostOptions { ConsoleLogLevel = null });
        var pool = new Pooler(host.Log);
        var template = SceneObject.CreateTemplate(host, "silent", o => o.AddComponent<Silent>());
        var copies = Enumerable.Range(0, 3).Select(_ => pool.GetObj<Silent>(template, null)!).ToList();
        // The status is set directly, without any call that the pool could notice.
        copies.ForEach(c => c.PoolerStatus = ObjPoolerStatus.Active);
        copies[2].Inactive();
        // Copy 2 went idle before copy 1, so getting copy 1 shows that creation order decides and
        // not the order of return.
        copies[1].Inactive();

        Assert.Same(copies[1], pool.GetObj<Silent>(template, null));
    }
}
