/*
 * Checks that view components follow saved values: the number views send strings to their
 * listeners, and the switch view shows one of two child objects and flips a bool on click. Each
 * test creates an inactive holder, adds the view, assigns its targets and listeners, and only then
 * activates it, because activation causes the first refresh.
 */
using Engine;
using Packs.DataManager;
using DoubleView = Packs.SavedDoubleObjectView.SavedDoubleObjectView;
using IntView = Packs.SavedIntObjectView.SavedIntObjectView;
using Switch = Packs.SwitchView.SwitchView;

namespace Packs.Tests.Data;

public sealed class BoundViewTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void An_int_view_shifts_by_delta_and_follows_every_target()
    {
        var level = _data.Int("Level");
        var best = _data.Int("Best", defaultValue: 4);
        var shown = new List<string>();
        var holder = Inactive("Counter");
        var view = holder.AddComponent<IntView>();
        view.targets.AddRange([level, best]);
        view.delta = 1;
        view.updateStringCallBack.AddListener(texts => shown.Add(string.Join("/", texts)));

        holder.SetActive(true);
        best.Value = 6;

        // Activation shows 0 + 1 and 4 + 1. Changing one target to 6 sends the texts of both
        // again, with the delta added for display only.
        Assert.Equal(["1/5", "1/7"], shown);
    }

    [Fact]
    public void A_disabled_view_ignores_changes_and_refreshes_when_enabled_again()
    {
        var money = new SavedDataDoubleObject("Money", _data.Host.Log);
        // This value is built directly, so it has to be connected to the bridge here before it can
        // be read.
        money.sourceData.objTarget = _data.Bridge;
        var shown = new List<string>();
        var holder = Inactive("Wallet");
        var view = holder.AddComponent<DoubleView>();
        view.target = money;
        view.actionChangedString.AddListener(shown.Add);
        holder.SetActive(true);

        holder.SetActive(false);
        // The change made while the holder is inactive sends nothing; the refresh on activation
        // then picks up the current value.
        money.Value = 1.5;
        Assert.Equal(["0"], shown);

        holder.SetActive(true);
        Assert.Equal(["0", "1.5"], shown);
    }

    [Fact]
    public void A_switch_flips_on_click_only_while_its_button_is_interactable()
    {
        var sound = _data.Bool("Sound", defaultValue: true);
        var holder = Inactive("Switch");
        var on = _data.Host.CreateObject("On", holder.Transform);
        var off = _data.Host.CreateObject("Off", holder.Transform);
        // The button is never assigned to the view, which goes by the one on its own object.
        var button = holder.AddComponent<UiButton>();
        var view = holder.AddComponent<Switch>();
        view.boolObject = sound;
        view.onView = on;
        view.offView = off;
        holder.SetActive(true);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));

        view.OnPointerClick(new PointerEventData());
        Assert.Equal((false, false, true), (sound.Value, on.ActiveSelf, off.ActiveSelf));

        button.Interactable = false;
        view.OnPointerClick(new PointerEventData());
        // The value was already false, so a click that got through would have turned it to true.
        Assert.False(sound.Value);
    }

    /// <summary>
    /// Deactivated before a component is added; on an active object the view could refresh before
    /// its targets are set.
    /// </summary>
    private SceneObject Inactive(string name)
    {
        var holder = _data.Host.CreateObject(name);
        holder.SetActive(false);
        return holder;
    }
}
