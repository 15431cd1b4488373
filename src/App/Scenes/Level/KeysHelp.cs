using Engine;
using Packs.UiKitPack;

namespace App.Scenes.Level;

/// <summary>
/// F1 shows and hides the panel that lists the keys and the gamepad's buttons. While it shows it is
/// a layer of its own: it keeps the keys and the clicks from the field, and Escape, F1 or a click hides it.
/// </summary>
public sealed class KeysHelp : Component
{
    /// <summary>What shows: the panel and the clear cover under it that catches the clicks.</summary>
    public SceneObject? panel;

    /// <summary>The layer's focus, on <see cref="panel"/>, which takes the keys while it shows.</summary>
    public KitFocus? focus;

    public bool Showing => panel?.ActiveSelf ?? false;

    public void Toggle() => panel?.SetActive(!Showing);

    public void Hide() => panel?.SetActive(false);

    protected override void Update()
    {
        if (!Host.Input.WasKeyPressed(Key.F1))
        {
            return;
        }

        // Under a popup (or an ad) the help would be out of sight: F1 is theirs to ignore.
        var top = Host.Services.Get<KitFocusOrder>().Top;
        if (top is null || top == focus)
        {
            Host.Input.ConsumeKey(Key.F1);
            Toggle();
        }
    }
}
