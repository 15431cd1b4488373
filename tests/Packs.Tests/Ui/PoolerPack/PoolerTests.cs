using Engine;
using Packs.PoolerPack;

namespace Packs.Tests.Ui.PoolerPack;

public sealed class PoolerTests
{
    private sealed class Pooled : ObjPooler
    {
        public int InactiveCalls { get; private set; }

        public override void Inactive()
        {
            base.Inactive();
            InactiveCalls++;
        }
    }

    private static (GameHost Host, Pooler Pool, Pooled Template) Make(string name = "ball")
    {
        var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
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
        Assert.Equal([first, second], pool.GetPooler(template).ListObj);
    }

    [Fact]
    public void A_copy_never_activated_is_not_handed_out_again()
    {
        var (host, pool, template) = Make();
        using var _ = host;
        var never = pool.GetObj<Pooled>(template, null)!;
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
        Assert.Equal([1, 1, 1], new[] { a.InactiveCalls, b.InactiveCalls, c.InactiveCalls });
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Templates_with_the_same_name_have_separate_stores_and_a_missing_template_warns()
    {
        var (host, pool, template) = Make();
        using var _ = host;
        var twin = SceneObject.CreateTemplate(host, "ball", o => o.AddComponent<Pooled>()).GetComponent<Pooled>()!;
        pool.GetObj<Pooled>(template, null);
        pool.GetObj<Pooled>(twin, null);
        Assert.Equal(2, pool.GetListPoolerStore().Count);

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
        Assert.Equal(new System.Numerics.Vector3(2, 3, 0), copy.Transform.Position);
    }
}
