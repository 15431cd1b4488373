using Engine;

namespace Packs.UiKitPack;

/// <summary>
/// The keyboard focus among a window's buttons: Tab and the arrows move it over the buttons that can
/// be pressed, Enter and Space press the focused one.
/// </summary>
public sealed class KitFocus : Component
{
    public List<KitButton> buttons = [];

    public KitButton? Focused { get; private set; }

    /// <summary>Gives the focus to <paramref name="button"/>, or to the first button that can be pressed when it cannot.</summary>
    public void Focus(KitButton? button)
    {
        if (IsActiveAndEnabled)
        {
            KitFocusOrder.Of(Host).Raise(this);
        }

        var target = button is { Interactable: true } ? button : buttons.Find(b => b.Interactable);
        foreach (var each in buttons)
        {
            each.SetFocused(each == target);
        }

        Focused = target;
    }

    public void Move(int step)
    {
        var usable = buttons.FindAll(b => b.Interactable);
        if (usable.Count == 0 || step == 0)
        {
            return;
        }

        var at = Focused is null ? -1 : usable.IndexOf(Focused);
        var next = at < 0 ? 0 : ((at + step) % usable.Count + usable.Count) % usable.Count;
        Focus(usable[next]);
    }

    protected override void OnEnable() => KitFocusOrder.Of(Host).Raise(this);

    protected override void OnDisable() => KitFocusOrder.Of(Host).Remove(this);

    protected override void Update()
    {
        if (KitFocusOrder.Of(Host).Top != this)
        {
            return;
        }

        if (Focused is { Interactable: false })
        {
            Focus(null);
        }

        var input = Host.Input;
        Move(KitInput.FocusStep(input));
        if (KitInput.Submit(input))
        {
            Focused?.Press();
        }
    }
}
