/*
 * Checks two building blocks on a bare host without storage. An InterfaceObject turns the object
 * it is pointed at into the requested type, either directly or through a component, and logs an
 * error when it can't. Event variables hold a value in memory and announce each write to their
 * subscribers, whether or not the value differs.
 */
using Engine;
using Packs.DataManager.BaseDataStorage;
using Packs.EventDataObject;
using Packs.EventObject.SpriteEventObject;
using Packs.InterfaceObject;

namespace Packs.Tests.Data;

public sealed class InterfaceAndEventDataTests : IDisposable
{
    private readonly GameHost _host = PackHost.Create(new HostOptions { ConsoleLogLevel = null });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_object_resolves_to_its_component_that_implements_the_interface()
    {
        var holder = _host.CreateObject("Holder");
        var helper = holder.AddComponent<DataStorageBridgeHelper>();
        // The target is the scene object, which is no Component itself, so the value has to come
        // from what is attached to it.
        var reference = new InterfaceObject<Component>(_host.Log) { objTarget = holder };

        Assert.Same(helper, reference.Value);
    }

    [Fact]
    public void An_object_that_neither_is_nor_carries_the_interface_yields_null_and_says_why()
    {
        using var expected = _host.Log.ExpectError("Can't cast SceneObject to IDataStorage");
        var holder = _host.CreateObject("Plain");
        var reference = new InterfaceObject<IDataStorage>(_host.Log) { objTarget = holder };

        // HasValue only tells that a live target is set. The cast is tried when Value is read,
        // which is why one is true and the other null.
        Assert.True(reference.HasValue);
        Assert.Null(reference.Value);
        var entry = Assert.Single(_host.Log.Snapshot(), e => e.Level == LogLevel.Error);
        Assert.Equal("Can't cast SceneObject to IDataStorage", entry.Message);
        Assert.Same(holder, entry.Context);
    }

    [Fact]
    public void A_destroyed_target_counts_as_empty_on_the_next_read()
    {
        var holder = _host.CreateObject("Holder");
        var helper = holder.AddComponent<DataStorageBridgeHelper>();
        var reference = new InterfaceObject<DataStorageBridgeHelper>(_host.Log) { objTarget = helper };
        Assert.Same(helper, reference.Value);

        using var expected = _host.Log.ExpectError("DataStorageBridgeHelper cannot be null!");
        // Destroying the holder takes its component along. The reference still points at the
        // helper, so the destroyed state has to be noticed on reading.
        holder.Destroy();

        Assert.False(reference.HasValue);
        Assert.Null(reference.Value);
        Assert.True(_host.Log.Contains(LogLevel.Error, "DataStorageBridgeHelper cannot be null!"));
    }

    [Fact]
    public void An_event_variable_reports_its_default_until_written_then_what_was_written()
    {
        var flag = new EventDataIntObject("Flag") { defaultValue = 4 };
        var raised = 0;
        flag.OnValueChanged += () => raised++;
        Assert.Equal(4, flag.Value);

        // The default is not copied at construction or at the first read: until a write, Value
        // follows it from 4 to 9.
        flag.defaultValue = 9;
        Assert.Equal(9, flag.Value);

        // Writing 9 while the default is also 9 still counts as a write: it raises the event, and
        // the later default of 1 no longer shows through.
        flag.Value = 9;
        flag.defaultValue = 1;
        Assert.Equal(9, flag.Value);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Writing_the_same_sprite_twice_announces_twice_to_code_and_bindings()
    {
        var sprite = new Sprite("dot", 1, 1, new byte[4], default, 100);
        var picture = new SpriteEventObject("Picture");
        var code = 0;
        var bound = 0;
        picture.OnValueChanged += () => code++;
        picture.onValueChangedEvent.AddListener(() => bound++);

        picture.SetSprite(sprite);
        picture.SetSprite(sprite);

        Assert.Equal((2, 2), (code, bound));
    }
}
