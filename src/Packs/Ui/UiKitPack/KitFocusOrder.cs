using Engine;

namespace Packs.UiKitPack;

/// <summary>
/// The open windows of one host that take keys, the one opened last on top: only the top window's
/// focus moves and presses, so Enter never answers two dialogs at once.
/// </summary>
public sealed class KitFocusOrder
{
    private readonly List<KitFocus> _open = [];

    public KitFocus? Top => _open.Count == 0 ? null : _open[^1];

    /// <summary>The host's one order, made the first time it is asked for.</summary>
    public static KitFocusOrder Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<KitFocusOrder>(out var order))
        {
            order = new KitFocusOrder();
            host.Services.Register(order);
        }

        return order;
    }

    internal void Raise(KitFocus focus)
    {
        _open.Remove(focus);
        _open.Add(focus);
    }

    internal void Remove(KitFocus focus) => _open.Remove(focus);
}
