using Engine;

namespace Packs.Popup;

/// <summary>
/// A dialog on its own object: shown by activating that object, hidden by deactivating it. Popups
/// are independent; the one opened last is drawn above its siblings.
/// </summary>
public abstract class Popup : Component
{
    [MayBeUnbound("A hook for what a screen adds to the opening; the popup's own behaviour is its OnOpen.")]
    public readonly SceneEvent onOpen = new();
    [MayBeUnbound("A hook for what a screen adds to the closing; the popup's own behaviour is its OnClose.")]
    public readonly SceneEvent onClosed = new();

    public event Action? EventOnClose;

    public event Action? EventOnOpen;

    /// <summary>Whether the popup's own object is active, whatever its parents are.</summary>
    public bool Showing => SceneObject.ActiveSelf;

    public virtual void Open()
    {
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        OnOpen();
        onOpen.Invoke();
        EventOnOpen?.Invoke();
    }

    public virtual void Close()
    {
        OnClose();
        SceneObject.SetActive(false);
        onClosed.Invoke();
        EventOnClose?.Invoke();
    }

    /// <summary>Called once by the manager that takes the popup over.</summary>
    public virtual void Init()
    {
    }

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnClose()
    {
    }
}
