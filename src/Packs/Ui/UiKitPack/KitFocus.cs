using Engine;

namespace Packs.UiKitPack;

/// <summary>
/// The keyboard focus of a layer (a window's buttons, or none for an overlay that only takes the
/// keys away): Tab and the arrows move it over the buttons that can be pressed, Enter and Space
/// press the focused one, and the back key (Escape, a pad's B) runs <see cref="onBack"/> when bound.
/// Only the layer on top reads the keys, and a key it acts on is taken, so it acts once.
/// </summary>
public sealed class KitFocus : Component
{
    public List<KitButton> buttons = [];

    /// <summary>What the back key does while this layer is on top; nothing when empty (popups leave it to their manager).</summary>
    [MayBeUnbound("A layer with no way back leaves the back key to its popup manager, which asks whether to quit.")]
    public readonly SceneEvent onBack = new();

    private Canvas? _canvas;

    public KitButton? Focused { get; private set; }

    /// <summary>The sort order of the canvas the layer is drawn on: a higher one is on top of a lower one.</summary>
    public int Layer => (_canvas ??= FindCanvas())?.SortOrder ?? 0;

    /// <summary>Gives the focus to <paramref name="button"/>, or to the first button that can be pressed when it cannot.</summary>
    public void Focus(KitButton? button)
    {
        if (IsActiveAndEnabled)
        {
            Host.Services.Get<KitFocusOrder>().Raise(this);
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

    protected override void OnEnable() => Host.Services.Get<KitFocusOrder>().Raise(this);

    protected override void OnDisable() => Host.Services.Get<KitFocusOrder>().Remove(this);

    protected override void Update()
    {
        if (Host.Services.Get<KitFocusOrder>().Top != this)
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
            KitInput.ConsumeSubmit(input);
            Focused?.Press();
        }
        else if (onBack.ListenerCount > 0 && KitInput.Back(input))
        {
            KitInput.ConsumeBack(input);
            onBack.Invoke();
        }
    }

    private Canvas? FindCanvas()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }
}
