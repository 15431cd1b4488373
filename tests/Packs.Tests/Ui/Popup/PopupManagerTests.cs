/*
 * Tests PopupManager together with the PopupEvent channel through which other code shows and
 * closes popups. The manager's object is kept inactive while children and fields are set up. Start
 * then activates it and runs one frame, in which the manager closes its children and opens the
 * default. Recorded popups keep a journal, so the order of their callbacks can be checked as well
 * as their final state.
 */
using Engine;
using Packs.Popup;

namespace Packs.Tests.Ui.Popup;

public sealed class PopupManagerTests : IDisposable
{
    private readonly GameHost _host = PackHost.Create(new HostOptions { ConsoleLogLevel = null });
    private readonly PopupEvent _channel;
    private readonly SceneObject _managerObject;

    public PopupManagerTests()
    {
        _channel = new PopupEvent("popups", _host.Log);
        _managerObject = _host.CreateObject("Popups");
        // A component added to an active object could start before popupEvent and defaultPopup are
        // set. Start and the first test switch the object on once both are in place.
        _managerObject.SetActive(false);
    }

    public void Dispose() => _host.Dispose();

    private sealed class Recorded : Packs.Popup.Popup
    {
        public List<string> Journal { get; } = [];

        public override void Init() => Journal.Add("init");

        protected override void OnOpen() => Journal.Add("open");

        protected override void OnClose() => Journal.Add("close");
    }

    /// <summary>
    /// A second type with no behaviour of its own, needed to tell lookup by type from lookup by
    /// position.
    /// </summary>
    private sealed class Other : Packs.Popup.Popup;

    /// <summary>
    /// Call this before Start, so that the popup is among the children the manager finds when it
    /// starts.
    /// </summary>
    private T Child<T>(string name)
        where T : Packs.Popup.Popup, new()
    {
        var popup = _managerObject.CreateChild(name).AddComponent<T>();
        return popup;
    }

    private PopupManager Start(Packs.Popup.Popup? defaultPopup = null)
    {
        var manager = _managerObject.AddComponent<PopupManager>();
        manager.popupEvent = _channel;
        manager.defaultPopup = defaultPopup;
        _managerObject.SetActive(true);
        _host.RunFrame(1f / 60f);
        return manager;
    }

    [Fact]
    public void At_start_every_child_is_closed_once_and_then_the_default_opens()
    {
        var first = Child<Recorded>("first");
        var second = Child<Recorded>("second");
        var changes = 0;
        var manager = _managerObject.AddComponent<PopupManager>();
        manager.popupEvent = _channel;
        manager.defaultPopup = second;
        // Subscribed before activation, or the changes made during start would be missed.
        manager.OnPopupShowChanged += () => changes++;

        _managerObject.SetActive(true);
        _host.RunFrame(1f / 60f);

        Assert.Equal(["init", "close"], first.Journal);
        Assert.Equal(["init", "close", "open"], second.Journal);
        Assert.False(first.Showing);
        Assert.True(second.Showing);
        // Two closes and one open make three. The default popup is closed like the others before
        // it opens, so it counts twice.
        Assert.Equal(3, changes);
        Assert.Same(manager, _channel.PopupManager);
        Assert.Equal([second], manager.GetShowingPopup);
    }

    [Fact]
    public void The_popup_opened_last_is_drawn_on_top_of_its_siblings()
    {
        var a = Child<Recorded>("a");
        var b = Child<Other>("b");
        Start();

        a.Open();
        b.Open();
        // Opening a popup that is already showing still moves it to the last sibling place, which
        // is drawn on top, and leaves the other one open.
        a.Open();

        Assert.Equal(_managerObject.Transform.Children.Count - 1, a.Transform.SiblingIndex);
        Assert.True(b.Showing);
    }

    [Fact]
    public void Lookup_by_type_gives_the_first_in_child_order_and_a_missing_type_is_logged()
    {
        var first = Child<Recorded>("first");
        Child<Recorded>("second");
        var manager = Start();

        Assert.Same(first, manager.GetPopup<Recorded>());
        // The logged text runs straight on into the type name, with no space between them.
        using (_host.Log.ExpectError("Cannot Find PopupOther"))
        {
            Assert.Null(manager.GetPopup<Other>());
        }
    }

    [Fact]
    public void A_template_no_child_matches_is_copied_once_and_opened_again_through_the_channel()
    {
        var manager = Start();
        var opened = 0;
        var template = SceneObject.CreateTemplate(_host, "Shop", o => o.AddComponent<Recorded>().EventOnOpen += () => opened++);

        _channel.ShowPopup(template);
        _channel.ShowPopup(template);

        var copies = _managerObject.Transform.Children.Where(c => c.SceneObject.Name == "Shop").ToList();
        var copy = Assert.Single(copies).SceneObject.GetComponent<Recorded>()!;
        Assert.True(copy.Showing);
        Assert.Same(copy, manager.GetPopup(template));
        // The first request copies the template, and the copy goes through init and close like a
        // child present at start before it opens. The second finds that copy and just opens it
        // again, which is why "open" follows "open".
        Assert.Equal(["init", "close", "open", "open"], copy.Journal);

        _channel.ClosePopup(template);
        Assert.False(copy.Showing);
    }

    [Fact]
    public void A_template_without_a_popup_opens_nothing_and_a_channel_nobody_serves_says_so()
    {
        var manager = Start();
        var plain = SceneObject.CreateTemplate(_host, "Plain", _ => { });

        Assert.Null(manager.GetPopup(plain));
        // No manager is given this channel, so nobody can act on the close below, and the error
        // has to name the channel.
        var unserved = new PopupEvent("unserved", _host.Log);
        unserved.ShowPopup(plain);
        using (_host.Log.ExpectError("no popup manager serves unserved"))
        {
            unserved.ClosePopup(plain);
        }
    }
}
