/*
 * Pins down when components receive their callbacks and what a frame does with errors, destroyed
 * objects and templates. Most tests attach a Recorder, which writes tagged entries to a list, then
 * step the host frame by frame and compare the list in order. Adding a component to an active
 * object wakes and enables it at once, while start, update and late update come from RunFrame.
 * Each test creates its own host, so no state carries over.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_frame_order_and_start_waits_for_the_next_frame()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var obj = host.CreateObject("a");
        var recorder = new Recorder { Journal = journal };
        obj.AddComponent(recorder);

        Assert.Equal(["r.awake", "r.enable"], journal);
        host.RunFrame(1 / 60f);
        Assert.Equal(["r.awake", "r.enable", "r.start", "r.update", "r.late"], journal);
        host.RunFrame(1 / 60f);
        // Skips the five entries up to the end of the first frame; what remains shows that start
        // is not repeated.
        Assert.Equal(["r.update", "r.late"], journal.Skip(5));
    }

    [Fact]
    public void Inactive_object_defers_awake_until_activated_and_deactivation_disables_children()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var parent = host.CreateObject("parent");
        // Switched off before the child exists, so the recorder is added under an inactive parent
        // and never has a moment in which it could wake.
        parent.SetActive(false);
        var child = host.CreateObject("child", parent.Transform);
        child.AddComponent(new Recorder { Journal = journal, Tag = "c" });

        host.RunFrame(1 / 60f);
        Assert.Empty(journal);

        parent.SetActive(true);
        // Waking happens inside SetActive, with no frame needed in between.
        Assert.Equal(["c.awake", "c.enable"], journal);
        parent.SetActive(false);
        Assert.Equal("c.disable", journal[^1]);
        Assert.False(child.ActiveInHierarchy);
        // Switching off the parent changes only the child's effective state; its own flag stays
        // true, so it comes back with the parent.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Disabled_component_gets_no_update_and_starts_only_when_enabled()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var recorder = host.CreateObject("a").AddComponent(new Recorder { Journal = journal });
        // Enable has already run when the component was added, so switching it off records a
        // disable, yet start is still owed because no frame has passed.
        recorder.Enabled = false;
        host.RunFrames(2);
        Assert.Equal(["r.awake", "r.enable", "r.disable"], journal);

        recorder.Enabled = true;
        host.RunFrame(1 / 60f);
        // After the first three entries, enable comes a second time but awake does not, and the
        // delayed start runs just before the first update.
        Assert.Equal(["r.enable", "r.start", "r.update", "r.late"], journal.Skip(3));
    }

    [Fact]
    public void Destroy_disables_then_destroys_and_pause_reaches_enabled_components()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        var obj = host.CreateObject("a");
        obj.AddComponent(new Recorder { Journal = journal });
        host.RunFrame(1 / 60f);
        journal.Clear();

        host.SetPaused(true);
        // Repeating the same state must send nothing: three calls leave only two pause entries.
        host.SetPaused(true);
        host.SetPaused(false);
        obj.Destroy();
        // The destroyed object gets no update in this frame, and by its end the object has left
        // the scene's roots.
        host.RunFrame(1 / 60f);

        Assert.Equal(["r.pause:True", "r.pause:False", "r.disable", "r.destroy"], journal);
        Assert.True(obj.IsDestroyed);
        Assert.DoesNotContain(obj, host.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_its_object_and_the_frame_goes_on()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        // Without this expectation the logged error would make RunFrame throw, as the next test
        // shows.
        using var expected = host.Log.ExpectError("boom");
        var journal = new List<string>();
        host.CreateObject("bad").AddComponent<Thrower>();
        host.CreateObject("good").AddComponent(new Recorder { Journal = journal });

        host.RunFrame(1 / 60f);

        Assert.Contains("r.update", journal);
        var error = Assert.Single(host.Log.Snapshot(), e => e.Level == LogLevel.Error);
        Assert.Contains("boom", error.Message);
        // The log entry carries the component that threw, which lets a reader trace the error to
        // its object.
        Assert.IsType<Thrower>(error.Context);
    }

    [Fact]
    public void Fail_on_error_turns_a_logged_error_into_a_failed_frame()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        host.CreateObject("bad").AddComponent<Thrower>();
        Assert.Throws<LoggedErrorException>(() => host.RunFrame(1 / 60f));
    }

    [Fact]
    public void Template_copies_are_fresh_objects_built_by_the_factory()
    {
        using var host = TestHost.Create();
        var journal = new List<string>();
        // The factory runs once for the template and again for the copy, with IsTemplate telling
        // the two apart. The template's recorder is tagged t, so the empty journal below shows
        // that it never wakes.
        var template = SceneObject.CreateTemplate(host, "ball", o =>
        {
            o.AddComponent(new Recorder { Journal = journal, Tag = o.IsTemplate ? "t" : "copy" });
            o.CreateChild("view");
        });
        // Set after the factory has run, so the copy can get this position only from the template
        // and not from the factory.
        template.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 0);

        Assert.Empty(journal);
        var recorder = template.GetComponent<Recorder>()!;
        // Passing a component copies its whole object and returns the matching component on the
        // copy.
        var copy = host.Instantiate(recorder);

        Assert.NotSame(recorder, copy);
        Assert.NotEqual(template.InstanceId, copy.SceneObject.InstanceId);
        Assert.Equal(["copy.awake", "copy.enable"], journal);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), copy.Transform.Position);
        Assert.Equal("view", copy.Transform.GetChild(0).SceneObject.Name);
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
